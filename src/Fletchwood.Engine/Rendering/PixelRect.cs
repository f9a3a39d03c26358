namespace Fletchwood.Engine;

/// <summary>A rectangle of whole pixels: its corner nearest the origin (the bottom left one where y runs up) and its size.</summary>
internal readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public bool Overlaps(PixelRect other) =>
        X < other.X + other.Width && other.X < X + Width && Y < other.Y + other.Height && other.Y < Y + Height;

    /// <summary>Adds <paramref name="rect"/> to <paramref name="rects"/>, none of which overlaps another: overlapping ones become their union, so no pixel is counted twice.</summary>
    public static void Merge(List<PixelRect> rects, PixelRect rect)
    {
        for (int i = 0; i < rects.Count; i++)
        {
            if (rects[i].Overlaps(rect))
            {
                rect = rect.Union(rects[i]);
                rects.RemoveAt(i);
                i = -1;
            }
        }
        rects.Add(rect);
    }

    public PixelRect Union(PixelRect other)
    {
        int x = Math.Min(X, other.X), y = Math.Min(Y, other.Y);
        return new PixelRect(x, y, Math.Max(X + Width, other.X + other.Width) - x, Math.Max(Y + Height, other.Y + other.Height) - y);
    }
}
