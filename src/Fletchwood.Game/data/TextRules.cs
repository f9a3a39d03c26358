namespace Fletchwood.Game;

/// <summary>
/// The rule every text the game shows keeps: it is written in both languages, English and Chinese. The data lint
/// tests hold the translation table to it and the pack checker a pack's name and description.
/// </summary>
public static class TextRules
{
    // The CJK unified ideographs, by code point.
    private const int FirstIdeograph = 0x4E00;
    private const int LastIdeograph = 0x9FFF;

    /// <summary>Whether a text holds at least one Chinese character (of the CJK unified block).</summary>
    public static bool HasChinese(string? text) => text is not null && text.Any(c => c is >= (char)FirstIdeograph and <= (char)LastIdeograph);

    /// <summary>What is wrong with a text in its two languages; <paramref name="field"/> names it, its languages are ".english" and ".chinese".</summary>
    /// <param name="longest">The most characters either language may hold (the place it is shown in).</param>
    public static IEnumerable<DataFault> Faults(string field, string? english, string? chinese, int longest = int.MaxValue)
    {
        if (string.IsNullOrWhiteSpace(english))
        {
            yield return new DataFault(field + ".english", new Words("is empty; every text is written in English too", "为空；每段文字都要有英文"));
        }
        if (!HasChinese(chinese))
        {
            yield return new DataFault(field + ".chinese", new Words("holds no Chinese character; every text is written in Chinese too", "没有汉字；每段文字都要有中文"));
        }
        foreach ((string language, string? text) in new[] { ("english", english), ("chinese", chinese) })
        {
            if (text is not null && text.Length > longest)
            {
                yield return new DataFault($"{field}.{language}", new Words($"has {text.Length} characters; at most {longest} fit", $"有 {text.Length} 个字符；最多容纳 {longest} 个"));
            }
        }
    }
}
