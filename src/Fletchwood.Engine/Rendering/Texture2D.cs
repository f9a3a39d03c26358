namespace Fletchwood.Engine;

/// <summary>How a texture is sampled between its pixels.</summary>
public enum FilterMode
{
    Point,
    Bilinear,
}

/// <summary>What a texture shows outside 0..1.</summary>
public enum TextureWrapMode
{
    Clamp,
    Repeat,
}

/// <summary>
/// A picture made in code: RGBA pixels addressed from the bottom-left corner (x right, y up, like the
/// screen). Hosts upload it when first drawn and again after each <see cref="Apply"/>.
/// </summary>
public sealed class Texture2D
{
    /// <summary>The largest side a texture may have.</summary>
    public const int MaxSize = 8192;

    private readonly byte[] _pixels;

    public Texture2D(int width, int height, string name = "Texture")
    {
        if (width is < 1 or > MaxSize || height is < 1 or > MaxSize)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture is 1 to {MaxSize} pixels on each side, not {width} × {height}.");
        }
        Width = width;
        Height = height;
        Name = name;
        _pixels = new byte[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    public string Name { get; set; }

    public FilterMode FilterMode { get; set; } = FilterMode.Bilinear;

    public TextureWrapMode WrapMode { get; set; } = TextureWrapMode.Clamp;

    /// <summary>Moves on each <see cref="Apply"/>.</summary>
    public int Version { get; private set; }

    public Color GetPixel(int x, int y)
    {
        int i = Offset(x, y);
        return Color.FromBytes(_pixels[i], _pixels[i + 1], _pixels[i + 2], _pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color color)
    {
        int i = Offset(x, y);
        _pixels[i] = ToByte(color.R);
        _pixels[i + 1] = ToByte(color.G);
        _pixels[i + 2] = ToByte(color.B);
        _pixels[i + 3] = ToByte(color.A);
    }

    /// <summary>Paints every pixel one colour.</summary>
    public void Fill(Color color)
    {
        byte r = ToByte(color.R), g = ToByte(color.G), b = ToByte(color.B), a = ToByte(color.A);
        for (int i = 0; i < _pixels.Length; i += 4)
        {
            _pixels[i] = r;
            _pixels[i + 1] = g;
            _pixels[i + 2] = b;
            _pixels[i + 3] = a;
        }
    }

    /// <summary>The pixels as RGBA bytes, the bottom row first; writes go straight into the texture.</summary>
    public Span<byte> GetRawData() => _pixels;

    /// <summary>Marks the pixels as changed so that hosts upload them again.</summary>
    public void Apply() => Version++;

    private int Offset(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x}, {y}) is outside texture '{Name}' ({Width} × {Height}).");
        }
        return (y * Width + x) * 4;
    }

    private static byte ToByte(float value) => (byte)MathF.Round(Mathf.Clamp01(value) * 255f);

    public override string ToString() => $"Texture2D '{Name}' ({Width} × {Height})";
}
