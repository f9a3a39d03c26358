using Jitter2.Collision.Shapes;

namespace Fletchwood.Engine;

/// <summary>
/// A static collider made of triangles in its object's local space (the object's scale applies). A triangle
/// (a, b, c) faces the side that (b − a) × (c − a) points to; rays and contacts meet it from that side only.
/// Mesh colliders never join a body: below a Rigidbody they still stay where their own transform puts them.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Vector3[] _vertices = [];
    private int[] _triangles = [];

    public IReadOnlyList<Vector3> Vertices => _vertices;

    /// <summary>Vertex indices, three per triangle.</summary>
    public IReadOnlyList<int> Triangles => _triangles;

    /// <summary>Replaces the mesh; <paramref name="triangles"/> holds three vertex indices per triangle.</summary>
    public void SetTriangles(IReadOnlyList<Vector3> vertices, IReadOnlyList<int> triangles)
    {
        if (triangles.Count % 3 != 0)
        {
            throw new ArgumentException($"A triangle list holds three indices per triangle, not {triangles.Count}.", nameof(triangles));
        }
        foreach (int index in triangles)
        {
            if (index < 0 || index >= vertices.Count)
            {
                throw new ArgumentOutOfRangeException(nameof(triangles), index, $"A triangle refers to vertex {index} of {vertices.Count}.");
            }
        }
        _vertices = vertices.ToArray();
        _triangles = triangles.ToArray();
        GeometryChanged();
    }

    internal override bool JoinsBodies => false;

    internal override void CreateShapes(Vector3 bodyPosition, Quaternion bodyRotation, List<RigidBodyShape> into)
    {
        BuiltScale = Transform.LossyScale;
        MeshTriangleShape.CreateAll(_vertices, _triangles, BuiltScale, this, into);
    }
}
