using Raylib_cs;
using RImage = Raylib_cs.Image;

namespace Fletchwood.Engine.Raylib;

/// <summary>
/// The UI font on the GPU: glyphs rendered as signed distance fields (crisp at every size, and cheap to
/// thicken for bold and outlines) into atlas pages. Only the characters the texts use are rendered: printable
/// ASCII and common punctuation at start, and every other character the first time a text asks for it (its
/// width is guessed for that one layout, the page is made before the frame is drawn, and the text is laid out
/// again). It also serves as the <see cref="IFontMetrics"/> the UI lays text out with.
/// </summary>
public sealed unsafe class UIFontAtlas : IFontMetrics, IDisposable
{
    /// <summary>The pixel height (raylib's sizing: ascender to descender) the distance fields are rendered at.</summary>
    public const int BaseSize = 56;

    /// <summary>How far, in base-size pixels, an outline or shadow may reach beyond a glyph's field.</summary>
    public const float MaxReach = 7f;

    // Room between glyphs in a page: an outline reads the field up to twice its reach beyond a glyph's box.
    private const int AtlasPadding = 16;

    // Pages are this wide, and a batch that would make one taller than the limit is split.
    private const int PageWidth = 1024;
    private const int MaxPageHeight = 4096;

    private readonly byte[] _file;
    private readonly string _name;
    private readonly Dictionary<int, Glyph> _glyphs = new();
    private readonly List<Raylib_cs.Texture2D> _pages = new();
    private readonly HashSet<int> _missing = new();
    private bool _disposed;

    /// <summary>Where a glyph lies in its page, and its placement at the base size: offsets from the line top, pen advance.</summary>
    public readonly record struct Glyph(int Page, Rectangle Source, float OffsetX, float OffsetY, float Advance);

    private UIFontAtlas(byte[] file, string name)
    {
        _file = file;
        _name = name;
        Face = FontFaceMetrics.Read(file, name);
    }

    public FontFaceMetrics Face { get; }

    public IReadOnlyList<Raylib_cs.Texture2D> Pages => _pages;

    /// <summary>Characters asked for that have no glyph yet.</summary>
    public bool HasPending => _missing.Count > 0;

    /// <summary>Loads a single-face .ttf or .otf and renders its ASCII and common punctuation; a missing or unreadable file is a clear error.</summary>
    public static UIFontAtlas Load(string path)
    {
        if (!File.Exists(path))
        {
            throw new FileNotFoundException($"The UI font is missing: {path}", path);
        }
        var atlas = new UIFontAtlas(File.ReadAllBytes(path), Path.GetFileName(path));
        for (int c = 0x20; c < 0x7F; c++)
        {
            atlas._missing.Add(c);
        }
        foreach (char c in "，。、！？：；“”‘’（）《》【】…—·￥％＋－／")
        {
            atlas._missing.Add(c);
        }
        atlas.LoadPending();
        return atlas;
    }

    /// <summary>The glyph of a character, if it has been rendered; asking for one that has not queues it.</summary>
    public bool TryGet(int codepoint, out Glyph glyph)
    {
        if (_glyphs.TryGetValue(codepoint, out glyph))
        {
            return true;
        }
        _missing.Add(codepoint);
        return false;
    }

    /// <summary>Renders the characters asked for into a new page.</summary>
    public void LoadPending()
    {
        if (_missing.Count == 0 || _disposed)
        {
            return;
        }
        int[] codepoints = _missing.ToArray();
        _missing.Clear();
        Render(codepoints);
    }

