// In the parent namespace: a namespace named Physics would hide the Physics class.
namespace Fletchwood.Engine.Tests;

public sealed class RaycastTests : PhysicsFixture
{
    private const int FaceLayer = 13;
    private const int GroundLayer = 14;

    [Theory]
    [InlineData(1 << FaceLayer, "face")]
    [InlineData(1 << GroundLayer, "ground")]
    [InlineData((1 << FaceLayer) | (1 << GroundLayer), "ground")]
    [InlineData(Physics.AllLayers, "near")]
    [InlineData(1 << 3, null)]
    public void Mask_selects_the_layers_a_ray_can_hit(int mask, string? expected)
    {
        // The near faces lie at 1.5, 3.5 and 5.5 along the ray. With both named layers in the mask
        // the answer is ground at 3.5, not face at 5.5; bit 3 matches none of the boxes.
        StaticBox("near", new Vector3(0f, 0f, 2f), Vector3.One);
        StaticBox("ground", new Vector3(0f, 0f, 4f), Vector3.One, layer: GroundLayer);
        StaticBox("face", new Vector3(0f, 0f, 6f), Vector3.One, layer: FaceLayer);

        bool hit = Physics.Raycast(Vector3.Zero, Vec3.Forward, out RaycastHit info, 100f, mask);

        Assert.Equal(expected is not null, hit);
        Assert.Equal(expected, info.Collider?.Name);
    }

    [Theory]
    [InlineData(4.49f, false)]
    [InlineData(4.51f, true)]
    [InlineData(float.PositiveInfinity, true)]
    public void Max_distance_is_respected(float maxDistance, bool expected)
    {
        // The wall's front face is at 5 − 0.5 = 4.5, and the first two distances fall 0.01 either
        // side of it. The ray runs off centre, so the hit point has to carry x and y over from the
        // origin.
        StaticBox("wall", new Vector3(0f, 1f, 5f), Vector3.One);

        Assert.Equal(expected, Physics.Raycast(new Vector3(0.2f, 1.1f, 0f), Vec3.Forward, out RaycastHit hit, maxDistance));
        if (expected)
        {
            Assert.Equal(4.5f, hit.Distance, 3);
            Assert.Equal(new Vector3(0.2f, 1.1f, 4.5f), hit.Point);
            Assert.Equal(Vec3.Back, hit.Normal);
        }
    }

    [Theory]
    [InlineData(QueryTriggerInteraction.Ignore, true, "wall")]
    [InlineData(QueryTriggerInteraction.Collide, false, "zone")]
    [InlineData(QueryTriggerInteraction.UseGlobal, true, "zone")]
    [InlineData(QueryTriggerInteraction.UseGlobal, false, "wall")]
    public void Triggers_are_hit_or_skipped_as_asked(QueryTriggerInteraction interaction, bool queriesHitTriggers, string expected)
    {
        // The trigger stands in front, so the name that comes back tells whether it was skipped.
        // The first two rows set the global flag against the explicit argument, which has to win;
        // only UseGlobal follows the flag.
        StaticBox("zone", new Vector3(0f, 0f, 3f), Vector3.One, trigger: true);
        StaticBox("wall", new Vector3(0f, 0f, 6f), Vector3.One);
        Physics.QueriesHitTriggers = queriesHitTriggers;

        Assert.True(Physics.Raycast(Vector3.Zero, Vec3.Forward, out RaycastHit hit, 100f, Physics.AllLayers, interaction));
        Assert.Equal(expected, hit.Collider.Name);
    }

    [Fact]
    public void Raycast_all_reports_each_collider_once_nearest_first_within_mask_and_distance()
    {
        // Created out of order, so the expected a, b, c has to come from sorting by distance.
        StaticBox("c", new Vector3(0f, 0f, 8f), Vector3.One);
        StaticBox("a", new Vector3(0f, 0f, 2f), Vector3.One);
        StaticBox("other layer", new Vector3(0f, 0f, 4f), Vector3.One, layer: 5);
        StaticBox("b", new Vector3(0f, 0f, 6f), Vector3.One);
        StaticBox("too far", new Vector3(0f, 0f, 12f), Vector3.One);

        // The direction has length 3, yet distances and the limit stay in world units. Without
        // normalising, a would be reported at 0.5 instead of 1.5, and the box at 11.5 would slip
        // under the limit of 10.
        RaycastHit[] hits = Physics.RaycastAll(Vector3.Zero, Vec3.Forward * 3f, 10f, ~(1 << 5));

        Assert.Equal(new[] { "a", "b", "c" }, hits.Select(h => h.Collider.Name));
        Assert.Equal(new[] { 1.5f, 5.5f, 7.5f }, hits.Select(h => MathF.Round(h.Distance, 3)));
    }

