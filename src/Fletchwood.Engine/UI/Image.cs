namespace Fletchwood.Engine;

/// <summary>
/// A picture in a rectangle: a sprite (or plain colour without one), tinted by its colour, drawn stretched,
/// nine-sliced, or filled part-way (horizontal, vertical or a radial sweep) for bars, timers and reveals.
/// </summary>
public sealed class Image : Graphic
{
    private readonly List<ImageGeometry.Patch> _patches = new();
    private readonly List<Vector2[]> _regions = new();
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    /// <summary>A sprite shown instead of <see cref="Sprite"/> while set (a button's pressed or disabled look).</summary>
    public Sprite? OverrideSprite { get; set; }

    /// <summary>The sprite drawn: the override, else the sprite.</summary>
    public Sprite? ActiveSprite => OverrideSprite ?? Sprite;

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>Where the fill starts: see <see cref="FillMethod"/> for what each number means.</summary>
    public int FillOrigin { get; set; }

    /// <summary>How much of a filled image shows, 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Mathf.Clamp01(value);
    }

    /// <summary>Radial fills sweep clockwise (the default) or counter-clockwise.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Keeps the sprite's proportions inside the rectangle (simple and filled images).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>
    /// Keeps the sprite's proportions and covers the whole rectangle, cutting off what stands out of it (a simple
    /// image; backdrops, so that no window shape stretches them).
    /// </summary>
    public bool CoverAspect { get; set; }

    /// <summary>Draws the middle of a sliced image.</summary>
    public bool FillCenter { get; set; } = true;

    /// <summary>Local units per sprite pixel for the borders of a sliced image.</summary>
    public float BorderScale { get; set; } = 1f;

    /// <summary>Sizes the rectangle to the sprite's pixels.</summary>
    public void SetNativeSize()
    {
        if (ActiveSprite is { } sprite)
        {
            RectTransform.SizeDelta = sprite.Region.Size;
        }
    }

    public override void Populate(UIDrawList list)
    {
        Sprite? sprite = ActiveSprite;
        Color color = DrawColor;
        if (Type == ImageType.Filled && FillAmount <= 0f)
        {
            return;
        }
        list.SetTexture(sprite?.Texture);
        Rect rect = RectTransform.Rect;
        _patches.Clear();
        bool sliced = sprite is not null && sprite.HasBorder && Type != ImageType.Simple;
        if (sliced)
        {
            ImageGeometry.Sliced(rect, sprite!, BorderScale, FillCenter, _patches);
        }
        else
        {
            if (CoverAspect && sprite is not null && Type == ImageType.Simple)
            {
                _patches.Add(ImageGeometry.Cover(rect, sprite));
            }
            else
            {
                if (PreserveAspect && sprite is not null)
                {
                    rect = ImageGeometry.FitAspect(rect, sprite.Aspect, RectTransform.Pivot);
                }
                _patches.Add(ImageGeometry.Simple(rect, sprite));
            }
        }

        _regions.Clear();
        if (Type == ImageType.Filled)
        {
            ImageGeometry.FillRegions(rect, FillMethod, FillOrigin, FillAmount, FillClockwise, _regions);
        }
        foreach (ImageGeometry.Patch patch in _patches)
        {
            if (_regions.Count == 0)
            {
                list.AddQuad(patch.Rect, patch.UVMin, patch.UVMax, color);
                continue;
            }
            foreach (Vector2[] region in _regions)
            {
                AddClipped(list, patch, region, color);
            }
        }
    }

    private static void AddClipped(UIDrawList list, ImageGeometry.Patch patch, Vector2[] region, Color color)
    {
        List<Vector2> polygon = ImageGeometry.ClipRect(patch.Rect, region);
        if (polygon.Count < 3)
        {
            return;
        }
        Span<Vector2> uvs = stackalloc Vector2[polygon.Count];
        for (int i = 0; i < polygon.Count; i++)
        {
            uvs[i] = patch.UVAt(polygon[i]);
        }
        list.AddPolygon(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(polygon), uvs, color);
    }
}
