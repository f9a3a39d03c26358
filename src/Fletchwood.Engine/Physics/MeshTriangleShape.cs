using Jitter2.Collision.Shapes;

namespace Fletchwood.Engine;

/// <summary>One triangle of a mesh collider.</summary>
internal sealed class MeshTriangleShape : TriangleShape, IColliderShape
{
    private MeshTriangleShape(TriangleMesh mesh, int index, Collider owner) : base(mesh, index) => Owner = owner;

    public Collider Owner { get; }

    /// <summary>
    /// Builds one shape per triangle of a mesh given in the collider's local space, scaled by
    /// <paramref name="scale"/>. Degenerate triangles are left out.
    /// </summary>
    public static void CreateAll(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> indices, Vector3 scale, Collider owner, List<RigidBodyShape> into)
    {
        if (indices.Length == 0)
        {
            return;
        }
        var scaled = new Vector3[vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
        {
            scaled[i] = vertices[i] * scale;
        }
        TriangleMesh mesh = TriangleMesh.Create<Vector3>(scaled, indices, ignoreDegenerated: true);
        for (int i = 0; i < mesh.Indices.Length; i++)
        {
            into.Add(new MeshTriangleShape(mesh, i, owner));
        }
    }
}
