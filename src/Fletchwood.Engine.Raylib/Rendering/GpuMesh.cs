using static Raylib_cs.Raylib;

namespace Fletchwood.Engine.Raylib;

/// <summary>A mesh as uploaded: one raylib mesh per part of at most 65535 vertices (raylib indexes with 16 bits).</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private readonly Raylib_cs.Mesh[] _parts;

    private GpuMesh(Raylib_cs.Mesh[] parts, int version)
    {
        _parts = parts;
        Version = version;
    }

    public ReadOnlySpan<Raylib_cs.Mesh> Parts => _parts;

    /// <summary>The <see cref="Mesh.Version"/> that was uploaded.</summary>
    public int Version { get; }

    /// <summary>The frame this mesh was last drawn in, for letting go of meshes nobody draws.</summary>
    public long LastUsedFrame { get; set; }

    public static GpuMesh Upload(Mesh mesh) => Upload(Prepare(mesh));

    /// <summary>
    /// Lays a mesh out in the arrays raylib uploads from, on any thread; <see cref="Upload(Prepared)"/> then sends
    /// them on the render thread. Once prepared, the mesh's own arrays are no longer needed.
    /// </summary>
    public static Prepared Prepare(Mesh mesh) => mesh.IsDataReleased
        ? throw new InvalidOperationException($"Mesh '{mesh.Name}' was let go after its upload and cannot be uploaded again.")
        : new(MeshSplitter.Split(mesh).Select(PreparePart).ToArray(), mesh.Version);

    /// <summary>Sends prepared arrays to the GPU (render thread only) and frees them.</summary>
    public static GpuMesh Upload(Prepared prepared)
    {
        Raylib_cs.Mesh[] parts = prepared.Take();
        for (int i = 0; i < parts.Length; i++)
        {
            UploadMesh(ref parts[i], false);
            // The GPU holds the data now. raylib picks indexed drawing by the index pointer, so that one stays.
            FreeCpuArray(ref parts[i].Vertices);
            FreeCpuArray(ref parts[i].Normals);
            FreeCpuArray(ref parts[i].Colors);
            FreeCpuArray(ref parts[i].TexCoords);
        }
        return new GpuMesh(parts, prepared.Version);
    }

    private static Raylib_cs.Mesh PreparePart(Mesh part)
    {
        var gpu = new Raylib_cs.Mesh(part.VertexCount, part.TriangleCount);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocIndices();
        part.Vertices.CopyTo(gpu.VerticesAs<Vector3>());
        part.Normals.CopyTo(gpu.NormalsAs<Vector3>());
        Span<ushort> indices = gpu.IndicesAs<ushort>();
        for (int i = 0; i < part.Triangles.Length; i++)
        {
            indices[i] = (ushort)part.Triangles[i];
        }
        if (part.Colors is { } colors)
        {
            gpu.AllocColors();
            Span<byte> rgba = gpu.ColorsAs<byte>();
            for (int i = 0; i < colors.Length; i++)
            {
                Raylib_cs.Color c = LitShader.ToRaylibColor(colors[i]);
                rgba[i * 4] = c.R;
                rgba[i * 4 + 1] = c.G;
                rgba[i * 4 + 2] = c.B;
                rgba[i * 4 + 3] = c.A;
            }
        }
        if (part.Uv is { } uv)
        {
            gpu.AllocTexCoords();
            Span<Vector2> texCoords = gpu.TexCoordsAs<Vector2>();
            for (int i = 0; i < uv.Length; i++)
            {
                texCoords[i] = new Vector2(uv[i].X, GlSpace.TextureV(uv[i].Y));
            }
        }
        return gpu;
    }

    private static void FreeCpuArray<T>(ref T* array) where T : unmanaged
    {
        if (array != null)
        {
            MemFree(array);
            array = null;
        }
    }

    public void Dispose()
    {
        foreach (Raylib_cs.Mesh part in _parts)
        {
            UnloadMesh(part);
        }
    }

    /// <summary>A mesh laid out for upload: raylib meshes whose arrays are filled but not yet sent, uploaded once.</summary>
    public sealed class Prepared
    {
        private Raylib_cs.Mesh[]? _parts;

        public Prepared(Raylib_cs.Mesh[] parts, int version)
        {
            _parts = parts;
            Version = version;
        }

        public int Version { get; }

        public Raylib_cs.Mesh[] Take()
        {
            Raylib_cs.Mesh[] parts = _parts ?? throw new InvalidOperationException("A prepared mesh is uploaded once.");
            _parts = null;
            return parts;
        }
    }
}
