/*
 * Checks the rules Mesh keeps for its data: arrays that fit together, and a version and bounds
 * that follow changes. Most tests fill a mesh through SetData with the shared triangle Three, then
 * change, release or wrongly replace the data and compare Version, Bounds and the counts with
 * those before.
 */
namespace Fletchwood.Engine.Tests.Rendering;

public sealed class MeshTests
{
    private static readonly Vector3[] Three = { Vector3.Zero, Vector3.UnitX, Vector3.UnitY };

    /// <summary>
    /// Each row breaks one rule against three vertices: array lengths that differ from 3, an index
    /// count that is no multiple of 3, or an index outside 0 to 2. The nulls are allowed, as
    /// colours and texture coordinates are optional.
    /// </summary>
    public static TheoryData<string, Action<Mesh>> BadData => new()
    {
        { "normals", m => m.SetData(Three, new Vector3[2], null, null, new[] { 0, 1, 2 }) },
        { "colours", m => m.SetData(Three, new Vector3[3], new Color[4], null, new[] { 0, 1, 2 }) },
        { "texture coordinates", m => m.SetData(Three, new Vector3[3], null, new Vector2[1], new[] { 0, 1, 2 }) },
        { "whole triangles", m => m.SetData(Three, new Vector3[3], null, null, new[] { 0, 1 }) },
        { "index", m => m.SetData(Three, new Vector3[3], null, null, new[] { 0, 1, 3 }) },
        { "negative index", m => m.SetData(Three, new Vector3[3], null, null, new[] { 0, -1, 2 }) },
    };

    [Theory]
    [MemberData(nameof(BadData))]
    public void Data_that_does_not_fit_together_is_refused_and_the_old_data_kept(string what, Action<Mesh> set)
    {
        var mesh = new Mesh("m");
        mesh.SetData(Three, new Vector3[3], null, null, new[] { 0, 1, 2 });
        int version = mesh.Version;
        Assert.Throws<ArgumentException>(() => set(mesh));
        // An unchanged version together with the old triangle count shows that a refused call
        // leaves the mesh as it was.
        Assert.True(mesh.Version == version, $"Bad {what} changed the mesh.");
        Assert.Equal(1, mesh.TriangleCount);
    }

    [Fact]
    public void Releasing_the_data_keeps_the_bounds_and_version_until_new_data_comes()
    {
        var mesh = new Mesh("m");
        // Colours and texture coordinates are filled in here so that finding them null after the
        // release means something.
        mesh.SetData(Three, new Vector3[3], new Color[3], new Vector2[3], new[] { 0, 1, 2 });
        int version = mesh.Version;
        Bounds bounds = mesh.Bounds;

        mesh.ReleaseData();

        Assert.True(mesh.IsDataReleased);
        Assert.Equal((0, 0), (mesh.VertexCount, mesh.TriangleCount));
        Assert.Null(mesh.Colors);
        Assert.Null(mesh.Uv);
        // Code that compares versions sees no change from a release, and the bounds can still be
        // used without the vertices.
        Assert.Equal(version, mesh.Version);
        Assert.Equal(bounds, mesh.Bounds);

        mesh.SetData(Three, new Vector3[3], null, null, new[] { 0, 2, 1 });
        Assert.False(mesh.IsDataReleased);
        Assert.Equal(1, mesh.TriangleCount);
    }

    [Fact]
    public void Smooth_normals_average_the_faces_round_a_shared_corner()
    {
        // A tetrahedron with shared corners: each corner's normal points away from the centre.
        Vector3[] corners = { new(1f, 1f, 1f), new(1f, -1f, -1f), new(-1f, 1f, -1f), new(-1f, -1f, 1f) };
        var mesh = new Mesh("tetrahedron");
        // The faces wind outwards, and three equal ones meet at each corner, so their average
        // points straight away from the centre. The normals passed in are all zero, so the result
        // can only come from RecalculateNormals.
        int[] faces = { 0, 1, 2, 0, 3, 1, 0, 2, 3, 1, 3, 2 };
        mesh.SetData(corners, new Vector3[4], null, null, faces);
        mesh.RecalculateNormals();
        for (int i = 0; i < 4; i++)
        {
            Assert.True(Vector3.Dot(mesh.Normals[i], corners[i].Normalized()) > 0.999f, $"Corner {i} has normal {mesh.Normals[i]}.");
        }
    }

    [Fact]
    public void Changing_the_data_moves_the_version_and_the_bounds()
    {
        var mesh = new Mesh("m");
        mesh.SetData(Three, new Vector3[3], null, null, new[] { 0, 1, 2 });
        int version = mesh.Version;
        // Writing into the array goes unnoticed by the mesh; MarkChanged is what moves the version
        // and measures the bounds again.
        mesh.Vertices[1] = new Vector3(5f, 0f, -2f);
        mesh.MarkChanged();
        Assert.True(mesh.Version > version);
        Assert.Equal(new Vector3(0f, 0f, -2f), mesh.Bounds.Min);
        Assert.Equal(new Vector3(5f, 1f, 0f), mesh.Bounds.Max);
    }
}
