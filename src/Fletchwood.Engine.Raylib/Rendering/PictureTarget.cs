using Raylib_cs;

namespace Fletchwood.Engine.Raylib;

/// <summary>
/// A picture of a static world (a face of the cube round the eye, or the view as last drawn): a framebuffer whose
/// colour and depth are both textures, so that the picture can later be drawn with the depth it was taken at. Colour
/// is filtered smoothly and clamped at the edges (neighbouring faces meet there); depth is read texel by texel. A
/// picture of w × h pixels takes 8·w·h bytes.
/// </summary>
internal sealed unsafe class PictureTarget : IDisposable
{
    public PictureTarget(int width, int height)
    {
        Width = width;
        Height = height;
        using var keep = new KeptFramebuffer();
        Framebuffer = Rlgl.LoadFramebuffer();
        ColorTexture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        DepthTexture = Rlgl.LoadTextureDepth(width, height, false);
        Rlgl.TextureParameters(ColorTexture, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(ColorTexture, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(ColorTexture, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.TextureParameters(ColorTexture, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.FramebufferAttach(Framebuffer, ColorTexture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(Framebuffer, DepthTexture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (Framebuffer == 0 || ColorTexture == 0 || DepthTexture == 0 || !Rlgl.FramebufferComplete(Framebuffer))
        {
            Dispose();
            throw new InvalidOperationException($"A {width} × {height} framebuffer with a depth texture could not be made; see the raylib log above.");
        }
    }

    public int Width { get; }

    public int Height { get; }

    public uint Framebuffer { get; private set; }

    public uint ColorTexture { get; private set; }

    public uint DepthTexture { get; private set; }

    public void Dispose()
    {
        using var keep = new KeptFramebuffer();
        if (ColorTexture != 0)
        {
            Rlgl.UnloadTexture(ColorTexture);
            ColorTexture = 0;
        }
        if (Framebuffer != 0)
        {
            // Unloading the framebuffer deletes the depth texture attached to it.
            Rlgl.UnloadFramebuffer(Framebuffer);
            Framebuffer = 0;
            DepthTexture = 0;
        }
        else if (DepthTexture != 0)
        {
            Rlgl.UnloadTexture(DepthTexture);
            DepthTexture = 0;
        }
    }
}
