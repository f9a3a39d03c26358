using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Fletchwood.Engine.Raylib;

/// <summary>The pixels of one drawn frame, read back before it was shown.</summary>
public sealed unsafe class CapturedFrame
{
    private readonly byte[] _rgba;

    /// <param name="rgbaTopRowFirst">RGBA bytes, the top row first, as images are stored.</param>
    internal CapturedFrame(int width, int height, byte[] rgbaTopRowFirst)
    {
        Width = width;
        Height = height;
        _rgba = rgbaTopRowFirst;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The pixel at screen coordinates: x from the left, y up from the bottom, as the game counts them.</summary>
    public Color GetPixel(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x}, {y}) is outside the {Width} × {Height} frame.");
        }
        int i = ((Height - 1 - y) * Width + x) * 4;
        return Color.FromBytes(_rgba[i], _rgba[i + 1], _rgba[i + 2], _rgba[i + 3]);
    }

    /// <summary>Writes the frame as a PNG file.</summary>
    /// <exception cref="IOException">The file could not be written.</exception>
    public void SavePng(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        fixed (byte* data = _rgba)
        {
            var image = new Raylib_cs.Image { Data = data, Width = Width, Height = Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            if (!ExportImage(image, path))
            {
                throw new IOException($"The picture could not be written to {path}.");
            }
        }
    }
}
