using System.Text;

namespace Fletchwood.Engine;

/// <summary>
/// Lays styled runs out in a box: breaks lines at newlines and, when wrapping, between words and between
/// Chinese characters (never before closing punctuation or after opening punctuation, and inside a word only
/// when the word alone is wider than the box), aligns each line, puts mixed sizes on one baseline, and leaves
/// out the lines that do not fit when truncating.
/// </summary>
public static class TextLayout
{
    private struct Item
    {
        public int Codepoint;
        public float Size;
        public Color? Color;
        public bool Bold;
        public float Advance;
    }

    /// <summary>
    /// Start is inclusive and End exclusive, both indexes into the item list; Width leaves out
    /// trailing spaces, and Height already includes the line spacing.
    /// </summary>
    private readonly record struct Line(int Start, int End, float Width, float Ascent, float Descent, float Height);

    // Characters a line may not start with, and characters it may not end with.
    private const string NoLineStart = "，。、；：？！）》」』】〉”’…—·,.;:?!)]}%";
    private const string NoLineEnd = "（《「『【〈“‘([{";

    // Each thread's working lists, kept between layouts: a label is laid out again whenever its text changes. Menu
    // pictures are painted on worker threads, hence one pair a thread.
    [ThreadStatic]
    private static List<Item>? t_items;
    [ThreadStatic]
    private static List<Line>? t_lines;

    public static TextLayoutResult Layout(IReadOnlyList<TextRun> runs, TextSettings settings, IFontMetrics metrics)
    {
        List<Item> items = t_items ??= new List<Item>();
        items.Clear();
        for (int r = 0; r < runs.Count; r++)
        {
            TextRun run = runs[r];
            float size = run.Size ?? settings.FontSize;
            bool bold = run.Bold || settings.Bold;
            foreach (Rune rune in run.Text.EnumerateRunes())
            {
                int cp = rune.Value;
                float advance = cp is '\n' or '\r' ? 0f : metrics.Advance(cp, size, bold);
                items.Add(new Item { Codepoint = cp, Size = size, Color = run.Color, Bold = bold, Advance = advance });
            }
        }

        List<Line> lines = BreakLines(items, settings, metrics);
        var result = new TextLayoutResult(items.Count) { LineCount = lines.Count };
        float totalHeight = 0f, widest = 0f;
        foreach (Line line in lines)
        {
            totalHeight += line.Height;
            widest = MathF.Max(widest, line.Width);
        }
        result.Extent = new Vector2(widest, totalHeight);

        int visible = lines.Count;
        Rect box = settings.Box;
        if (settings.VerticalOverflow == TextVerticalOverflow.Truncate && totalHeight > box.Height + 0.01f)
        {
            float used = 0f;
            visible = 0;
            while (visible < lines.Count && (visible == 0 || used + lines[visible].Height <= box.Height + 0.01f))
            {
                used += lines[visible].Height;
                visible++;
            }
            totalHeight = used;
        }
        result.VisibleLineCount = visible;

        int column = (int)settings.Alignment % 3;
        int row = (int)settings.Alignment / 3;
        float top = row switch
        {
            0 => box.YMax,
            1 => box.YMax - (box.Height - totalHeight) / 2f,
            _ => box.Y + totalHeight,
        };
        for (int l = 0; l < visible; l++)
        {
            Line line = lines[l];
            float baseline = top - (line.Height - (line.Ascent + line.Descent)) / 2f - line.Ascent;
            float x = column switch
            {
                0 => box.X,
                1 => box.X + (box.Width - line.Width) / 2f,
                _ => box.XMax - line.Width,
            };
            for (int i = line.Start; i < line.End; i++)
            {
                Item item = items[i];
                if (!IsSpace(item.Codepoint))
                {
                    result.Glyphs.Add(new PlacedGlyph(item.Codepoint, new Vector2(x, baseline), item.Size, item.Color, item.Bold));
                }
                x += item.Advance;
            }
            top -= line.Height;
        }
        return result;
    }

