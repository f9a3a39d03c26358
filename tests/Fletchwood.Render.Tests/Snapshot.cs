namespace Fletchwood.Render.Tests;

/// <summary>Pixels read back from a rendered frame, rows from the top (as a screenshot reads).</summary>
public sealed class Snapshot
{
    public Snapshot(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    /// <summary>The pixel at x from the left and y from the top.</summary>
    public (byte R, byte G, byte B, byte A) At(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return (Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]);
    }

    /// <summary>The pixel at a point in the engine's screen convention (origin bottom left, y up).</summary>
    public (byte R, byte G, byte B, byte A) AtScreen(Vector2 point) =>
        At(Math.Clamp((int)point.X, 0, Width - 1), Math.Clamp(Height - 1 - (int)point.Y, 0, Height - 1));

    /// <summary>How many pixels of a region (screen convention) satisfy a test.</summary>
    public int Count(Rect screenRegion, Func<(byte R, byte G, byte B, byte A), bool> test)
    {
        int count = 0;
        for (int y = (int)screenRegion.Y; y < (int)screenRegion.YMax; y++)
        {
            for (int x = (int)screenRegion.X; x < (int)screenRegion.XMax; x++)
            {
                if (test(AtScreen(new Vector2(x + 0.5f, y + 0.5f))))
                {
                    count++;
                }
            }
        }
        return count;
    }

    /// <summary>Writes the picture as a PNG.</summary>
    public unsafe void SavePng(string path)
    {
        fixed (byte* data = Rgba)
        {
            var image = new Raylib_cs.Image
            {
                Data = data,
                Width = Width,
                Height = Height,
                Mipmaps = 1,
                Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8,
            };
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            if (!Raylib_cs.Raylib.ExportImage(image, path))
            {
                throw new IOException($"Could not write {path}.");
            }
        }
    }
}
