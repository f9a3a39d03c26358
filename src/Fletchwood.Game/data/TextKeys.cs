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

    /// <summary>Keys carried by the settings screen's labels.</summary>
    public static readonly string[] SettingsLabels =
    {
        "settings_title", "settings_tab_sound", "settings_tab_display", "settings_tab_game",
        "settings_master_volume", "settings_music_volume", "settings_music", "settings_effects_volume", "settings_effects", "settings_mute_unfocused",
        "settings_window_mode", "settings_windowed", "settings_borderless", "settings_fullscreen", "settings_window_size",
        "settings_frame_cap", "settings_fps_30", "settings_fps_60", "settings_fps_120", "settings_fps_unlimited", "settings_vsync",
        "settings_language", "settings_language_system", "settings_aim_sensitivity", "settings_invert_aim", "settings_aim_mark",
        "settings_replay", "settings_pause_unfocused", "settings_on", "settings_off",
        "settings_tab_controls", "controls_mouse", "controls_keyboard", "controls_gamepad", "controls_in_use",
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
        foreach (string key in Labels.Concat(SettingsLabels))
        {
            yield return key;
        }
    }
}
