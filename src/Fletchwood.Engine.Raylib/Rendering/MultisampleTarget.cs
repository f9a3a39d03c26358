using Raylib_cs;

namespace Fletchwood.Engine.Raylib;

/// <summary>
/// An off-screen multisampled framebuffer the 3D world is drawn into when anti-aliasing is on, then resolved into the
/// frame it belongs to; the UI is drawn after, straight into that frame, for its glyphs and pictures are smooth already.
/// Made with the window open, so anti-aliasing can be switched while the game runs, at the cost of one resolve a frame.
/// </summary>
internal sealed class MultisampleTarget : IDisposable
{
    private readonly GlFunctions _gl;
    private uint _framebuffer, _color, _depth;
    private uint _outerFramebuffer;

    private MultisampleTarget(GlFunctions gl, int requested, int samples, int width, int height)
    {
        _gl = gl;
        Requested = requested;
        Samples = samples;
        Width = width;
        Height = height;
        using var keep = new KeptFramebuffer();
        _framebuffer = Rlgl.LoadFramebuffer();
        _color = gl.GenRenderbuffer();
        _depth = gl.GenRenderbuffer();
        gl.StoreMultisampled(_color, samples, GlFunctions.Rgba8, width, height);
        gl.StoreMultisampled(_depth, samples, GlFunctions.DepthComponent24, width, height);
        Rlgl.EnableFramebuffer(_framebuffer);
        gl.AttachRenderbuffer(GlFunctions.ColorAttachment0, _color);
        gl.AttachRenderbuffer(GlFunctions.DepthAttachment, _depth);
        if (_framebuffer == 0 || _color == 0 || _depth == 0 || !Rlgl.FramebufferComplete(_framebuffer))
        {
            Dispose();
            throw new InvalidOperationException($"A {width} × {height} framebuffer of {samples} samples could not be made.");
        }
    }

    /// <summary>The samples asked for.</summary>
    public int Requested { get; }

    /// <summary>The samples a pixel the device gave.</summary>
    public int Samples { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>A target of <paramref name="samples"/> samples (fewer where the driver allows fewer), or null with a log line where none can be made.</summary>
    public static MultisampleTarget? TryCreate(int samples, int width, int height)
    {
        if (GlFunctions.Load() is not { } gl)
        {
            Debug.LogWarning($"Anti-aliasing stays off: {GlFunctions.LoadProblem}.");
            return null;
        }
        int allowed = Math.Min(samples, gl.GetInteger(GlFunctions.MaxSamples));
        if (allowed < 2)
        {
            Debug.LogWarning($"The graphics driver offers no multisampling (at most {allowed} samples): anti-aliasing stays off.");
            return null;
        }
        try
        {
            return new MultisampleTarget(gl, samples, allowed, width, height);
        }
        catch (InvalidOperationException e)
        {
            Debug.LogWarning($"Anti-aliasing stays off: {e.Message}");
            return null;
        }
    }

    /// <summary>Draws into this target from now on, in place of the current one (it still holds what was drawn into it last).</summary>
    public void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        _outerFramebuffer = Rlgl.GetActiveFramebuffer();
        Rlgl.EnableFramebuffer(_framebuffer);
    }

    /// <summary>Resolves what was drawn into the target it was begun from, and draws into that one again.</summary>
    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        _gl.BlitColor(_framebuffer, _outerFramebuffer, Width, Height);
        if (_outerFramebuffer == 0)
        {
            Rlgl.DisableFramebuffer();
        }
        else
        {
            Rlgl.EnableFramebuffer(_outerFramebuffer);
        }
    }

    public void Dispose()
    {
        using var keep = new KeptFramebuffer();
        if (_framebuffer != 0)
        {
            // Unloading the framebuffer deletes the depth renderbuffer attached to it.
            Rlgl.UnloadFramebuffer(_framebuffer);
            _framebuffer = 0;
            _depth = 0;
        }
        foreach (uint renderbuffer in (ReadOnlySpan<uint>)[_color, _depth])
        {
            if (renderbuffer != 0)
            {
                _gl.DeleteRenderbuffer(renderbuffer);
            }
        }
        _color = _depth = 0;
    }
}
