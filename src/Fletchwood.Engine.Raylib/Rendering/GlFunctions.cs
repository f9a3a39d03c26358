using System.Runtime.InteropServices;

namespace Fletchwood.Engine.Raylib;

/// <summary>
/// The few OpenGL calls that raylib does not wrap: the driver's name, the depth range, and multisampled renderbuffers
/// and their resolve, for anti-aliasing that can be switched while the game runs (Raylib-cs binds raylib's blit without its
/// arguments). They are looked up in the system's GL library once a context is current; where one cannot be found,
/// <see cref="Load"/> gives null and the caller goes without.
/// </summary>
internal sealed unsafe class GlFunctions
{
    public const int Renderer = 0x1F01;
    public const int MaxSamples = 0x8D57;
    public const int RenderbufferTarget = 0x8D41;
    public const int FramebufferTarget = 0x8D40;
    public const int ColorAttachment0 = 0x8CE0;
    public const int DepthAttachment = 0x8D00;
    public const int ReadFramebufferTarget = 0x8CA8;
    public const int DrawFramebufferTarget = 0x8CA9;
    public const int ColorBufferBit = 0x4000;
    public const int Nearest = 0x2600;
    public const int Rgba8 = 0x8058;
    public const int DepthComponent24 = 0x81A6;

    private static GlFunctions? _loaded;
    private static bool _tried;

    private readonly delegate* unmanaged<int, byte*> _getString;
    private readonly delegate* unmanaged<int, int*, void> _getIntegerv;
    private readonly delegate* unmanaged<int, uint*, void> _genRenderbuffers;
    private readonly delegate* unmanaged<int, uint*, void> _deleteRenderbuffers;
    private readonly delegate* unmanaged<int, uint, void> _bindRenderbuffer;
    private readonly delegate* unmanaged<int, int, int, int, int, void> _renderbufferStorageMultisample;
    private readonly delegate* unmanaged<int, int, int, uint, void> _framebufferRenderbuffer;
    private readonly delegate* unmanaged<int, uint, void> _bindFramebuffer;
    private readonly delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> _blitFramebuffer;
    private readonly delegate* unmanaged<double, double, void> _depthRange;

    private GlFunctions(Func<string, IntPtr> lookUp)
    {
        _getString = (delegate* unmanaged<int, byte*>)Require(lookUp, "glGetString");
        _getIntegerv = (delegate* unmanaged<int, int*, void>)Require(lookUp, "glGetIntegerv");
        _genRenderbuffers = (delegate* unmanaged<int, uint*, void>)Require(lookUp, "glGenRenderbuffers");
        _deleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)Require(lookUp, "glDeleteRenderbuffers");
        _bindRenderbuffer = (delegate* unmanaged<int, uint, void>)Require(lookUp, "glBindRenderbuffer");
        _renderbufferStorageMultisample = (delegate* unmanaged<int, int, int, int, int, void>)Require(lookUp, "glRenderbufferStorageMultisample");
        _framebufferRenderbuffer = (delegate* unmanaged<int, int, int, uint, void>)Require(lookUp, "glFramebufferRenderbuffer");
        _bindFramebuffer = (delegate* unmanaged<int, uint, void>)Require(lookUp, "glBindFramebuffer");
        _blitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)Require(lookUp, "glBlitFramebuffer");
        _depthRange = (delegate* unmanaged<double, double, void>)Require(lookUp, "glDepthRange");
    }

    /// <summary>Why <see cref="Load"/> gave null, or null.</summary>
    public static string? LoadProblem { get; private set; }

    /// <summary>The functions for the current context, or null (see <see cref="LoadProblem"/>) where this system's GL library does not give them.</summary>
    public static GlFunctions? Load()
    {
        if (_tried)
        {
            return _loaded;
        }
        _tried = true;
        try
        {
            _loaded = new GlFunctions(LookUpFunction());
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or PlatformNotSupportedException)
        {
            LoadProblem = $"OpenGL functions outside raylib are not available ({e.Message})";
        }
        return _loaded;
    }

    public string GetString(int name) => Marshal.PtrToStringUTF8((IntPtr)_getString(name)) ?? "";

    public int GetInteger(int name)
    {
        int value = 0;
        _getIntegerv(name, &value);
        return value;
    }

    public uint GenRenderbuffer()
    {
        uint id = 0;
        _genRenderbuffers(1, &id);
        return id;
    }

    public void DeleteRenderbuffer(uint id) => _deleteRenderbuffers(1, &id);

    /// <summary>Makes <paramref name="id"/> a multisampled renderbuffer of the given format and size.</summary>
    public void StoreMultisampled(uint id, int samples, int format, int width, int height)
    {
        _bindRenderbuffer(RenderbufferTarget, id);
        _renderbufferStorageMultisample(RenderbufferTarget, samples, format, width, height);
        _bindRenderbuffer(RenderbufferTarget, 0);
    }

    /// <summary>Attaches a renderbuffer to the bound framebuffer.</summary>
    public void AttachRenderbuffer(int attachment, uint id) => _framebufferRenderbuffer(FramebufferTarget, attachment, RenderbufferTarget, id);

    /// <summary>Copies the colour of a <paramref name="width"/> × <paramref name="height"/> framebuffer into another of that size, resolving its samples.</summary>
    public void BlitColor(uint from, uint to, int width, int height)
    {
        _bindFramebuffer(ReadFramebufferTarget, from);
        _bindFramebuffer(DrawFramebufferTarget, to);
        _blitFramebuffer(0, 0, width, height, 0, 0, width, height, ColorBufferBit, Nearest);
    }

    /// <summary>Maps the depth of what is drawn next into <paramref name="near"/>..<paramref name="far"/> of the depth buffer's range (0..1 is the whole).</summary>
    public void DepthRange(double near, double far) => _depthRange(near, far);

    private static IntPtr Require(Func<string, IntPtr> lookUp, string name)
    {
        IntPtr address = lookUp(name);
        return address == IntPtr.Zero ? throw new EntryPointNotFoundException(name) : address;
    }

    // Core functions of every GL version are exported by the system's GL library on Linux and macOS; on Windows,
    // opengl32.dll exports only those of GL 1.1 and hands out the rest through wglGetProcAddress.
    private static Func<string, IntPtr> LookUpFunction()
    {
        if (OperatingSystem.IsWindows())
        {
            IntPtr library = NativeLibrary.Load("opengl32.dll");
            var wglGetProcAddress = (delegate* unmanaged<byte*, IntPtr>)NativeLibrary.GetExport(library, "wglGetProcAddress");
            return name => NativeLibrary.TryGetExport(library, name, out IntPtr address) ? address : WglLookUp(wglGetProcAddress, name);
        }
        string path = OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL" : "libGL.so.1";
        IntPtr gl = NativeLibrary.Load(path);
        return name => NativeLibrary.TryGetExport(gl, name, out IntPtr address) ? address : IntPtr.Zero;
    }

    private static IntPtr WglLookUp(delegate* unmanaged<byte*, IntPtr> wglGetProcAddress, string name)
    {
        byte[] ascii = System.Text.Encoding.ASCII.GetBytes(name + "\0");
        fixed (byte* text = ascii)
        {
            return wglGetProcAddress(text);
        }
    }
}
