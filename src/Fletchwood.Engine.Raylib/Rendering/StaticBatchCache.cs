using System.Collections.Concurrent;

namespace Fletchwood.Engine.Raylib;

/// <summary>
/// Keeps the static batches of a render world up to date. When a static renderer comes, goes, changes or
/// moves after all, only the groups it left and joined are built again, so one change in a big scene costs
/// one ground cell's worth of merging rather than the whole world's.
/// </summary>
internal sealed class StaticBatchCache
{
    // What a batch depends on, per renderer: a difference means its groups must be built again.
    private readonly record struct Entry(StaticBatchKey Key, Mesh Mesh, Mesh? LodMesh, int WorldVersion, int MeshVersion, int LodVersion);

    private readonly GpuMeshCache _meshes;
    private readonly Dictionary<StaticBatchKey, List<StaticBatch>> _groups = new();
    private readonly List<StaticBatch> _batches = new();
    private Dictionary<MeshRenderer, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private RenderWorld? _world;
    private int _builtVersion = -1;

    public StaticBatchCache(GpuMeshCache meshes) => _meshes = meshes;

    public IReadOnlyList<StaticBatch> Batches => _batches;

    /// <summary>Moves whenever the set of batches may have changed, so that anything drawn from them knows to draw again.</summary>
    public int Version { get; private set; }

    /// <summary>How many groups have been built so far, for tests and the benchmark.</summary>
    public int GroupBuilds { get; private set; }

    /// <summary>Whether the renderer's geometry is drawn through a batch.</summary>
    public bool IsBatched(MeshRenderer renderer) => _entries.ContainsKey(renderer);

    public void Refresh(RenderWorld world)
    {
        if (world != _world)
        {
            foreach (StaticBatchKey key in _groups.Keys.ToArray())
            {
                ReleaseGroup(key);
            }
            _entries.Clear();
            _world = world;
            _builtVersion = -1;
        }
        if (world.StaticVersion == _builtVersion && !AnySourceChanged())
        {
            return;
        }

        var current = new Dictionary<MeshRenderer, Entry>(ReferenceEqualityComparer.Instance);
        var members = new Dictionary<StaticBatchKey, List<MeshRenderer>>();
        foreach (MeshRenderer renderer in world.Renderers)
        {
            if (!StaticBatcher.IsBatchable(renderer))
            {
                continue;
            }
            Entry entry = EntryOf(renderer);
            current[renderer] = entry;
            // Placed here, on this thread, so that the merging below only reads transforms.
            _ = renderer.Transform.LocalToWorldMatrix;
            if (!members.TryGetValue(entry.Key, out List<MeshRenderer>? list))
            {
                members[entry.Key] = list = new List<MeshRenderer>();
            }
            list.Add(renderer);
        }

        var dirty = new HashSet<StaticBatchKey>();
        foreach ((MeshRenderer renderer, Entry entry) in current)
        {
            if (!_entries.TryGetValue(renderer, out Entry old) || old != entry)
            {
                dirty.Add(entry.Key);
                if (_entries.ContainsKey(renderer))
                {
                    dirty.Add(old.Key);
                }
            }
        }
        foreach ((MeshRenderer renderer, Entry old) in _entries)
        {
            if (!current.ContainsKey(renderer))
            {
                dirty.Add(old.Key);
            }
        }

        var rebuilt = new List<StaticBatchKey>(dirty.Count);
        foreach (StaticBatchKey key in dirty)
        {
            ReleaseGroup(key);
            if (members.ContainsKey(key))
            {
                rebuilt.Add(key);
            }
        }
        List<StaticBatch>[] built = BuildAndUpload(rebuilt, members);
        for (int i = 0; i < rebuilt.Count; i++)
        {
            _groups[rebuilt[i]] = built[i];
        }
        GroupBuilds += rebuilt.Count;
        _entries = current;
        _batches.Clear();
        foreach (List<StaticBatch> group in _groups.Values)
        {
            _batches.AddRange(group);
        }
        _builtVersion = world.StaticVersion;
        Version++;
    }

    // A new scene merges hundreds of groups at once. The merging, and laying the batches out for upload, is
    // plain array work and runs on worker threads; the uploads stay on this thread and take each group as soon
    // as it is ready. At most a few dozen groups wait for their upload at any moment, so that their copies do
    // not raise the peak.
    private List<StaticBatch>[] BuildAndUpload(List<StaticBatchKey> keys, Dictionary<StaticBatchKey, List<MeshRenderer>> members)
    {
        var built = new List<StaticBatch>[keys.Count];
        if (keys.Count == 0)
        {
            return built;
        }
        using var ready = new BlockingCollection<(Mesh Mesh, GpuMesh.Prepared Prepared)[]>(boundedCapacity: 2 * Environment.ProcessorCount);
        Task merging = Task.Run(() =>
        {
            try
            {
                Parallel.For(0, keys.Count, i =>
                {
                    built[i] = StaticBatcher.BuildGroup(keys[i], members[keys[i]]);
                    ready.Add(PrepareAll(built[i]));
                });
            }
            finally
            {
                ready.CompleteAdding();
            }
        });
        foreach ((Mesh Mesh, GpuMesh.Prepared Prepared)[] group in ready.GetConsumingEnumerable())
        {
            // Uploaded now, so that turning round never stalls on an upload.
            foreach ((Mesh mesh, GpuMesh.Prepared prepared) in group)
            {
                _meshes.Keep(mesh, prepared);
            }
        }
        // A merge that failed ends the collection early; its exception surfaces here.
        merging.GetAwaiter().GetResult();
        return built;
    }

    // The batch is built again from its sources whenever they change, so its own arrays are let go once laid out.
    private static (Mesh, GpuMesh.Prepared)[] PrepareAll(List<StaticBatch> batches)
    {
        var prepared = new List<(Mesh, GpuMesh.Prepared)>(2 * batches.Count);
        foreach (StaticBatch batch in batches)
        {
            foreach (Mesh? mesh in new[] { batch.Mesh, batch.LodMesh })
            {
                if (mesh is not null)
                {
                    prepared.Add((mesh, GpuMesh.Prepare(mesh)));
                    mesh.ReleaseData();
                }
            }
        }
        return prepared.ToArray();
    }

    private static Entry EntryOf(MeshRenderer renderer) => new(
        StaticBatcher.KeyOf(renderer), renderer.Mesh!, renderer.LodMesh, renderer.Transform.WorldVersion, renderer.Mesh!.Version, renderer.LodMesh?.Version ?? 0);

    private void ReleaseGroup(StaticBatchKey key)
    {
        if (!_groups.Remove(key, out List<StaticBatch>? batches))
        {
            return;
        }
        foreach (StaticBatch batch in batches)
        {
            _meshes.Release(batch.Mesh);
            if (batch.LodMesh is not null)
            {
                _meshes.Release(batch.LodMesh);
            }
        }
    }

    private bool AnySourceChanged()
    {
        foreach ((MeshRenderer renderer, Entry entry) in _entries)
        {
            if (renderer.Transform.WorldVersion != entry.WorldVersion || renderer.Mesh!.Version != entry.MeshVersion ||
                (renderer.LodMesh?.Version ?? 0) != entry.LodVersion)
            {
                return true;
            }
        }
        return false;
    }
}