    [Fact]
    public void Ray_starting_inside_a_collider_does_not_report_it()
    {
        StaticBox("around", Vector3.Zero, new Vector3(2f, 2f, 2f));
        StaticBox("beyond", new Vector3(0f, 0f, 5f), Vector3.One);

        Assert.True(Physics.Raycast(Vector3.Zero, Vec3.Forward, out RaycastHit hit));
        Assert.Equal("beyond", hit.Collider.Name);
    }

    [Fact]
    public void Hit_on_a_child_collider_names_the_body_and_its_transform()
    {
        // The collider sits on a child and the body on its parent: Collider names the part struck,
        // while Rigidbody and Transform belong to the parent. The sphere's near side is at z =
        // 0.75, which is 5.75 from the origin at −5.
        var root = new GameObject("deer");
        Rigidbody body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        var head = new GameObject("head");
        head.Transform.SetParent(root.Transform);
        head.Transform.LocalPosition = new Vector3(0f, 1f, 1f);
        head.AddComponent<SphereCollider>().Radius = 0.25f;

        Assert.True(Physics.Raycast(new Vector3(0f, 1f, -5f), Vec3.Forward, out RaycastHit hit));

        Assert.Equal("head", hit.Collider.Name);
        Assert.Same(body, hit.Rigidbody);
        Assert.Same(root.Transform, hit.Transform);
        Assert.Same(body, hit.Collider.AttachedRigidbody);
        Assert.Equal(5.75f, hit.Distance, 3);
    }

    [Fact]
    public void Ray_sees_a_collider_moved_by_code_at_once()
    {
        // No step runs in this test: each query must itself take up the changes to Position and
        // Enabled made since the last one.
        BoxCollider box = StaticBox("box", new Vector3(0f, 0f, 5f), Vector3.One);
        Assert.True(Physics.Raycast(Vector3.Zero, Vec3.Forward));

        box.Transform.Position = new Vector3(10f, 0f, 5f);
        Assert.False(Physics.Raycast(Vector3.Zero, Vec3.Forward));
        Assert.True(Physics.Raycast(new Vector3(10f, 0f, 0f), Vec3.Forward));

        box.Enabled = false;
        Assert.False(Physics.Raycast(new Vector3(10f, 0f, 0f), Vec3.Forward));
    }

    [Theory]
    // A box 4 × 1 × 1 turned 90° about y lies along z: a ray along x meets it 0.5 from its centre.
    [InlineData(0f, 90f, 0f, 4.5f)]
    [InlineData(0f, 0f, 0f, 3f)]
    [InlineData(0f, 0f, 90f, 4.5f)]
    public void Turned_and_scaled_box_is_where_its_transform_says(float x, float y, float z, float expectedDistance)
    {
        // Scale 2 times size 2 makes the box 4 long on its own x axis. Unturned, its near end is
        // at 5 − 2 = 3; turned about y or z, the ray meets a side at 5 − 0.5 = 4.5.
        var go = new GameObject("box");
        go.Transform.Position = new Vector3(5f, 0f, 0f);
        go.Transform.Rotation = Quat.Euler(x, y, z);
        go.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        go.AddComponent<BoxCollider>().Size = new Vector3(2f, 1f, 1f);

        Assert.True(Physics.Raycast(Vector3.Zero, Vec3.Right, out RaycastHit hit));
        Assert.Equal(expectedDistance, hit.Distance, 3);
    }

    [Theory]
    [InlineData(0, 4f)]
    [InlineData(1, 4.75f)]
    [InlineData(2, 4.75f)]
    public void Capsule_lies_along_its_direction(int direction, float expectedDistance)
    {
        // Height includes the round ends: along the ray the capsule starts at 5 − 1 = 4, where
        // adding the radius would give 3.75. Lying across the ray, it starts at 5 − 0.25 = 4.75.
        var go = new GameObject("capsule");
        go.Transform.Position = new Vector3(5f, 0f, 0f);
        CapsuleCollider capsule = go.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.25f;
        capsule.Height = 2f;
        capsule.Direction = direction;

        Assert.True(Physics.Raycast(Vector3.Zero, Vec3.Right, out RaycastHit hit));
        Assert.Equal(expectedDistance, hit.Distance, 3);
    }

