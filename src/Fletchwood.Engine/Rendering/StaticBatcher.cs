namespace Fletchwood.Engine;

/// <summary>
/// Merges static renderers into a few large meshes: one group per material, layer, draw distances and square
/// cell of the ground (so that whole cells can be culled and switched to their stand-ins), each group cut
/// into batches that fit 16-bit indices. Things culled at a short distance get smaller cells, so that a cell
/// vanishes close to the distance its renderers ask for and little of what is drawn lies behind the camera.
/// Transparent materials are left out: they must be sorted one by one.
/// </summary>
public static class StaticBatcher
{
    /// <summary>The side of a ground cell in world units.</summary>
    public const float DefaultCellSize = 32f;

    /// <summary>The side of the smallest cell, for renderers culled at the shortest distances.</summary>
    public const float MinimumCellSize = 8f;

    // A cell's side as a share of the cull distance of its renderers.
    private const float CellPerCullDistance = 0.4f;

    /// <summary>Whether <paramref name="renderer"/> belongs in a static batch.</summary>
    public static bool IsBatchable(MeshRenderer renderer) =>
        renderer.IsStatic && renderer.IsDrawable && !renderer.Material!.Transparent;

    /// <summary>The group a batchable renderer goes into; <paramref name="cellSize"/> is the side of the largest cell.</summary>
    public static StaticBatchKey KeyOf(MeshRenderer renderer, float cellSize = DefaultCellSize)
    {
        cellSize = CellSizeFor(renderer, cellSize);
        Vector3 center = renderer.WorldBounds.Center;
        return new StaticBatchKey(renderer.Material!, renderer.GameObject.Layer, renderer.LodDistance, renderer.CullDistance,
            (int)MathF.Floor(center.X / cellSize), (int)MathF.Floor(center.Z / cellSize));
    }

    /// <summary>The side of the cells of a renderer's group: a share of its cull distance, between the smallest cell and <paramref name="largest"/>.</summary>
    public static float CellSizeFor(MeshRenderer renderer, float largest = DefaultCellSize) =>
        MathF.Min(largest, MathF.Max(MinimumCellSize, renderer.CullDistance * CellPerCullDistance));

    /// <summary>Batches every batchable renderer, group by group in the order the groups first appear.</summary>
    public static List<StaticBatch> Build(IEnumerable<MeshRenderer> renderers, float cellSize = DefaultCellSize, int maxVertices = MeshSplitter.MaxVertices16)
    {
        var groups = new Dictionary<StaticBatchKey, List<MeshRenderer>>();
        var order = new List<StaticBatchKey>();
        foreach (MeshRenderer renderer in renderers)
        {
            if (!IsBatchable(renderer))
            {
                continue;
            }
            StaticBatchKey key = KeyOf(renderer, cellSize);
            if (!groups.TryGetValue(key, out List<MeshRenderer>? group))
            {
                group = new List<MeshRenderer>();
                groups[key] = group;
                order.Add(key);
            }
            group.Add(renderer);
        }
        var batches = new List<StaticBatch>();
        foreach (StaticBatchKey key in order)
        {
            batches.AddRange(BuildGroup(key, groups[key], maxVertices));
        }
        return batches;
    }

    /// <summary>The batches of one group, whose renderers all have <paramref name="key"/>.</summary>
    public static List<StaticBatch> BuildGroup(StaticBatchKey key, IReadOnlyList<MeshRenderer> members, int maxVertices = MeshSplitter.MaxVertices16)
    {
        var batches = new List<StaticBatch>();
        bool hasStandIns = members.Any(r => r.LodMesh is not null);
        // Pack renderers into batches whose full meshes and stand-ins both fit the vertex limit.
        var full = new MeshBuilder();
        var far = new MeshBuilder();
        var sources = new List<MeshRenderer>();
        void Flush()
        {
            if (full.VertexCount == 0)
            {
                return;
            }
            string name = $"static {key.Material.Name} {key.CellX},{key.CellZ} {batches.Count + 1}";
            batches.Add(new StaticBatch(key.Material, key.Layer, full.ToMesh(name), hasStandIns ? far.ToMesh(name + " far") : null,
                key.LodDistance, key.CullDistance, sources.ToArray()));
            full.Clear();
            far.Clear();
            sources.Clear();
        }
        foreach (MeshRenderer renderer in members)
        {
            Matrix4x4 toWorld = renderer.Transform.LocalToWorldMatrix;
            Mesh standIn = renderer.LodMesh ?? renderer.Mesh!;
            if (full.VertexCount + renderer.Mesh!.VertexCount > maxVertices || (hasStandIns && far.VertexCount + standIn.VertexCount > maxVertices))
            {
                Flush();
            }
            foreach (Mesh part in MeshSplitter.Split(renderer.Mesh!, maxVertices))
            {
                if (full.VertexCount + part.VertexCount > maxVertices)
                {
                    Flush();
                }
                full.AddMesh(part, toWorld);
            }
            if (hasStandIns)
            {
                far.AddMesh(standIn, toWorld);
            }
            sources.Add(renderer);
        }
        Flush();
        return batches;
    }
}
