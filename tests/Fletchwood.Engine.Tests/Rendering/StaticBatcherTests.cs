/*
 * Checks how StaticBatcher joins static renderers into shared meshes, and how MeshSplitter cuts up
 * a mesh that is too large. Place puts renderers in the world, Build groups them, and the tests
 * compare the Sources, Mesh and LodMesh of the resulting batches. WorldTriangles turns geometry
 * into sorted text, so the triangles may come in any order but none may be lost, doubled or moved.
 * Groups depend on material, ground cell, vertex limit and the draw distances, so each test varies
 * some of these and holds the others still.
 */
namespace Fletchwood.Engine.Tests.Rendering;

public sealed class StaticBatcherTests : EngineFixture
{
    private static Mesh Cube(float size = 1f)
    {
        var builder = new MeshBuilder();
        builder.AddBox(Vector3.Zero, new Vector3(size), Color.White);
        return builder.ToMesh("cube");
    }

    /// <summary>
    /// The pose is set before the renderer is added. Materials are compared as objects, so
    /// renderers meant to share a batch must be given the same instance.
    /// </summary>
    private static MeshRenderer Place(Mesh mesh, Material material, Vector3 position, bool isStatic = true, float yaw = 0f)
    {
        var go = new GameObject("r");
        go.Transform.SetPositionAndRotation(position, Quat.Euler(0f, yaw, 0f));
        return go.AddComponent<MeshRenderer>().Set(mesh, material, isStatic);
    }

    // The world-space triangles of a set of meshes, as sorted text, to compare geometry regardless of order.
    private static List<string> WorldTriangles(IEnumerable<(Mesh Mesh, Matrix4x4 ToWorld)> parts) =>
        parts.SelectMany(p => Enumerable.Range(0, p.Mesh.TriangleCount).Select(t =>
        {
            // Corners keep their stored order, so a triangle wound the other way gives different
            // text. Three decimals absorb the rounding of the transforms.
            Vector3 V(int k) => Vector3.Transform(p.Mesh.Vertices[p.Mesh.Triangles[t * 3 + k]], p.ToWorld);
            return string.Join(" ", new[] { V(0), V(1), V(2) }.Select(v => $"{v.X:F3},{v.Y:F3},{v.Z:F3}"));
        })).OrderBy(s => s, StringComparer.Ordinal).ToList();

    [Fact]
    public void Batches_hold_exactly_the_world_triangles_of_their_renderers()
    {
        var stone = new Material("stone");
        var wood = new Material("wood");
        var renderers = new List<MeshRenderer>();
        for (int i = 0; i < 6; i++)
        {
            // Sizes and turns differ from cube to cube, so geometry baked with the wrong
            // renderer's matrix could not match by chance.
            renderers.Add(Place(Cube(0.5f + i * 0.1f), i % 2 == 0 ? stone : wood, new Vector3(i * 3f, 0f, 1f), yaw: i * 20f));
        }
        List<StaticBatch> batches = StaticBatcher.Build(renderers);
        Assert.Equal(2, batches.Count);
        foreach (StaticBatch batch in batches)
        {
            Assert.All(batch.Sources, r => Assert.Same(batch.Material, r.Material));
            // The batch mesh already holds world positions, hence the identity matrix on its side
            // and each renderer's own matrix on the other.
            Assert.Equal(
                WorldTriangles(batch.Sources.Select(r => (r.Mesh!, r.Transform.LocalToWorldMatrix))),
                WorldTriangles(new[] { (batch.Mesh, Matrix4x4.Identity) }));
        }
    }

    [Fact]
    public void Renderers_that_are_moving_hidden_meshless_or_transparent_stay_out()
    {
        var solid = new Material("solid");
        var glass = new Material("glass") { Transparent = true };
        // The only renderer that meets all the conditions; each one after it breaks exactly one.
        MeshRenderer kept = Place(Cube(), solid, Vector3.Zero);
        Place(Cube(), solid, Vector3.One, isStatic: false);
        Place(Cube(), glass, Vector3.One);
        Place(Cube(), solid, Vector3.One).Visible = false;
        Place(Cube(), solid, Vector3.One).Mesh = null;
        List<StaticBatch> batches = StaticBatcher.Build(RenderWorld.Current.Renderers);
        StaticBatch batch = Assert.Single(batches);
        Assert.Equal(new[] { kept }, batch.Sources);
    }

    [Fact]
    public void Batches_are_cut_by_ground_cell_and_by_the_vertex_limit()
    {
        var material = new Material("m");
        Mesh cube = Cube();
        var near = Enumerable.Range(0, 10).Select(i => Place(cube, material, new Vector3(i, 0f, 0f))).ToList();
        MeshRenderer far = Place(cube, material, new Vector3(100f, 0f, 0f));
        // The limit allows four cubes to a batch, so the ten near ones split into 4, 4 and 2. The
        // cube at x = 100 lies in another 32-unit cell and gets its own batch, which comes last.
        List<StaticBatch> batches = StaticBatcher.Build(near.Append(far), cellSize: 32f, maxVertices: cube.VertexCount * 4);
        Assert.Equal(new[] { 4, 4, 2, 1 }, batches.Select(b => b.Sources.Count));
        Assert.All(batches, b => Assert.True(b.Mesh.VertexCount <= cube.VertexCount * 4));
        Assert.Equal(new[] { far }, batches[^1].Sources);
    }

