namespace Fletchwood.Engine.Tests.Device;

public sealed class LocaleLanguageTests
{
    /// <summary>
    /// Chinese is traditional for TW, HK or Hant and simplified otherwise here; "C" and an empty
    /// name fall back to English, an unlisted language to Unknown.
    /// </summary>
    [Theory]
    [InlineData("zh_CN.UTF-8", SystemLanguage.ChineseSimplified)]
    [InlineData("zh_SG", SystemLanguage.ChineseSimplified)]
    [InlineData("zh", SystemLanguage.ChineseSimplified)]
    [InlineData("zh_TW.UTF-8", SystemLanguage.ChineseTraditional)]
    [InlineData("zh_HK", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("en_GB.UTF-8", SystemLanguage.English)]
    [InlineData("fr_FR@euro", SystemLanguage.French)]
    [InlineData("C", SystemLanguage.English)]
    [InlineData("", SystemLanguage.English)]
    [InlineData("xx_YY", SystemLanguage.Unknown)]
    public void Locale_names_map_to_the_device_language(string locale, SystemLanguage expected) =>
        Assert.Equal(expected, LocaleLanguage.FromLocale(locale));
}
