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

    /// <summary>The shop card's price in videos, before the count.</summary>
    public const string ShopVideoPrice = "shop_price_videos";

    /// <summary>The end of a key's variant for a host whose rewarded video is the game's own bonus card.</summary>
    public const string BonusCardSuffix = "_bonus";

    /// <summary>The keys of the texts that offer a rewarded video, each with a bonus card's variant in the table.</summary>
    public static readonly string[] RewardOffers =
    {
        "energy_offer", "revive_offer", "button_watch", "daily_video_explain", "gate_text", "shop_video", ShopVideoPrice, "trophy_7",
    };

    /// <summary>The achievements screen's title before and after certification.</summary>
    public const string AchievementsTitle = "trophy_1";

    public const string CertifiedTitle = "trophy_9";

    /// <summary>The sign-in card title of day 1..7.</summary>
    public static string SignInDay(int day) => "seven_day_" + day;

    /// <summary>Keys carried by scene labels.</summary>
    public static readonly string[] Labels =
    {
        "trophy_2", "trophy_3", "trophy_4", "trophy_5", "trophy_6", "trophy_7", "trophy_8", "trophy_to_claim",
        "shop_title", "shop_tab_bow", "shop_tab_arrow", "shop_tab_aim",
        "shop_range", "shop_stability", "shop_wind", "shop_flight",
        "shop_buy", "shop_equip", "shop_equipped", "shop_video",
        "coin_title", "daily_title", "sign_title", "sign_claim", "sign_claim_three",
        "level_title", "region_forest", "region_snow", "region_desert",
        "challenge_shooting", "challenge_hunting",
    };

    /// <summary>Keys carried by the labels of the menus, the levels' panels and HUD, and the guide.</summary>
    public static readonly string[] ScreenLabels =
    {
        "menu_play", "menu_marksman", "menu_hunting", "menu_sign", "menu_daily", "menu_trophies", "title_shop", "title_daily",
        "title_hunting", "title_marksman", "title_achievements", "hud_score", "hud_best", "hud_breeze", "hud_high_wind",
        "hud_wild_wind", "hud_miss", "hud_ring", "hud_bullseye", "range_title", "range_next_target", "button_to_shop",
        "revive_title", "revive_offer", "revive_decline", "defeat_title", "defeat_message", "defeat_retry", "button_home",
        "defeat_skip", "pause_title", "pause_continue", "pause_restart", "results_score", "results_new", "results_reward", "results_medal_hint",
        "results_shop", "results_replay", "results_next", "gate_title", "gate_text", "gate_levels", "energy_title",
        "energy_offer", "energy_left_today", "results_title", "results_time_up", "level_collect_stars", "level_ten_fewer",
        "range_bow_short", "range_bow_range", "range_advice", "button_ok", "challenge_shooting_goal", "challenge_hunting_goal",
        "challenge_best", "challenge_play", "challenge_tickets", "challenge_ticket_video", "challenge_unlock_title",
        "challenge_unlock", "trophy_certify", "button_watch", "trophy_unfinished", "daily_go", "daily_claimed",
        "daily_video_explain", "sign_tomorrow", "guide_enter_forest", "guide_first_level", "guide_next_level",
        "guide_real_archer", "guide_home", "guide_aim", "guide_wind", "guide_wind_arrow", "guide_wind_aim", "guide_drag",
        "guide_look_arrows", "guide_better_bow", "guide_better_arrows", "button_got_it",
    };

    /// <summary>Keys carried by the statistics screen's labels and the replay's banner.</summary>
    public static readonly string[] RecordLabels =
    {
        "menu_statistics", "title_statistics", "stats_all_regions", "stats_animals_taken", "stats_none_taken", "stats_grouping_legend",
        "stats_best_scores", "replay_word", "replay_slow",
    };

    /// <summary>Keys carried by the main menu's quit button and its pop-up.</summary>
    public static readonly string[] QuitLabels = { "menu_quit", "quit_title", "quit_text", "quit_stay" };

    /// <summary>Keys carried by the settings screen's labels.</summary>
    public static readonly string[] SettingsLabels =
    {
        "settings_title", "settings_tab_sound", "settings_tab_display", "settings_tab_game",
        "settings_master_volume", "settings_music_volume", "settings_music", "settings_effects_volume", "settings_effects", "settings_mute_unfocused",
        "settings_window_mode", "settings_windowed", "settings_borderless", "settings_fullscreen", "settings_window_size",
        "settings_frame_cap", "settings_fps_30", "settings_fps_60", "settings_fps_120", "settings_fps_unlimited", "settings_vsync", "settings_anti_aliasing",
        "settings_language", "settings_language_system", "settings_aim_sensitivity", "settings_invert_aim", "settings_aim_mark",
        "settings_replay", "settings_pause_unfocused", "settings_on", "settings_off",
        "settings_tab_controls", "controls_mouse", "controls_keyboard", "controls_gamepad", "controls_in_use",
    };

    /// <summary>Keys carried by the duel's screens and the level packs' screen.</summary>
    public static readonly string[] DuelAndPackLabels =
    {
        "title_duel", "duel_you", "duel_about", "duel_set_points", "duel_again", "duel_next_rival", "duel_set", "duel_rival", "duel_points",
        "packs_title", "packs_unplayable", "packs_none", "packs_guide",
    };

    /// <summary>Every key the code and the scenes use, without those of the records.</summary>
    public static IEnumerable<string> Fixed()
    {
        yield return CoinPanelLabel;
        yield return AchievementsTitle;
        yield return CertifiedTitle;
        yield return ShopVideoPrice;
        foreach (string key in RewardOffers)
        {
            yield return key + BonusCardSuffix;
        }
        for (int day = 1; day <= 7; day++)
        {
            yield return SignInDay(day);
        }
        foreach (string key in Labels.Concat(ScreenLabels).Concat(RecordLabels).Concat(QuitLabels).Concat(SettingsLabels).Concat(DuelAndPackLabels))
        {
            yield return key;
        }
    }
}