    // Renders characters into one page, packed in rows of our own: raylib's own packer sizes its page from
    // an estimate that is too small for distance-field glyphs with this padding, and drops what does not fit.
    private void Render(int[] codepoints)
    {
        GlyphInfo* infos;
        fixed (byte* data = _file)
        fixed (int* cps = codepoints)
        {
            infos = Raylib_cs.Raylib.LoadFontData(data, _file.Length, BaseSize, cps, codepoints.Length, FontType.Sdf);
        }
        if (infos is null)
        {
            Debug.LogError($"The UI font '{_name}' could not render {codepoints.Length} characters.");
            foreach (int c in codepoints)
            {
                _glyphs[c] = default; // drawn as nothing rather than asked for again every frame
            }
            return;
        }
        var boxes = new Rectangle[codepoints.Length];
        int height = Pack(infos, boxes);
        if (height > MaxPageHeight && codepoints.Length > 1)
        {
            Raylib_cs.Raylib.UnloadFontData(infos, codepoints.Length);
            int half = codepoints.Length / 2;
            Render(codepoints[..half]);
            Render(codepoints[half..]);
            return;
        }
        // White with the field in the alpha channel, as the text shader reads it.
        int size = PageWidth * height * 2;
        byte* pixels = (byte*)Raylib_cs.Raylib.MemAlloc((uint)size);
        var pagePixels = new Span<byte>(pixels, size);
        pagePixels.Clear();
        for (int i = 0; i < codepoints.Length; i++)
        {
            RImage glyph = infos[i].Image;
            if (glyph.Data is null)
            {
                continue;
            }
            byte* field = (byte*)glyph.Data;
            int x = (int)boxes[i].X, y = (int)boxes[i].Y;
            for (int row = 0; row < glyph.Height; row++)
            {
                int to = ((y + row) * PageWidth + x) * 2;
                for (int col = 0; col < glyph.Width; col++)
                {
                    pagePixels[to + col * 2] = 255;
                    pagePixels[to + col * 2 + 1] = field[row * glyph.Width + col];
                }
            }
        }
        var atlas = new RImage { Data = pixels, Width = PageWidth, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        Raylib_cs.Texture2D page = Raylib_cs.Raylib.LoadTextureFromImage(atlas);
        Raylib_cs.Raylib.SetTextureFilter(page, TextureFilter.Bilinear);
        int pageIndex = _pages.Count;
        _pages.Add(page);
        for (int i = 0; i < codepoints.Length; i++)
        {
            GlyphInfo info = infos[i];
            _glyphs[info.Value] = new Glyph(pageIndex, boxes[i], info.OffsetX, info.OffsetY, info.AdvanceX);
        }
        Raylib_cs.Raylib.UnloadImage(atlas);
        Raylib_cs.Raylib.UnloadFontData(infos, codepoints.Length);
    }

    // Places the glyphs left to right in rows of the page's width, padded on every side; returns the page height.
    private static int Pack(GlyphInfo* infos, Rectangle[] boxes)
    {
        int x = AtlasPadding, y = AtlasPadding, rowHeight = 0;
        for (int i = 0; i < boxes.Length; i++)
        {
            int w = infos[i].Image.Width, h = infos[i].Image.Height;
            if (x + w + AtlasPadding > PageWidth)
            {
                x = AtlasPadding;
                y += rowHeight + AtlasPadding;
                rowHeight = 0;
            }
            boxes[i] = new Rectangle(x, y, w, h);
            x += w + AtlasPadding;
            rowHeight = Math.Max(rowHeight, h);
        }
        return (y + rowHeight + AtlasPadding + 3) / 4 * 4;
    }

    /// <summary>Local units per base-size pixel for a font size (em) in local units.</summary>
    public float Scale(float size) => size * Face.PixelHeightPerEm / BaseSize;

    /// <summary>Height of the line top, which the glyph offsets are measured from, above the baseline.</summary>
    public float LineTop(float size) => size * Face.Ascender / Face.UnitsPerEm;

    public float Advance(int codepoint, float size, bool bold)
    {
        float extra = bold ? BoldWidening * size : 0f;
        if (TryGet(codepoint, out Glyph glyph))
        {
            return glyph.Advance * Scale(size) + extra;
        }
        return ApproximateFontMetrics.Instance.Advance(codepoint, size, bold);
    }

    /// <summary>How much wider a bold glyph's advance is, per unit of size.</summary>
    public const float BoldWidening = 0.04f;

    public float Ascent(float size) => size * Face.TypoAscender / Face.UnitsPerEm;

    public float Descent(float size) => -size * Face.TypoDescender / Face.UnitsPerEm;

    public float LineHeight(float size) =>
        MathF.Max(1.2f * size, size * (Face.TypoAscender - Face.TypoDescender + Face.TypoLineGap) / Face.UnitsPerEm);

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        foreach (Raylib_cs.Texture2D page in _pages)
        {
            Raylib_cs.Raylib.UnloadTexture(page);
        }
        _pages.Clear();
    }
}
