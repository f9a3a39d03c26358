using System.Runtime.InteropServices;
using Raylib_cs;

namespace Fletchwood.Engine.Raylib;

/// <summary>
/// The painted UI kept in a texture of the target's size. Most frames draw the same UI as the one before, and
/// on a software rasteriser its pixels (panels, glyph fields, outlines) cost far more than laying one picture
/// over the frame; so the painter draws into the layer only when the draw list differs from the one drawn last,
/// and otherwise only lays the layer over. The layer holds premultiplied colour, which makes laying it over the
/// frame give the picture that drawing the list straight onto the frame gives.
/// </summary>
internal sealed class UILayer : IDisposable
{
    // GL's blend factors and equation, for drawing into the layer and laying it over.
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    private readonly List<UIVertex> _vertices = new();
    private readonly List<UIGlyph> _glyphs = new();
    private readonly List<UIDrawCommand> _commands = new();
    private RenderTexture2D _target;
    private int _fontPages = -1;
    private bool _valid;
    private uint _outerFramebuffer;

    /// <summary>Whether the layer already holds <paramref name="list"/> drawn at this size with this many font pages.</summary>
    public bool Holds(UIDrawList list, int width, int height, int fontPages) =>
        _valid && _target.Texture.Width == width && _target.Texture.Height == height && fontPages == _fontPages &&
        Same(list.Commands, _commands) && Same(list.Vertices, _vertices) && Same(list.Glyphs, _glyphs);

    /// <summary>Starts drawing <paramref name="list"/> into the emptied layer, in place of the current target.</summary>
    public void Begin(UIDrawList list, int width, int height, int fontPages)
    {
        Rlgl.DrawRenderBatchActive();
        // Read before making a texture: making one leaves no framebuffer bound.
        _outerFramebuffer = Rlgl.GetActiveFramebuffer();
        if (_target.Id == 0 || _target.Texture.Width != width || _target.Texture.Height != height)
        {
            if (_target.Id != 0)
            {
                Raylib_cs.Raylib.UnloadRenderTexture(_target);
            }
            _target = Raylib_cs.Raylib.LoadRenderTexture(width, height);
        }
        // Same size as the target, so the target's viewport and projection hold for the layer too.
        Rlgl.EnableFramebuffer(_target.Id);
        Rlgl.ClearColor(0, 0, 0, 0);
        Rlgl.ClearScreenBuffers();
        // Colour weighted by its alpha, alpha as coverage: the layer ends up premultiplied.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.CustomSeparate);
        Remember(list, fontPages);
    }

    /// <summary>Ends drawing into the layer and goes back to the target it was started from.</summary>
    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        if (_outerFramebuffer == 0)
        {
            Rlgl.DisableFramebuffer();
        }
        else
        {
            Rlgl.EnableFramebuffer(_outerFramebuffer);
        }
        _valid = true;
    }

    /// <summary>Lays the layer over the current target.</summary>
    public void Compose(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.AlphaPremultiply);
        // Drawn with a negative height, the layer shows upright.
        Raylib_cs.Raylib.DrawTextureRec(_target.Texture, new Rectangle(0, 0, width, -height), Vector2.Zero, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
    }

    private void Remember(UIDrawList list, int fontPages)
    {
        Copy(list.Commands, _commands);
        Copy(list.Vertices, _vertices);
        Copy(list.Glyphs, _glyphs);
        _fontPages = fontPages;
    }

    private static void Copy<T>(List<T> from, List<T> to)
    {
        to.Clear();
        to.AddRange(from);
    }

    private static bool Same<T>(List<T> a, List<T> b)
        where T : IEquatable<T> =>
        CollectionsMarshal.AsSpan(a).SequenceEqual(CollectionsMarshal.AsSpan(b));

    public void Dispose()
    {
        if (_target.Id != 0)
        {
            Raylib_cs.Raylib.UnloadRenderTexture(_target);
            _target = default;
        }
        _valid = false;
    }
}
