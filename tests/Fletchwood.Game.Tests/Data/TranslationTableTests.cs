/*
 * Exercises lookups in the translation manager, first on small tables put in place by the test and
 * then on the shipped one. Each test starts a game host in a chosen language before it touches the
 * manager, which is a shared instance.
 */
namespace Fletchwood.Game.Tests.Data;

public sealed class TranslationTableTests
{
    /// <summary>
    /// Replaces the whole table of the shared manager, so only the given entries can be found. The
    /// tests call it after the host has started.
    /// </summary>
    private static void UseTable(params (string Id, string Chinese, string English)[] entries) =>
        translateManager.Instance.data = entries.Select(e => new translateOne { id = e.Id, chinese = e.Chinese, english = e.English }).ToList();

    [Theory]
    [InlineData(SystemLanguage.English, "first")]
    [InlineData(SystemLanguage.ChineseSimplified, "第一")]
    [InlineData(SystemLanguage.ChineseTraditional, "第一")]
    public void A_key_present_twice_gives_the_first_entry_in_the_players_language(SystemLanguage language, string expected)
    {
        using var run = new GameHost(language: language).Start();
        UseTable(("k", "第一", "first"), ("k", "第二", "second"));

        Assert.Equal(expected, translateManager.Instance.getTranslate("k"));
        // The Chinese name comes back in each case, also when the player's language is English.
        Assert.Equal("第一", translateManager.Instance.getCNName("k"));
    }

    [Fact]
    public void A_key_no_entry_has_gives_an_empty_text()
    {
        using var run = new GameHost().Start();
        UseTable(("k", "第一", "first"));

        Assert.Equal("", translateManager.Instance.getTranslate("missing"));
        Assert.Equal("", translateManager.Instance.getCNName("missing"));
    }

    [Fact]
    public void In_Chinese_both_lookups_give_the_same_text_for_every_shipped_key()
    {
        using var run = new GameHost(language: SystemLanguage.ChineseSimplified).Start();
        translateManager texts = translateManager.Instance;

        foreach (translateOne entry in texts.data)
        {
            Assert.Equal(texts.getCNName(entry.id), texts.getTranslate(entry.id));
        }
        // Comparing the two lookups alone would also pass if both gave the same wrong text, so one
        // known name is pinned.
        Assert.Equal("强击弓", texts.getTranslate("bow_5"));
    }
}
