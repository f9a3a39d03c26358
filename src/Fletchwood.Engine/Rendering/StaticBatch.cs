namespace Fletchwood.Engine;

/// <summary>
/// Static geometry of one material, layer and set of draw distances merged into one world-space mesh, with
/// a merged stand-in of the renderers' simpler meshes for drawing from afar.
/// </summary>
public sealed class StaticBatch
{
    internal StaticBatch(Material material, int layer, Mesh mesh, Mesh? lodMesh, Bounds distanceBounds, float lodDistance, float cullDistance, IReadOnlyList<MeshRenderer> sources)
    {
        DistanceBounds = distanceBounds;
        Material = material;
        Layer = layer;
        Mesh = mesh;
        LodMesh = lodMesh;
        LodDistance = lodDistance;
        CullDistance = cullDistance;
        Sources = sources;
    }

    public Material Material { get; }

    public int Layer { get; }

    /// <summary>The merged triangles, already placed in the world.</summary>
    public Mesh Mesh { get; }

    /// <summary>The merged stand-ins (or full meshes where a renderer has none), or null when no renderer has one.</summary>
    public Mesh? LodMesh { get; }

    public float LodDistance { get; }

    public float CullDistance { get; }

    /// <summary>The world-space box of the batch, for culling.</summary>
    public Bounds Bounds => Mesh.Bounds;

    /// <summary>The world-space box that the distance for <see cref="MeshAt"/> is taken to: that of the whole group, so that its batches switch together.</summary>
    public Bounds DistanceBounds { get; }

    /// <summary>The renderers whose meshes the batch holds.</summary>
    public IReadOnlyList<MeshRenderer> Sources { get; }

    /// <summary>The mesh to draw at <paramref name="distance"/> from the camera, or null when it is too far to draw.</summary>
    public Mesh? MeshAt(float distance) => DistanceLevels.Pick(distance, Mesh, LodMesh, LodDistance, CullDistance);
}