    [Fact]
    public void A_group_spread_over_its_cell_is_cut_into_quarters_that_switch_to_stand_ins_together()
    {
        var material = new Material("m");
        var renderers = new List<MeshRenderer>();
        // The four cubes stand 28 apart, near the corners of one cell, which is spread out enough
        // to be cut into quarters.
        foreach (Vector3 corner in new[] { new Vector3(2f, 0f, 2f), new Vector3(30f, 0f, 2f), new Vector3(2f, 0f, 30f), new Vector3(30f, 0f, 30f) })
        {
            MeshRenderer r = Place(Cube(), material, corner);
            r.LodMesh = Cube(0.5f);
            r.LodDistance = 40f;
            renderers.Add(r);
        }
        List<StaticBatch> quarters = StaticBatcher.Build(renderers);
        Assert.Equal(4, quarters.Count);
        Assert.All(quarters, q => Assert.Single(q.Sources));
        // Every quarter takes its distance to the whole group.
        Vector3 eye = new(-38f, 0f, 2f);
        Assert.All(quarters, q => Assert.Same(q.Mesh, q.MeshAt(q.DistanceBounds.DistanceTo(eye))));

        // Close together, they stay one batch.
        for (int i = 0; i < renderers.Count; i++)
        {
            // Now the cubes stand 3 apart in a row from x = 2 to 11.
            renderers[i].Transform.Position = new Vector3(2f + i * 3f, 0f, 2f);
        }
        Assert.Single(StaticBatcher.Build(renderers));
    }

    [Fact]
    public void A_batch_draws_its_stand_ins_beyond_the_lod_distance_and_nothing_beyond_the_cull_distance()
    {
        var material = new Material("m");
        MeshRenderer withStandIn = Place(Cube(2f), material, Vector3.Zero);
        withStandIn.LodMesh = Cube(1f);
        withStandIn.LodDistance = 20f;
        withStandIn.CullDistance = 50f;
        MeshRenderer without = Place(Cube(3f), material, new Vector3(4f, 0f, 0f));
        without.LodDistance = 20f;
        without.CullDistance = 50f;
        // Same material and close by, but left with the default distances, so it can't share a
        // batch that switches at 20 and ends at 50.
        MeshRenderer other = Place(Cube(), material, new Vector3(8f, 0f, 0f));

        List<StaticBatch> batches = StaticBatcher.Build(new[] { withStandIn, without, other });
        Assert.Equal(2, batches.Count);
        StaticBatch shared = batches.Single(b => b.Sources.Contains(withStandIn));
        Assert.Equal(new[] { withStandIn, without }, shared.Sources);
        Assert.Same(shared.Mesh, shared.MeshAt(19f));
        Assert.Same(shared.LodMesh, shared.MeshAt(21f));
        Assert.Null(shared.MeshAt(51f));
        // The stand-in batch holds the small cube and, for the renderer without one, its full mesh.
        Assert.Equal(WorldTriangles(new[] { (withStandIn.LodMesh!, withStandIn.Transform.LocalToWorldMatrix), (without.Mesh!, without.Transform.LocalToWorldMatrix) }),
            WorldTriangles(new[] { (shared.LodMesh!, Matrix4x4.Identity) }));
        Assert.Null(batches.Single(b => b.Sources.Contains(other)).LodMesh);
    }

    [Fact]
    public void A_mesh_too_big_for_one_part_is_split_into_parts_holding_every_triangle_once()
    {
        var builder = new MeshBuilder();
        for (int i = 0; i < 5; i++)
        {
            builder.AddBox(new Vector3(i * 2f, 0f, 0f), Vector3.One, Color.White);
        }
        Mesh big = builder.ToMesh("boxes");
        IReadOnlyList<Mesh> parts = MeshSplitter.Split(big, maxVertices: 30);
        // A flat-shaded box needs at least 24 vertices, four for each face, so five separate boxes
        // have at least 120. With 30 to a part, that takes four parts or more.
        Assert.True(parts.Count >= 4);
        Assert.All(parts, p => Assert.True(p.VertexCount <= 30));
        Assert.Equal(WorldTriangles(new[] { (big, Matrix4x4.Identity) }), WorldTriangles(parts.Select(p => (p, Matrix4x4.Identity))));
        // A mesh exactly at the limit comes back as the same object, not as a copy.
        Assert.Same(big, Assert.Single(MeshSplitter.Split(big, maxVertices: big.VertexCount)));
    }
}
