/*
 * Scans C# source once from left to right and yields the text of each literal it meets, as the
 * caller asks for it. The index i is the only position: each branch consumes a whole comment or
 * literal, so quotes inside comments and slashes inside strings are not taken for openings. Branch
 * order matters, since raw and verbatim strings also begin with a quote that the last literal
 * branch would accept. Interpolation holes stay in the text as written.
 */
using System.Globalization;
using System.Text;

namespace Fletchwood.FontSubset;

/// <summary>Reads the string and character literals of C# source (regular, verbatim, interpolated and raw), skipping comments.</summary>
public static class CSharpLiterals
{
    public static IEnumerable<string> Read(string source)
    {
        int i = 0;
        while (i < source.Length)
        {
            char c = source[i];
            if (c == '/' && Peek(source, i + 1) == '/')
            {
                i = source.IndexOf('\n', i) is int end and >= 0 ? end : source.Length;
            }
            else if (c == '/' && Peek(source, i + 1) == '*')
            {
                int end = source.IndexOf("*/", i + 2, StringComparison.Ordinal);
                i = end < 0 ? source.Length : end + 2;
            }
            else if (c == '"' && Peek(source, i + 1) == '"' && Peek(source, i + 2) == '"')
            {
                // The closing fence must be as long as the opening one, so a string opened by four
                // quotes can hold three in a row.
                int quotes = 0;
                while (Peek(source, i + quotes) == '"')
                {
                    quotes++;
                }
                string fence = new('"', quotes);
                int end = source.IndexOf(fence, i + quotes, StringComparison.Ordinal);
                // An unclosed raw string runs to the end of the source, and the Math.Min below
                // keeps i within it.
                end = end < 0 ? source.Length : end;
                yield return source[(i + quotes)..end];
                i = Math.Min(source.Length, end + quotes);
            }
            else if (c == '"' && IsVerbatim(source, i))
            {
                var text = new StringBuilder();
                i++;
                while (i < source.Length && !(source[i] == '"' && Peek(source, i + 1) != '"'))
                {
                    text.Append(source[i]);
                    // A quote reached here is the first of a doubled pair: one is kept and both
                    // are passed, so a""b reads as a"b.
                    i += source[i] == '"' ? 2 : 1;
                }
                i++;
                yield return text.ToString();
            }
            else if (c is '"' or '\'')
            {
                // Character literals come this way too, so the quote in '"' does not open a
                // string. A line break ends an unclosed literal.
                var text = new StringBuilder();
                i++;
                while (i < source.Length && source[i] != c && source[i] != '\n')
                {
                    if (source[i] == '\\' && i + 1 < source.Length)
                    {
                        i = Escape(source, i, text);
                    }
                    else
                    {
                        text.Append(source[i]);
                        i++;
                    }
                }
                i++;
                yield return text.ToString();
            }
            else
            {
                i++;
            }
        }
    }

    private static char Peek(string s, int i) => i < s.Length ? s[i] : '\0';

    // @"…" or $@"…" or @$"…": the quote is preceded by an @ within its prefix.
    private static bool IsVerbatim(string s, int quote) =>
        (quote >= 1 && s[quote - 1] == '@') || (quote >= 2 && s[quote - 1] == '$' && s[quote - 2] == '@');

    /// <summary>
    /// Takes i at the backslash, with at least one character after it, and returns the index just
    /// past the escape.
    /// </summary>
    private static int Escape(string s, int i, StringBuilder text)
    {
        char kind = s[i + 1];
        if (kind is 'u' or 'x' && i + 2 < s.Length)
        {
            int length = 0;
            while (length < 4 && i + 2 + length < s.Length && Uri.IsHexDigit(s[i + 2 + length]))
            {
                length++;
            }
            if (length > 0)
            {
                text.Append((char)int.Parse(s.AsSpan(i + 2, length), NumberStyles.HexNumber, CultureInfo.InvariantCulture));
                return i + 2 + length;
            }
        }
        text.Append(kind switch { 'n' => '\n', 't' => '\t', 'r' => '\r', '0' => '\0', _ => kind });
        return i + 2;
    }
}
