namespace Fletchwood.Engine;

/// <summary>A rectangle of whole pixels: its corner nearest the origin (the bottom left one where y runs up) and its size.</summary>
internal readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public bool Overlaps(PixelRect other) =>
        X < other.X + other.Width && other.X < X + Width && Y < other.Y + other.Height && other.Y < Y + Height;

    public PixelRect Union(PixelRect other)
    {
        int x = Math.Min(X, other.X), y = Math.Min(Y, other.Y);
        return new PixelRect(x, y, Math.Max(X + Width, other.X + other.Width) - x, Math.Max(Y + Height, other.Y + other.Height) - y);
    }
}