    private static List<Line> BreakLines(List<Item> items, TextSettings settings, IFontMetrics metrics)
    {
        List<Line> lines = t_lines ??= new List<Line>();
        lines.Clear();
        bool wrap = settings.Wrap == TextWrap.Wrap;
        float maxWidth = settings.Box.Width;
        int start = 0;
        while (start <= items.Count)
        {
            int end = start;
            float width = 0f;
            int lastBreak = -1;
            while (end < items.Count && items[end].Codepoint != '\n')
            {
                float advance = items[end].Advance;
                bool overflows = wrap && end > start && width + advance > maxWidth + 0.01f && !IsSpace(items[end].Codepoint);
                if (overflows)
                {
                    break;
                }
                if (end > start && CanBreakBefore(items, end))
                {
                    lastBreak = end;
                }
                width += advance;
                end++;
            }

            int next;
            if (end < items.Count && items[end].Codepoint != '\n')
            {
                // Wrapped: break at the last opportunity, or inside the word when there is none.
                if (lastBreak > start && !CanBreakBefore(items, end))
                {
                    end = lastBreak;
                }
                next = end;
                while (next < items.Count && items[next].Codepoint == ' ')
                {
                    next++;
                }
            }
            else
            {
                next = end + 1; // past the newline, or past the end
            }
            lines.Add(Measure(items, start, end, settings, metrics));
            start = next;
            if (start >= items.Count && (end >= items.Count || items[end].Codepoint != '\n'))
            {
                break;
            }
        }
        return lines;
    }

    private static Line Measure(List<Item> items, int start, int end, TextSettings settings, IFontMetrics metrics)
    {
        float ascent = 0f, descent = 0f, height = 0f, width = 0f, trailing = 0f;
        bool any = false;
        for (int i = start; i < end; i++)
        {
            Item item = items[i];
            if (item.Codepoint == '\r')
            {
                continue;
            }
            any = true;
            ascent = MathF.Max(ascent, metrics.Ascent(item.Size));
            descent = MathF.Max(descent, metrics.Descent(item.Size));
            height = MathF.Max(height, metrics.LineHeight(item.Size));
            width += item.Advance;
            // Grows over consecutive spaces and resets at the next visible character, so only
            // spaces at the line's end are left out and do not shift centred or right-aligned
            // text.
            trailing = IsSpace(item.Codepoint) ? trailing + item.Advance : 0f;
        }
        if (!any)
        {
            // An empty line keeps the height of the text's own size.
            ascent = metrics.Ascent(settings.FontSize);
            descent = metrics.Descent(settings.FontSize);
            height = metrics.LineHeight(settings.FontSize);
        }
        return new Line(start, end, width - trailing, ascent, descent, height * settings.LineSpacing);
    }

    // A line may break between items[i - 1] and items[i]: after a space, or next to a wide character,
    // unless punctuation forbids it.
    private static bool CanBreakBefore(List<Item> items, int i)
    {
        int before = items[i - 1].Codepoint;
        int after = items[i].Codepoint;
        if (IsSpace(after))
        {
            return false;
        }
        // Tested before the space rule, so the gap in "50 %" is no break opportunity despite its
        // space.
        if (Contains(NoLineStart, after) || Contains(NoLineEnd, before))
        {
            return false;
        }
        return IsSpace(before) || ApproximateFontMetrics.IsWide(before) || ApproximateFontMetrics.IsWide(after);
    }

    /// <summary>
    /// A cast to char keeps only the low 16 bits, so without the range check U+1002C would pass for
    /// a comma.
    /// </summary>
    private static bool Contains(string set, int codepoint) => codepoint <= 0xFFFF && set.Contains((char)codepoint);

    private static bool IsSpace(int codepoint) => codepoint is ' ' or '\t' or '\r' or '\n' or 0x3000;
}