    [Fact]
    public void Terrain_is_hit_from_above_at_its_interpolated_height_and_not_from_below()
    {
        var ground = new GameObject("ground") { Layer = GroundLayer };
        // The position is the corner of the grid, not its middle: 10 cells of 2 m cover −10 to 10
        // on both axes, and the height at world x is x + 10.
        ground.Transform.Position = new Vector3(-10f, 0f, -10f);
        TerrainCollider terrain = ground.AddComponent<TerrainCollider>();
        // A ramp rising 1 per metre along x: rows along z, columns along x, 2 m cells.
        var heights = new float[11, 11];
        for (int row = 0; row < 11; row++)
        {
            for (int column = 0; column < 11; column++)
            {
                heights[row, column] = column * 2f;
            }
        }
        terrain.SetHeights(heights, new Vector2(2f, 2f));

        // At x = 1.3 the ray falls between samples of 10 and 12, 0.65 of the way across the cell,
        // so the height is 10 + 0.65 · 2 = 11.3.
        Assert.True(Physics.Raycast(new Vector3(1.3f, 100f, 2.7f), Vec3.Down, out RaycastHit hit, 1000f, 1 << GroundLayer));
        Assert.Equal(11.3f, hit.Point.Y, 3);
        Assert.Equal(Vector3.Normalize(new Vector3(-1f, 1f, 0f)), hit.Normal);
        Assert.Same(terrain, hit.Collider);
        // The same column from below misses, as the surface is one-sided; the next ray misses
        // because x = 30 is outside the grid.
        Assert.False(Physics.Raycast(new Vector3(1.3f, -100f, 2.7f), Vec3.Up, 1000f));
        Assert.False(Physics.Raycast(new Vector3(30f, 100f, 0f), Vec3.Down, 1000f));
        Bounds bounds = terrain.Bounds;
        Assert.Equal(new Vector3(0f, 10f, 0f), bounds.Center);
        Assert.InRange(bounds.Size.X, 20f, 20.05f);
        Assert.InRange(bounds.Size.Y, 20f, 20.05f);
    }

    [Fact]
    public void Mesh_collider_faces_the_side_its_winding_says()
    {
        var go = new GameObject("quad");
        MeshCollider mesh = go.AddComponent<MeshCollider>();
        // In index order, both triangles have Cross(second − first, third − first) pointing up, so
        // they stop a ray from above and let one from below through.
        Vector3[] corners = [new(-1f, 0f, -1f), new(-1f, 0f, 1f), new(1f, 0f, -1f), new(1f, 0f, 1f)];
        mesh.SetTriangles(corners, [0, 1, 2, 2, 1, 3]);

        Assert.True(Physics.Raycast(new Vector3(0.5f, 5f, 0.2f), Vec3.Down, out RaycastHit hit));
        Assert.Equal(5f, hit.Distance, 3);
        Assert.False(Physics.Raycast(new Vector3(0.5f, -5f, 0.2f), Vec3.Up));
        // Four corners allow indexes 0 to 3, so 4 is refused; two indexes do not make a whole
        // triangle. Assert.Throws wants the exact exception type.
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.SetTriangles(corners, [0, 1, 4]));
        Assert.Throws<ArgumentException>(() => mesh.SetTriangles(corners, [0, 1]));
    }

    [Fact]
    public void Zero_direction_and_a_world_without_colliders_hit_nothing()
    {
        // Must come before the box is made, as these two queries are about an empty world.
        Assert.False(Physics.Raycast(Vector3.Zero, Vec3.Forward));
        Assert.Empty(Physics.RaycastAll(Vector3.Zero, Vec3.Forward));
        StaticBox("box", Vector3.Zero, Vector3.One);
        Assert.False(Physics.Raycast(new Vector3(0f, 0f, -5f), Vector3.Zero));
    }

    [Fact]
    public void Closest_point_lies_on_the_surface_or_is_the_point_inside()
    {
        BoxCollider box = StaticBox("box", new Vector3(0f, 0f, 5f), new Vector3(2f, 2f, 2f));

        // The box spans z 4 to 6 and ±1 on x and y, so only z is clamped, from 0 to 4. A point
        // already inside comes back unchanged.
        Vector3 onSurface = box.ClosestPoint(new Vector3(0.5f, 0.2f, 0f));
        Assert.Equal(0.5f, onSurface.X, 3);
        Assert.Equal(0.2f, onSurface.Y, 3);
        Assert.Equal(4f, onSurface.Z, 3);
        Assert.Equal(new Vector3(0.1f, 0.1f, 5.1f), box.ClosestPoint(new Vector3(0.1f, 0.1f, 5.1f)));
    }
}
