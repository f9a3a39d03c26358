using Raylib_cs;

namespace Fletchwood.Engine.Raylib;

/// <summary>
/// Keeps the framebuffer being drawn into across work that binds others: rlgl's framebuffer calls leave the
/// window's own bound when they are done, which would break a frame being drawn into a render texture.
/// </summary>
internal readonly struct KeptFramebuffer : IDisposable
{
    private readonly uint _framebuffer;

    public KeptFramebuffer()
    {
        Rlgl.DrawRenderBatchActive();
        _framebuffer = Rlgl.GetActiveFramebuffer();
    }

    public void Dispose() => Rlgl.EnableFramebuffer(_framebuffer);
}
