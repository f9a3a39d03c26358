using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Fletchwood.Engine.Raylib;

/// <summary>
/// The uploaded form of every <see cref="Engine.Texture2D"/> drawn, uploaded on first use and again after
/// each <see cref="Engine.Texture2D.Apply"/>. Rows go up top row first, the way raylib's 2D drawing expects
/// them, so painters can draw these textures the right way up.
/// </summary>
public sealed unsafe class GpuTextureCache : IDisposable
{
    private readonly Dictionary<Engine.Texture2D, (Raylib_cs.Texture2D Gpu, int Version)> _uploaded = new(ReferenceEqualityComparer.Instance);
    private byte[] _flipped = Array.Empty<byte>();

    /// <summary>The texture on the GPU, uploaded now if it is new or has changed.</summary>
    public Raylib_cs.Texture2D Get(Engine.Texture2D texture)
    {
        if (_uploaded.TryGetValue(texture, out var entry))
        {
            if (entry.Version == texture.Version)
            {
                return entry.Gpu;
            }
            fixed (byte* pixels = TopRowFirst(texture))
            {
                UpdateTexture(entry.Gpu, pixels);
            }
        }
        else
        {
            fixed (byte* pixels = TopRowFirst(texture))
            {
                uint id = Rlgl.LoadTexture(pixels, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
                entry.Gpu = new Raylib_cs.Texture2D
                {
                    Id = id,
                    Width = texture.Width,
                    Height = texture.Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            }
        }
        SetTextureFilter(entry.Gpu, texture.FilterMode == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        SetTextureWrap(entry.Gpu, texture.WrapMode == TextureWrapMode.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        _uploaded[texture] = (entry.Gpu, texture.Version);
        return entry.Gpu;
    }

    /// <summary>Lets go of a texture's GPU copy.</summary>
    public void Release(Engine.Texture2D texture)
    {
        if (_uploaded.Remove(texture, out var entry))
        {
            UnloadTexture(entry.Gpu);
        }
    }

    private byte[] TopRowFirst(Engine.Texture2D texture)
    {
        ReadOnlySpan<byte> source = texture.GetRawData();
        if (_flipped.Length < source.Length)
        {
            _flipped = new byte[source.Length];
        }
        int stride = texture.Width * 4;
        for (int y = 0; y < texture.Height; y++)
        {
            source.Slice(y * stride, stride).CopyTo(_flipped.AsSpan((texture.Height - 1 - y) * stride, stride));
        }
        return _flipped;
    }

    public void Dispose()
    {
        foreach (var entry in _uploaded.Values)
        {
            UnloadTexture(entry.Gpu);
        }
        _uploaded.Clear();
    }
}
