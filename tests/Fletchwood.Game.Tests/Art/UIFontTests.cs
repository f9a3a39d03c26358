/*
 * Makes sure the shipped font can draw the text in the game's source, and tests the tools that
 * find that text. Characters are collected from the source folder and compared with the code
 * points the font maps. The literal reader and the common Chinese set are also tested alone,
 * against fixed examples.
 */
using Fletchwood.FontSubset;

namespace Fletchwood.Game.Tests.Art;

public sealed class UIFontTests
{
    private static string RepoFolder()
    {
        // Tests run from a build output folder, so this climbs parent by parent until it meets the
        // solution file; past the root, dir becomes null.
        for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Fletchwood.slnx")))
            {
                return dir.FullName;
            }
        }
        throw new InvalidOperationException("The tests run outside the repository.");
    }

    [Fact]
    public void Shipped_font_has_a_glyph_for_every_character_the_game_shows()
    {
        // The font is read from the copy beside the tests, whereas the source text below comes
        // from the repository.
        string font = Path.Combine(AppContext.BaseDirectory, "Resources", "Fonts", "FletchwoodSans.ttf");
        byte[] bytes = File.ReadAllBytes(font);
        Assert.NotEqual(0x74746366u, System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(bytes)); // not a .ttc
        HashSet<int> mapped = FontCoverage.Read(bytes);

        SortedSet<int> needed = CharacterSet.Collect(Path.Combine(RepoFolder(), "src", "Fletchwood.Game"), out _, out _);
        int[] missing = needed.Where(c => !mapped.Contains(c)).ToArray();
        Assert.True(missing.Length == 0,
            "The font lacks " + string.Concat(missing.Take(40).Select(char.ConvertFromUtf32)) + ": run tools/Fletchwood.FontSubset.");
        Assert.Contains('靶', mapped);
        Assert.True(mapped.Count(c => c >= 0x4E00 && c <= 0x9FFF) >= 3500, "the common Chinese characters are in");
    }

    /// <summary>
    /// Escapes are decoded, doubled quotes in verbatim strings become one, interpolation holes stay
    /// as written, and raw strings keep their line breaks and indentation. Separate literals come
    /// out as separate items, divided by | in the expected text.
    /// </summary>
    [Theory]
    [InlineData("var a = \"靶心\";", "靶心")]
    [InlineData("x = @\"a\"\"b\";", "a\"b")]
    [InlineData("s = $\"得分{n}分\";", "得分{n}分")]
    [InlineData("t = \"\\u5C04\\\"中\";", "射\"中")]
    [InlineData("c = '环';", "环")]
    [InlineData("r = \"\"\"\n  多行\n  \"\"\";", "\n  多行\n  ")]
    [InlineData("// \"注释\"\nq = \"是\";", "是")]
    [InlineData("/* \"注释\" */ q = \"是\";", "是")]
    [InlineData("a = \"x\" + \"y\";", "x|y")]
    public void String_literals_are_read_from_code_and_comments_are_skipped(string source, string expected)
    {
        Assert.Equal(expected.Split('|'), CSharpLiterals.Read(source).ToArray());
    }

    [Fact]
    public void Common_Chinese_set_is_the_first_level_of_GB_2312()
    {
        char[] common = CharacterSet.CommonChinese().ToArray();
        Assert.Equal(3755, common.Length);
        // Checking both ends as well as the count also fixes the order of the set.
        Assert.Equal('啊', common[0]);
        Assert.Equal('座', common[^1]);
        Assert.Contains('靶', common);
    }
}
