using System.Globalization;

namespace Fletchwood.Engine;

/// <summary>Maps a POSIX or .NET locale name to the language a device reports.</summary>
public static class LocaleLanguage
{
    /// <summary>
    /// The language of a locale name such as "zh_CN.UTF-8", "zh-Hant-TW" or "en_GB". zh_CN and zh_SG are
    /// Simplified Chinese, zh_TW and zh_HK (and zh_MO) Traditional; a bare "zh" is Simplified.
    /// </summary>
    public static SystemLanguage FromLocale(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale) || locale is "C" or "POSIX")
        {
            return SystemLanguage.English;
        }
        string name = locale.Split('.', '@')[0].Replace('_', '-').ToLowerInvariant();
        string[] parts = name.Split('-', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0)
        {
            return SystemLanguage.English;
        }
        if (parts[0] == "zh")
        {
            bool traditional = parts.Skip(1).Any(p => p is "tw" or "hk" or "mo" or "hant");
            return traditional ? SystemLanguage.ChineseTraditional : SystemLanguage.ChineseSimplified;
        }
        return parts[0] switch
        {
            "en" => SystemLanguage.English,
            "fr" => SystemLanguage.French,
            "de" => SystemLanguage.German,
            "es" => SystemLanguage.Spanish,
            "it" => SystemLanguage.Italian,
            "pt" => SystemLanguage.Portuguese,
            "ru" => SystemLanguage.Russian,
            "ja" => SystemLanguage.Japanese,
            "ko" => SystemLanguage.Korean,
            "nl" => SystemLanguage.Dutch,
            "pl" => SystemLanguage.Polish,
            "tr" => SystemLanguage.Turkish,
            "ar" => SystemLanguage.Arabic,
            "sv" => SystemLanguage.Swedish,
            _ => SystemLanguage.Unknown,
        };
    }

    /// <summary>The language of this process's environment: LC_ALL, then LC_MESSAGES, then LANG, then the current UI culture.</summary>
    public static SystemLanguage FromEnvironment()
    {
        foreach (string variable in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            string? value = Environment.GetEnvironmentVariable(variable);
            if (!string.IsNullOrWhiteSpace(value))
            {
                return FromLocale(value);
            }
        }
        return FromLocale(CultureInfo.CurrentUICulture.Name);
    }
}
