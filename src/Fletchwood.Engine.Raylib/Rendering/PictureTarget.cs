using Raylib_cs;

namespace Fletchwood.Engine.Raylib;

/// <summary>
/// A picture drawn off screen: a framebuffer whose colour, and depth when asked for, are textures. Pictures of a static
/// world (a face of the cube round the eye, the view as last drawn) keep their depth, so that they can later be drawn
/// with the depth they were taken at; their colour is filtered smoothly and clamped at the edges (neighbouring faces
/// meet there), depth is read texel by texel. A picture of w × h pixels takes 4·w·h bytes, 8·w·h with its depth.
/// </summary>
internal sealed unsafe class PictureTarget : IDisposable
{
    public PictureTarget(int width, int height, bool withDepth = true, bool smooth = true)
    {
        Width = width;
        Height = height;
        using var keep = new KeptFramebuffer();
        Framebuffer = Rlgl.LoadFramebuffer();
        ColorTexture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        int filter = smooth ? Rlgl.TEXTURE_FILTER_LINEAR : Rlgl.TEXTURE_FILTER_NEAREST;
        Rlgl.TextureParameters(ColorTexture, Rlgl.TEXTURE_MAG_FILTER, filter);
        Rlgl.TextureParameters(ColorTexture, Rlgl.TEXTURE_MIN_FILTER, filter);
        Rlgl.TextureParameters(ColorTexture, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.TextureParameters(ColorTexture, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.FramebufferAttach(Framebuffer, ColorTexture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (withDepth)
        {
            DepthTexture = Rlgl.LoadTextureDepth(width, height, false);
            Rlgl.FramebufferAttach(Framebuffer, DepthTexture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        }
        if (Framebuffer == 0 || ColorTexture == 0 || (withDepth && DepthTexture == 0) || !Rlgl.FramebufferComplete(Framebuffer))
        {
            Dispose();
            throw new InvalidOperationException($"A {width} × {height} framebuffer{(withDepth ? " with a depth texture" : "")} could not be made; see the raylib log above.");
        }
    }

    /// <summary>The colour as a raylib texture, for drawing it with raylib's own calls.</summary>
    public Raylib_cs.Texture2D Color => new()
    {
        Id = ColorTexture,
        Width = Width,
        Height = Height,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };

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
