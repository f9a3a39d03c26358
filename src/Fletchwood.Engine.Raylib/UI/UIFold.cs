namespace Fletchwood.Engine.Raylib;

/// <summary>
/// The UI's layer as it stands this frame, offered to the world's renderer before the world is drawn. A view drawn
/// from the copy of a still static world may lay the layer into that copy once (again only where the layer changed),
/// so that the frame needs no pass of the UI over the whole view: the renderer then says so, and where the UI must
/// still be laid over (where moving things and the camera's foreground are drawn after the static world).
/// </summary>
internal sealed class UIFold
{
    private readonly List<PixelRect> _unfolded = new();

    /// <summary>The layer's picture: premultiplied colour of the target's size, rows bottom up.</summary>
    public PictureTarget Layer { get; private set; } = null!;

    /// <summary>The layer's <see cref="UILayer.Version"/>, and the rectangles (from the top left) its last change drew, or null for all of it.</summary>
    public int Version { get; private set; }

    public IReadOnlyList<PixelRect>? LastChange { get; private set; }

    /// <summary>Whether the world drawn this frame holds the UI already, outside <see cref="Unfolded"/>.</summary>
    public bool Folded { get; private set; }

    /// <summary>Where the UI must still be laid over the frame when <see cref="Folded"/>: rectangles from the bottom left.</summary>
    public IReadOnlyList<PixelRect> Unfolded => _unfolded;

    /// <summary>Offers the layer as it stands for this frame's world, not folded yet.</summary>
    public void Offer(PictureTarget layer, int version, IReadOnlyList<PixelRect>? lastChange)
    {
        Layer = layer;
        Version = version;
        LastChange = lastChange;
        Folded = false;
        _unfolded.Clear();
    }

    /// <summary>Notes that the world holds the UI but within <paramref name="rects"/> of the view whose lower left corner is at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public void MarkFolded(IReadOnlyList<PixelRect> rects, int x, int y)
    {
        Folded = true;
        _unfolded.Clear();
        for (int r = 0; r < rects.Count; r++)
        {
            PixelRect rect = rects[r];
            _unfolded.Add(rect with { X = rect.X + x, Y = rect.Y + y });
        }
    }
}
