/*
 * Checks the shapes that MeshBuilder makes by measuring the finished meshes instead of comparing
 * vertex lists. Each test adds shapes to a builder, calls ToMesh and inspects the result.
 * AssertNormalsMatchWinding compares stored normals with triangle winding, and SignedVolume shows
 * that closed shapes face outwards and have the right size. PolygonArea supplies exact expected
 * values for round shapes, which are really many-sided prisms, cones and rings.
 */
namespace Fletchwood.Engine.Tests.Rendering;

public sealed class MeshBuilderTests
{
    // The volume a closed mesh encloses, positive when every face points out (divergence theorem).
    private static float SignedVolume(Mesh mesh)
    {
        float volume = 0f;
        int[] t = mesh.Triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            // Each triangle forms a tetrahedron with the origin, of signed volume a · (b × c) / 6.
            // Triangles facing the origin subtract what lies between it and the shape, so the sum
            // doesn't depend on where the shape stands.
            volume += Vector3.Dot(mesh.Vertices[t[i]], Vector3.Cross(mesh.Vertices[t[i + 1]], mesh.Vertices[t[i + 2]])) / 6f;
        }
        return volume;
    }

    // Each stored normal must agree with its triangle's winding.
    private static void AssertNormalsMatchWinding(Mesh mesh)
    {
        int[] t = mesh.Triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            Vector3 a = mesh.Vertices[t[i]], b = mesh.Vertices[t[i + 1]], c = mesh.Vertices[t[i + 2]];
            Vector3 face = Vector3.Cross(b - a, c - a).Normalized();
            for (int k = 0; k < 3; k++)
            {
                // A dot product of 0.999 allows about 2.6° between the two. Shapes must therefore
                // be flat shaded: normals averaged over neighbouring faces would fail here.
                Assert.True(Vector3.Dot(face, mesh.Normals[t[i + k]]) > 0.999f, $"Triangle {i / 3} of {mesh.Name} winds against its normal.");
            }
        }
    }

    /// <summary>
    /// The polygon is cut into equal triangles from its centre, each ½ r² sin(τ / sides). Six sides
    /// at radius 1 give 6 × 0.5 × 0.866 = 2.598, where a circle would give 3.142.
    /// </summary>
    private static float PolygonArea(int sides, float radius) => sides * 0.5f * radius * radius * MathF.Sin(MathF.Tau / sides);

    /// <summary>
    /// Each entry fills the builder and returns the volume to expect. The frustum uses h / 3 × (A +
    /// B + √(A × B)), and the L has area 3 × 1 + 1 × 2 = 5. The mirrored box and the clockwise
    /// outline would come out inside-out, with a negative volume, if the builder did not turn their
    /// triangles round.
    /// </summary>
    public static TheoryData<string, Func<MeshBuilder, float>> ClosedShapes => new()
    {
        { "box", b => { b.AddBox(new Vector3(1f, 2f, 3f), new Vector3(2f, 3f, 4f), Color.White); return 24f; } },
        { "cylinder", b => { b.AddCylinder(new Vector3(0f, -1f, 0f), 2f, 1.5f, 1.5f, 7, Color.White); return PolygonArea(7, 1.5f) * 2f; } },
        { "cone", b => { b.AddCylinder(Vector3.Zero, 3f, 1f, 0f, 6, Color.White); return PolygonArea(6, 1f) * 3f / 3f; } },
        { "cone upside down", b => { b.AddCylinder(Vector3.Zero, 3f, 0f, 1f, 6, Color.White); return PolygonArea(6, 1f); } },
        { "frustum", b => { b.AddCylinder(Vector3.Zero, 3f, 2f, 1f, 8, Color.White); return 3f / 3f * (PolygonArea(8, 2f) + PolygonArea(8, 1f) + MathF.Sqrt(PolygonArea(8, 2f) * PolygonArea(8, 1f))); } },
        { "extruded L", b => { b.AddExtrusion(new[] { new Vector2(0f, 0f), new Vector2(3f, 0f), new Vector2(3f, 1f), new Vector2(1f, 1f), new Vector2(1f, 3f), new Vector2(0f, 3f) }, 2f, Color.White); return 5f * 2f; } },
        { "extruded clockwise square", b => { b.AddExtrusion(new[] { new Vector2(0f, 0f), new Vector2(0f, 2f), new Vector2(2f, 2f), new Vector2(2f, 0f) }, 0.5f, Color.White); return 2f; } },
        { "box mirrored", b => { b.Transform = Matrix4x4.CreateScale(-1f, 2f, 1f); b.AddBox(Vector3.Zero, Vector3.One, Color.White); return 2f; } },
        { "box turned", b => { b.Place(new Vector3(5f, 0f, 0f), Quat.Euler(30f, 40f, 50f), new Vector3(1f, 2f, 3f)); b.AddBox(Vector3.Zero, Vector3.One, Color.White); return 6f; } },
    };

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Closed_shapes_face_outwards_and_enclose_their_volume(string shape, Func<MeshBuilder, float> build)
    {
        var builder = new MeshBuilder();
        // This call also adds the shape, so it has to come before ToMesh.
        float expected = build(builder);
        Mesh mesh = builder.ToMesh(shape);
        AssertNormalsMatchWinding(mesh);
        Assert.Equal(expected, SignedVolume(mesh), 3);
    }

    [Fact]
    public void A_faceted_sphere_faces_outwards_and_lumps_follow_the_radius_function()
    {
        var builder = new MeshBuilder();
        builder.AddSphere(Vector3.Zero, 2f, 12, 8, Color.White);
        Mesh sphere = builder.ToMesh("sphere");
        AssertNormalsMatchWinding(sphere);
        float volume = SignedVolume(sphere);
        // A sphere of flat facets with its corners on the radius lies inside the true sphere, so
        // the full volume of about 33.5 is an upper limit.
        Assert.InRange(volume, 0.85f * 4f / 3f * MathF.PI * 8f, 4f / 3f * MathF.PI * 8f);

        var lumpy = new MeshBuilder();
        lumpy.AddSphere(Vector3.Zero, 2f, 12, 8, Color.White, d => d.Y > 0f ? 3f : 1f);
        Mesh rock = lumpy.ToMesh("rock");
        AssertNormalsMatchWinding(rock);
        // The function's value replaces the radius of 2 and does not scale it: the top reaches 3,
        // not 6, and the bottom −1.
        Assert.Equal(3f, rock.Bounds.Max.Y, 3);
        Assert.Equal(-1f, rock.Bounds.Min.Y, 3);
    }

    [Fact]
    public void A_height_field_faces_up_and_follows_the_height_and_colour_functions()
    {
        var builder = new MeshBuilder();
        var red = new Color(1f, 0f, 0f);
        // The field has 3 × 4 cells of size 2 starting at the given corner. The slope is gentle
        // enough for a normal Y of about 0.994, so the colour function should pick red for each
        // triangle.
        builder.AddHeightField(new Vector3(10f, 1f, 20f), 2f, 3, 4, (x, z) => x * 0.1f + z * 0.05f, (center, normal) => normal.Y > 0.9f ? red : Color.Black);
        Mesh field = builder.ToMesh("field");
        Assert.Equal(3 * 4 * 2, field.TriangleCount);
        AssertNormalsMatchWinding(field);
        Assert.All(field.Normals, n => Assert.True(n.Y > 0.99f));
        Assert.All(field.Colors!, c => Assert.Equal(red, c));
        // The height function receives world x and z, and its result is added to the corner's own
        // height: 1 + 10 × 0.1 + 20 × 0.05 = 3. At the far corner, (16, 28), it is 1 + 1.6 + 1.4 =
        // 4.
        Assert.Equal(new Vector3(10f, 1f + 1f + 1f, 20f), field.Bounds.Min);
        Assert.Equal(new Vector3(16f, 1f + 1.6f + 1.4f, 28f), field.Bounds.Max);
    }

    [Fact]
    public void A_plane_faces_up_and_spans_its_size()
    {
        var builder = new MeshBuilder();
        builder.AddPlane(new Vector3(1f, 2f, 3f), 4f, 6f, Color.White);
        Mesh plane = builder.ToMesh("plane");
        AssertNormalsMatchWinding(plane);
        Assert.All(plane.Normals, n => Assert.Equal(1f, n.Y, 5));
        // The given point is the plane's centre: x runs over 1 ± 2 and z over 3 ± 3.
        Assert.Equal(new Vector3(-1f, 2f, 0f), plane.Bounds.Min);
        Assert.Equal(new Vector3(3f, 2f, 6f), plane.Bounds.Max);
    }

    [Fact]
    public void A_ring_faces_minus_z_with_every_corner_on_one_of_its_circles()
    {
        var builder = new MeshBuilder();
        builder.AddRing(0.5f, 1.25f, 24, Color.White);
        Mesh ring = builder.ToMesh("ring");
        AssertNormalsMatchWinding(ring);
        Assert.All(ring.Normals, n => Assert.Equal(-1f, n.Z, 5));
        Assert.All(ring.Vertices, v =>
        {
            float r = new Vector2(v.X, v.Y).Length();
            Assert.True(MathF.Abs(r - 0.5f) < 1e-5f || MathF.Abs(r - 1.25f) < 1e-5f, $"A corner at radius {r}.");
        });
        float area = 0f;
        for (int i = 0; i < ring.Triangles.Length; i += 3)
        {
            // Half the length of the cross product of two edges is the triangle's area. The sum
            // must equal the outer polygon less the inner one, so overlaps and gaps both show.
            area += Vector3.Cross(ring.Vertices[ring.Triangles[i + 1]] - ring.Vertices[ring.Triangles[i]], ring.Vertices[ring.Triangles[i + 2]] - ring.Vertices[ring.Triangles[i]]).Length() / 2f;
        }
        Assert.Equal(PolygonArea(24, 1.25f) - PolygonArea(24, 0.5f), area, 4);
    }

    [Fact]
    public void Merged_meshes_keep_their_triangles_placed_and_tinted()
    {
        var part = new MeshBuilder();
        part.AddBox(Vector3.Zero, Vector3.One, new Color(1f, 1f, 1f));
        Mesh cube = part.ToMesh("cube");

        var merged = new MeshBuilder();
        merged.AddMesh(cube, Matrix4x4.CreateTranslation(10f, 0f, 0f), new Color(0.5f, 1f, 1f));
        // The matrices apply from left to right: the cube is first doubled about the origin and
        // then moved. The other way round, the move would be doubled too and end at −20.
        merged.AddMesh(cube, Matrix4x4.CreateScale(2f) * Matrix4x4.CreateTranslation(-10f, 0f, 0f));
        Mesh both = merged.ToMesh("both");
        Assert.Equal(2 * cube.TriangleCount, both.TriangleCount);
        // The doubled cube has 2³ = 8 times the volume of the first.
        Assert.Equal(1f + 8f, SignedVolume(both), 3);
        Assert.Equal(new Vector3(-11f, -1f, -1f), both.Bounds.Min);
        Assert.Equal(new Vector3(10.5f, 1f, 1f), both.Bounds.Max);
        // The tint multiplies the white of the cube. The first colour comes from the first mesh
        // added and the last from the second, which was given no tint.
        Assert.Equal(0.5f, both.Colors![0].R);
        Assert.Equal(1f, both.Colors[^1].R);
        AssertNormalsMatchWinding(both);
    }

    [Fact]
    public void Corners_on_a_straight_edge_add_nothing_to_an_extrusion()
    {
        var builder = new MeshBuilder();
        // The corner (1, 0) lies on the line from (0, 0) to (2, 0). A triangle made of those three
        // points would have no area, and so no normal to match.
        builder.AddExtrusion(new[] { new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(2f, 0f), new Vector2(2f, 2f), new Vector2(0f, 2f) }, 1f, Color.White);
        Mesh mesh = builder.ToMesh("square");
        AssertNormalsMatchWinding(mesh);
        Assert.Equal(4f, SignedVolume(mesh), 4);
    }

    [Fact]
    public void An_outline_of_fewer_than_three_points_is_refused() =>
        Assert.Throws<ArgumentException>(() => new MeshBuilder().AddExtrusion(new[] { Vector2.Zero, Vector2.One }, 1f, Color.White));
}
