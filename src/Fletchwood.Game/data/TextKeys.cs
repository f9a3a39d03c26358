namespace Fletchwood.Game;

/// <summary>
/// The translation keys the game's screens use, beside those its records carry (equipment ids,
/// achievement texts). A scene label that carries a key for the label translator takes it from
/// <see cref="Labels"/>, so that every key in use is listed here and checked against the table.
/// </summary>
public static class TextKeys
{
    /// <summary>The coin panel's reward word.</summary>
    public const string CoinPanelLabel = "gold_1";

    /// <summary>The achievements screen's title before and after certification.</summary>
    public const string AchievementsTitle = "trophy_1";

    public const string CertifiedTitle = "trophy_9";

    /// <summary>The sign-in card title of day 1..7.</summary>
    public static string SignInDay(int day) => "seven_day_" + day;

    /// <summary>Keys carried by scene labels.</summary>
    public static readonly string[] Labels =
    {
        "trophy_2", "trophy_3", "trophy_4", "trophy_5", "trophy_6", "trophy_7", "trophy_8",
        "shop_title", "shop_tab_bow", "shop_tab_arrow", "shop_tab_aim",
        "shop_range", "shop_stability", "shop_wind", "shop_flight",
        "shop_buy", "shop_equip", "shop_equipped", "shop_video",
        "coin_title", "daily_title", "sign_title", "sign_claim", "sign_claim_three",
        "level_title", "region_forest", "region_snow", "region_desert",
        "challenge_shooting", "challenge_hunting",
    };

    /// <summary>Every key the code and the scenes use, without those of the records.</summary>
    public static IEnumerable<string> Fixed()
    {
        yield return CoinPanelLabel;
        yield return AchievementsTitle;
        yield return CertifiedTitle;
        for (int day = 1; day <= 7; day++)
        {
            yield return SignInDay(day);
        }
        foreach (string key in Labels)
        {
            yield return key;
        }
    }
}
