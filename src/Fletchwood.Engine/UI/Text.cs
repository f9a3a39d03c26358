namespace Fletchwood.Engine;

/// <summary>
/// A text in a rectangle, in the UI font: size in canvas units, alignment, colour, wrapping and overflow, and
/// (when <see cref="RichText"/> is on) the <c>&lt;color&gt;</c>, <c>&lt;size&gt;</c> and <c>&lt;b&gt;</c> tags of
/// <see cref="TextMarkup"/>. A tag's colour keeps the text's own opacity, so fading a text fades all of it.
/// An outline and a drop shadow can be drawn under the glyphs. <see cref="BestFit"/> shrinks the size (tags
/// included) until the text fits, down to <see cref="MinFontSize"/>.
/// </summary>
public sealed class Text : Graphic
{
    private string _content = "";
    private float _resolvedSize;
    private TextLayoutResult? _layout;
    private (string Content, TextSettings Settings, bool Rich, bool BestFit, int Min, int MetricsVersion) _layoutKey;

    public Text() => RaycastTarget = false;

    /// <summary>The text, with tags when <see cref="RichText"/> is on.</summary>
    public string Content
    {
        get => _content;
        set => _content = value ?? "";
    }

    public int FontSize { get; set; } = 36;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    public bool RichText { get; set; } = true;

    public bool Bold { get; set; }

    public TextWrap Wrap { get; set; } = TextWrap.Wrap;

    public TextVerticalOverflow VerticalOverflow { get; set; } = TextVerticalOverflow.Overflow;

    /// <summary>Baseline distance as a multiple of the font's line height.</summary>
    public float LineSpacing { get; set; } = 1f;

    public bool BestFit { get; set; }

    public int MinFontSize { get; set; } = 10;

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Outline thickness in canvas units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    public Color ShadowColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>Drop shadow offset in canvas units (y up); zero draws none.</summary>
    public Vector2 ShadowOffset { get; set; }

    /// <summary>The font size the text is drawn at after <see cref="BestFit"/>.</summary>
    public float ResolvedFontSize
    {
        get
        {
            CurrentLayout();
            return _resolvedSize;
        }
    }

    /// <summary>The size the text takes without a box to fit in (one line per newline).</summary>
    public Vector2 PreferredSize
    {
        get
        {
            TextSettings settings = Settings(new Rect(0f, 0f, 0f, 0f)) with { Wrap = TextWrap.Overflow, VerticalOverflow = TextVerticalOverflow.Overflow };
            return TextLayout.Layout(Runs(), settings, UIFont.Metrics).Extent;
        }
    }

    /// <summary>The laid-out glyphs for the current content and rectangle (cached until either changes).</summary>
    public TextLayoutResult CurrentLayout()
    {
        TextSettings settings = Settings(RectTransform.Rect);
        var key = (_content, settings, RichText, BestFit, MinFontSize, UIFont.Version);
        if (_layout is not null && key == _layoutKey)
        {
            return _layout;
        }
        _layoutKey = key;
        List<TextRun> runs = Runs();
        _resolvedSize = FontSize;
        _layout = TextLayout.Layout(runs, settings, UIFont.Metrics);
        if (BestFit && !Fits(_layout, settings))
        {
            FitSize(runs, settings);
        }
        return _layout;
    }

    public override void Populate(UIDrawList list)
    {
        TextLayoutResult layout = CurrentLayout();
        if (layout.Glyphs.Count == 0)
        {
            return;
        }
        Color own = DrawColor;
        var effect = new UITextEffect(
            OutlineWidth > 0f ? OutlineColor : Color.Clear,
            OutlineWidth,
            ShadowOffset != Vector2.Zero ? ShadowColor : Color.Clear,
            ShadowOffset);
        foreach (PlacedGlyph glyph in layout.Glyphs)
        {
            Color color = glyph.Color is { } tagged ? tagged with { A = tagged.A * own.A } : own;
            list.AddGlyph(glyph.Codepoint, glyph.Baseline, glyph.Size, color, glyph.Bold, effect);
        }
    }

    private TextSettings Settings(Rect box) => new(box, FontSize, Alignment, Wrap, VerticalOverflow, LineSpacing, Bold);

    private List<TextRun> Runs() => RichText ? TextMarkup.Parse(_content) : new List<TextRun> { new(_content, null, null, false) };

    private static bool Fits(TextLayoutResult layout, TextSettings settings) =>
        layout.Extent.Y <= settings.Box.Height + 0.01f && (settings.Wrap == TextWrap.Wrap || layout.Extent.X <= settings.Box.Width + 0.01f);

    // The largest whole size from MinFontSize up to FontSize at which the text fits (tag sizes scale along).
    private void FitSize(List<TextRun> runs, TextSettings settings)
    {
        int low = Math.Min(MinFontSize, FontSize), high = FontSize - 1;
        TextLayoutResult best = Scaled(runs, settings, low);
        int bestSize = low;
        while (low <= high)
        {
            int mid = (low + high) / 2;
            TextLayoutResult trial = Scaled(runs, settings, mid);
            if (Fits(trial, settings))
            {
                best = trial;
                bestSize = mid;
                low = mid + 1;
            }
            else
            {
                high = mid - 1;
            }
        }
        _layout = best;
        _resolvedSize = bestSize;
    }

    private TextLayoutResult Scaled(List<TextRun> runs, TextSettings settings, int size)
    {
        float k = size / (float)FontSize;
        var scaled = new List<TextRun>(runs.Count);
        foreach (TextRun run in runs)
        {
            scaled.Add(run with { Size = run.Size * k });
        }
        return TextLayout.Layout(scaled, settings with { FontSize = size }, UIFont.Metrics);
    }
}
