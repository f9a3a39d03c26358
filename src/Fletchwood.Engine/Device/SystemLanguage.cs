namespace Fletchwood.Engine;

/// <summary>Languages a device may report; the game tells the two Chinese scripts from everything else.</summary>
public enum SystemLanguage
{
    Unknown = 0,
    English,
    ChineseSimplified,
    ChineseTraditional,
    Chinese,
    French,
    German,
    Spanish,
    Italian,
    Portuguese,
    Russian,
    Japanese,
    Korean,
    Dutch,
    Polish,
    Turkish,
    Arabic,
    Swedish,
}
