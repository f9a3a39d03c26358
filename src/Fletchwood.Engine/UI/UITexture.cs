namespace Fletchwood.Engine;

/// <summary>
/// A picture for the UI held as RGBA pixels (8 bits a channel, straight alpha, rows from the top), drawn by
/// code or loaded by a host. The painter uploads it on first use and again whenever <see cref="Version"/>
/// moves on, so changing the pixels and calling <see cref="MarkChanged"/> is enough to redraw it.
/// </summary>
public sealed class UITexture
{
    public UITexture(string name, int width, int height, byte[]? pixels = null)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture needs a positive size, not {width}×{height}.");
        }
        pixels ??= new byte[width * height * 4];
        if (pixels.Length != width * height * 4)
        {
            throw new ArgumentException($"Texture '{name}' is {width}×{height} but has {pixels.Length} bytes of pixels.", nameof(pixels));
        }
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>RGBA bytes, row by row from the top.</summary>
    public byte[] Pixels { get; }

    /// <summary>Smooth (bilinear) sampling; off gives hard pixels.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>Moves on each time the pixels change.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;

    /// <summary>The colour of one pixel, x from the left and y from the top.</summary>
    public Color GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }
}
