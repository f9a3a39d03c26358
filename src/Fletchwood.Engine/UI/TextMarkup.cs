/*
 * Turns tagged text into runs of uniform style in a single left-to-right pass. Parse collects
 * plain characters in a buffer and at each '<' asks TryReadTag, which leaves the name to TryKind
 * and a colour value to TryColor. An accepted tag makes Flush close the buffered run before the
 * style changes, and a stack remembers the style to return to. Whatever is refused is copied as
 * ordinary characters, so a malformed tag does not stop the parse.
 */
using System.Globalization;
using System.Text;

namespace Fletchwood.Engine;

/// <summary>
/// Reads the style tags of rich text: <c>&lt;color=#RRGGBB&gt;</c> or <c>#RRGGBBAA</c> (or a colour name),
/// <c>&lt;size=N&gt;</c> and <c>&lt;b&gt;</c>, each closed by its <c>&lt;/…&gt;</c>, nested in any depth. A tag
/// that does not read (unknown name, bad value, a closing tag that does not close the innermost open one, a
/// '&lt;' with no '&gt;') stays in the text as written; a tag left open runs to the end.
/// </summary>
public static class TextMarkup
{
    private enum TagKind
    {
        Color,
        Size,
        Bold,
    }

    /// <summary>
    /// Null means that no open tag sets the value: TextLayout then uses the settings' size, and
    /// Text its own colour.
    /// </summary>
    private readonly record struct Style(Color? Color, float? Size, bool Bold);

    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = new(0f, 0f, 0f),
        ["white"] = new(1f, 1f, 1f),
        ["red"] = new(1f, 0f, 0f),
        ["green"] = Color.FromBytes(0, 128, 0),
        ["blue"] = new(0f, 0f, 1f),
        ["yellow"] = Color.FromBytes(255, 255, 0),
        ["orange"] = Color.FromBytes(255, 165, 0),
        ["cyan"] = new(0f, 1f, 1f),
        ["magenta"] = new(1f, 0f, 1f),
        ["grey"] = Color.FromBytes(128, 128, 128),
        ["gray"] = Color.FromBytes(128, 128, 128),
        ["lime"] = new(0f, 1f, 0f),
        ["purple"] = Color.FromBytes(128, 0, 128),
        ["brown"] = Color.FromBytes(165, 42, 42),
    };

    /// <summary>Splits rich text into runs of one style (adjacent runs of the same style are merged).</summary>
    public static List<TextRun> Parse(string text)
    {
        var runs = new List<TextRun>();
        var stack = new List<(TagKind Kind, Style Style)>();
        var current = new StringBuilder();
        Style style = default;
        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            if (c == '<' && TryReadTag(text, i, out int end, out bool closing, out TagKind kind, out Color color, out float size))
            {
                if (!closing)
                {
                    Flush(runs, current, style);
                    // The entry keeps the style from before the tag, so closing a colour opened
                    // inside a size goes back to that size with no colour set.
                    stack.Add((kind, style));
                    style = kind switch
                    {
                        TagKind.Color => style with { Color = color },
                        TagKind.Size => style with { Size = size },
                        _ => style with { Bold = true },
                    };
                    i = end;
                    continue;
                }
                // Only the innermost tag can be closed. With a size opened inside bold, a closing
                // b does not match: its characters fall through into the text and both styles stay
                // in force.
                if (stack.Count > 0 && stack[^1].Kind == kind)
                {
                    Flush(runs, current, style);
                    style = stack[^1].Style;
                    stack.RemoveAt(stack.Count - 1);
                    i = end;
                    continue;
                }
            }
            current.Append(c);
            i++;
        }
        Flush(runs, current, style);
        return runs;
    }

    /// <summary>The text with its tags taken out.</summary>
    public static string StripTags(string text)
    {
        // Goes through Parse, so exactly what Parse accepts as a tag disappears; the '<' in "a <
        // b" stays.
        var plain = new StringBuilder();
        foreach (TextRun run in Parse(text))
        {
            plain.Append(run.Text);
        }
        return plain.ToString();
    }

    private static void Flush(List<TextRun> runs, StringBuilder current, Style style)
    {
        if (current.Length == 0)
        {
            return;
        }
        // Tags that enclose nothing leave neighbours of equal style: "a", an empty bold pair, then
        // "c" become the single run "ac".
        if (runs.Count > 0 && runs[^1] is var last && last.Color == style.Color && last.Size == style.Size && last.Bold == style.Bold)
        {
            runs[^1] = last with { Text = last.Text + current };
        }
        else
        {
            runs.Add(new TextRun(current.ToString(), style.Color, style.Size, style.Bold));
        }
        current.Clear();
    }

    private static bool TryReadTag(string text, int start, out int end, out bool closing, out TagKind kind, out Color color, out float size)
    {
        end = 0;
        closing = false;
        kind = default;
        color = default;
        size = 0f;
        int close = text.IndexOf('>', start + 1);
        int reopen = text.IndexOf('<', start + 1);
        // A second '<' before the '>' rules out the first one; Parse copies that first one as text
        // and tries the second when it gets there.
        if (close < 0 || (reopen >= 0 && reopen < close))
        {
            return false;
        }
        string body = text.Substring(start + 1, close - start - 1).Trim();
        end = close + 1;
        if (body.StartsWith('/'))
        {
            closing = true;
            // Reports only which kind is being closed; Parse decides whether that kind is the one
            // open.
            return TryKind(body[1..].Trim(), out kind);
        }
        int equals = body.IndexOf('=');
        string name = equals < 0 ? body : body[..equals].Trim();
        string value = equals < 0 ? "" : body[(equals + 1)..].Trim().Trim('"', '\'');
        if (!TryKind(name, out kind))
        {
            return false;
        }
        // A b with a value is refused. A size must be positive and finite, with a dot as decimal
        // separator whatever the machine's culture, so 12.5 passes while 0 and -3 stay in the
        // text.
        return kind switch
        {
            TagKind.Bold => equals < 0,
            TagKind.Size => float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out size) && size > 0f && float.IsFinite(size),
            _ => TryColor(value, out color),
        };
    }

    private static bool TryKind(string name, out TagKind kind)
    {
        switch (name.ToLowerInvariant())
        {
            case "color":
                kind = TagKind.Color;
                return true;
            case "size":
                kind = TagKind.Size;
                return true;
            case "b":
                kind = TagKind.Bold;
                return true;
            default:
                kind = default;
                return false;
        }
    }

    private static bool TryColor(string value, out Color color)
    {
        if (value.StartsWith('#'))
        {
            return Color.TryParseHex(value, out color);
        }
        return Named.TryGetValue(value, out color);
    }
}
