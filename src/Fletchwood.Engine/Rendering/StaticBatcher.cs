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

    /// <summary>
    /// The batches of one group, whose renderers all have <paramref name="key"/>. A group spread over a large cell
    /// is cut into its quarters, so that the quarters out of view are culled one by one, while all its batches
    /// switch to their stand-ins by the distance to the whole group, as one batch would.
    /// </summary>
    public static List<StaticBatch> BuildGroup(StaticBatchKey key, IReadOnlyList<MeshRenderer> members, int maxVertices = MeshSplitter.MaxVertices16)
    {
        var parts = new List<(Mesh Mesh, Mesh? LodMesh, MeshRenderer[] Sources)>();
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
            string name = $"static {key.Material.Name} {key.CellX},{key.CellZ} {parts.Count + 1}";
            parts.Add((full.ToMesh(name), hasStandIns ? far.ToMesh(name + " far") : null, sources.ToArray()));
            full.Clear();
            far.Clear();
            sources.Clear();
        }
        foreach (List<MeshRenderer> quarter in Quarters(members))
        {
            foreach (MeshRenderer renderer in quarter)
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
        }
        var batches = new List<StaticBatch>(parts.Count);
        if (parts.Count == 0)
        {
            return batches;
        }
        Bounds whole = parts[0].Mesh.Bounds;
        foreach ((Mesh mesh, _, _) in parts)
        {
            whole.Encapsulate(mesh.Bounds);
        }
        foreach ((Mesh mesh, Mesh? lodMesh, MeshRenderer[] partSources) in parts)
        {
            batches.Add(new StaticBatch(key.Material, key.Layer, mesh, lodMesh, whole, key.LodDistance, key.CullDistance, partSources));
        }
        return batches;
    }

    // The members in the four quarters of the box round their centres, in their order, when that box is wider
    // than two of the smallest cells; else all of them together.
    private static IEnumerable<List<MeshRenderer>> Quarters(IReadOnlyList<MeshRenderer> members)
    {
        if (members.Count == 0)
        {
            yield break;
        }
        var centres = new Bounds(members[0].WorldBounds.Center, Vector3.Zero);
        foreach (MeshRenderer renderer in members)
        {
            centres.Encapsulate(renderer.WorldBounds.Center);
        }
        if (MathF.Max(centres.Size.X, centres.Size.Z) <= 2f * MinimumCellSize)
        {
            yield return members.ToList();
            yield break;
        }
        var quarters = new List<MeshRenderer>[4];
        for (int i = 0; i < quarters.Length; i++)
        {
            quarters[i] = new List<MeshRenderer>();
        }
        foreach (MeshRenderer renderer in members)
        {
            Vector3 c = renderer.WorldBounds.Center;
            quarters[(c.X > centres.Center.X ? 1 : 0) + (c.Z > centres.Center.Z ? 2 : 0)].Add(renderer);
        }
        foreach (List<MeshRenderer> quarter in quarters)
        {
            if (quarter.Count > 0)
            {
                yield return quarter;
            }
        }
    }
}
