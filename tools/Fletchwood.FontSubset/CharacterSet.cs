/*
 * Gathers the code points that the subset font is built from. Collect merges the game's C#
 * literals, the string values of its JSON resources, printable ASCII, a punctuation list and the
 * common Chinese characters into one sorted set, so repeats cost nothing. Filtering comes last and
 * therefore covers all these sources. The two counts are only for reporting and include repeats.
 */
using System.Text;
using System.Text.Json;

namespace Fletchwood.FontSubset;

/// <summary>Every character the UI font must hold.</summary>
public static class CharacterSet
{
    // Full-width and CJK punctuation, symbols the game's texts use, and typographic quotes and dashes.
    private const string Punctuation = "，。、！？：；“”‘’（）《》〈〉【】「」『』…—–·￥％＋－＝／～＠＃＆＊×÷°•★☆♪→←↑↓✓";

    /// <summary>Collects the characters of the game's texts plus the fixed sets, counting what it read.</summary>
    public static SortedSet<int> Collect(string gameFolder, out int literals, out int jsonStrings)
    {
        var set = new SortedSet<int>();
        literals = 0;
        jsonStrings = 0;
        foreach (string file in Directory.EnumerateFiles(gameFolder, "*.cs", SearchOption.AllDirectories))
        {
            // Skips generated sources, whose literals are not game texts.
            if (IsBuildOutput(file))
            {
                continue;
            }
            foreach (string literal in CSharpLiterals.Read(File.ReadAllText(file)))
            {
                Add(set, literal);
                literals++;
            }
        }
        string resources = Path.Combine(gameFolder, "Resources");
        if (Directory.Exists(resources))
        {
            foreach (string file in Directory.EnumerateFiles(resources, "*.json", SearchOption.AllDirectories))
            {
                try
                {
                    using JsonDocument document = JsonDocument.Parse(File.ReadAllText(file), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
                    jsonStrings += AddJson(set, document.RootElement);
                }
                catch (JsonException e)
                {
                    // Names the file at fault, and uses an exception type that Program.Main
                    // catches and reports; it does not catch JsonException.
                    throw new InvalidOperationException($"{file} is not valid JSON: {e.Message}");
                }
            }
        }
        for (int c = 0x20; c < 0x7F; c++)
        {
            set.Add(c);
        }
        Add(set, Punctuation);
        foreach (char c in CommonChinese())
        {
            set.Add(c);
        }
        // Drops control characters such as the \n of a decoded literal, which need no glyph, and
        // surrogates, which char.ConvertFromUtf32 in Program.Main would reject with an exception.
        set.RemoveWhere(c => c < 0x20 || c is >= 0xD800 and <= 0xDFFF);
        return set;
    }

    /// <summary>
    /// The 3755 characters of the first level of GB 2312 (the commonly used Simplified Chinese characters),
    /// so that texts added later draw even before the font is subset again.
    /// </summary>
    public static IEnumerable<char> CommonChinese()
    {
        // Must come before GetEncoding: .NET does not offer code page 936 until this provider is
        // registered.
        Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);
        Encoding gb = Encoding.GetEncoding(936);
        var bytes = new byte[2];
        // 40 rows of 94 cells make 3760, less the five cells after D7F9: 3755.
        for (int row = 0xB0; row <= 0xD7; row++)
        {
            for (int cell = 0xA1; cell <= 0xFE; cell++)
            {
                if (row == 0xD7 && cell > 0xF9)
                {
                    break; // the level ends at D7F9
                }
                bytes[0] = (byte)row;
                bytes[1] = (byte)cell;
                string s = gb.GetString(bytes);
                // Keeps only pairs that decode to a single character from U+4E00 up, so a
                // replacement character such as ? is left out.
                if (s.Length == 1 && s[0] >= 0x4E00)
                {
                    yield return s[0];
                }
            }
        }
    }

    private static bool IsBuildOutput(string file)
    {
        // Separators on both sides match whole folder names only, so a folder called binary is
        // still read.
        string separator = Path.DirectorySeparatorChar.ToString();
        return file.Contains(separator + "bin" + separator) || file.Contains(separator + "obj" + separator);
    }

    private static void Add(SortedSet<int> set, string text)
    {
        // Going by runes joins a surrogate pair into one code point, so a character beyond U+FFFF
        // is stored as itself and not as two halves.
        foreach (Rune rune in text.EnumerateRunes())
        {
            set.Add(rune.Value);
        }
    }

    /// <summary>
    /// Returns the number of string values at or below the element. {"a": ["x", "y"], "b": 3} gives
    /// 2: property names are neither added nor counted, and numbers give 0.
    /// </summary>
    private static int AddJson(SortedSet<int> set, JsonElement element)
    {
        int count = 0;
        switch (element.ValueKind)
        {
            case JsonValueKind.String:
                Add(set, element.GetString() ?? "");
                return 1;
            case JsonValueKind.Array:
                foreach (JsonElement item in element.EnumerateArray())
                {
                    count += AddJson(set, item);
                }
                return count;
            case JsonValueKind.Object:
                foreach (JsonProperty property in element.EnumerateObject())
                {
                    count += AddJson(set, property.Value);
                }
                return count;
            default:
                return 0;
        }
    }
}
