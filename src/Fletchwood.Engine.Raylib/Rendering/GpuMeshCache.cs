namespace Fletchwood.Engine.Raylib;

/// <summary>
/// The uploaded form of every mesh drawn, uploaded on first use and again when the mesh changes. Meshes
/// nobody has drawn for a while are let go, so the meshes of an unloaded scene leave the GPU; kept meshes
/// (the static batches, which may simply be out of view) stay until they are released.
/// </summary>
internal sealed class GpuMeshCache : IDisposable
{
    private const int IdleFramesBeforeRelease = 180;

    private readonly Dictionary<Mesh, GpuMesh> _uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Mesh> _kept = new(ReferenceEqualityComparer.Instance);
    private readonly List<Mesh> _idle = new();
    private long _frame;

    public int Count => _uploaded.Count;

    public GpuMesh Get(Mesh mesh)
    {
        if (!_uploaded.TryGetValue(mesh, out GpuMesh? gpu) || gpu.Version != mesh.Version)
        {
            gpu?.Dispose();
            gpu = GpuMesh.Upload(mesh);
            _uploaded[mesh] = gpu;
        }
        gpu.LastUsedFrame = _frame;
        return gpu;
    }

    /// <summary>Uploads a prepared mesh now and keeps it however long it goes undrawn, until <see cref="Release"/>.</summary>
    public void Keep(Mesh mesh, GpuMesh.Prepared prepared)
    {
        _kept.Add(mesh);
        if (_uploaded.Remove(mesh, out GpuMesh? old))
        {
            old.Dispose();
        }
        GpuMesh gpu = GpuMesh.Upload(prepared);
        gpu.LastUsedFrame = _frame;
        _uploaded[mesh] = gpu;
    }

    /// <summary>Lets go of a mesh at once.</summary>
    public void Release(Mesh mesh)
    {
        _kept.Remove(mesh);
        if (_uploaded.Remove(mesh, out GpuMesh? gpu))
        {
            gpu.Dispose();
        }
    }

    /// <summary>Ends a frame: meshes idle for long enough are released.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % 60 != 0)
        {
            return;
        }
        foreach ((Mesh mesh, GpuMesh gpu) in _uploaded)
        {
            if (_frame - gpu.LastUsedFrame > IdleFramesBeforeRelease && !_kept.Contains(mesh))
            {
                _idle.Add(mesh);
            }
        }
        foreach (Mesh mesh in _idle)
        {
            Release(mesh);
        }
        _idle.Clear();
    }

    public void Dispose()
    {
        foreach (GpuMesh gpu in _uploaded.Values)
        {
            gpu.Dispose();
        }
        _uploaded.Clear();
        _kept.Clear();
    }
}
