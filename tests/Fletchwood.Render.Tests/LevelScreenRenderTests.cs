/*
 * Stages the in-level screens in a headless host, with the language and the window size passed in,
 * and checks both the component contents and the painted pixels. One scene serves both languages,
 * so saved pictures carry a language or size suffix to keep them apart. Most tests stage, paint
 * and assert; the bonus card and tutorial tests first act on the running scene and step it
 * further, and must paint only after that, since a snapshot holds the moment it was painted. Pixel
 * checks use loose colour limits and a minimum count or share, which leaves room for smoothed
 * edges and for text over a background.
 */
namespace Fletchwood.Render.Tests;

/// <summary>The in-level screens and the energy pop-up, staged by their test scenes, painted at 1280 × 720 in both languages.</summary>
public sealed class LevelScreenRenderTests
{
    /// <summary>
    /// The size defaults to the one the pixel thresholds are used with; only the full-screen test
    /// passes another.
    /// </summary>
    private static HeadlessHost Stage(string scene, SystemLanguage language, float seconds, int width = 1280, int height = 720) =>
        UIRenderer.Stage(scene, seconds, language, width, height);

    /// <summary>
    /// Any language other than English becomes "zh", so a third language would write over the
    /// Chinese pictures.
    /// </summary>
    private static string Lang(SystemLanguage language) => language == SystemLanguage.English ? "en" : "zh";

    private static Snapshot Shoot(HeadlessHost host, string scene, SystemLanguage language)
    {
        Snapshot shot = UIRenderer.Paint(host);
        shot.SavePng(Path.Combine(UIRenderer.OutputFolder, $"{scene}-{Lang(language)}.png"));
        return shot;
    }

    /// <summary>
    /// The gap between red and blue keeps white and cream out: (255, 200, 60) has a gap of 195 and
    /// passes, (255, 240, 200) has 55 and fails. Subtracting bytes yields an int, so a negative gap
    /// does not wrap round.
    /// </summary>
    private static bool IsGold((byte R, byte G, byte B, byte A) p) => p.R > 200 && p.G > 150 && p.R - p.B > 80;

    /// <summary>
    /// Gives one point, so the star checks rest on a single pixel at the middle of each star.
    /// </summary>
    private static Vector2 Center(string name) => GameObject.Find(name)!.GetComponent<RectTransform>()!.WorldCenter;

    /// <summary>
    /// The scene earns two of three stars, and the payout of 72 is four fifths of the level's 90
    /// coins.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.ChineseSimplified)]
    public void Results_light_the_two_earned_stars_and_count_the_coins(SystemLanguage language)
    {
        using HeadlessHost host = Stage("TestSceneResults", language, 4f);
        Snapshot shot = Shoot(host, "TestSceneResults", language);
        Assert.True(IsGold(shot.AtScreen(Center("Lit1"))), "the first star is not lit");
        Assert.True(IsGold(shot.AtScreen(Center("Lit2"))), "the second star is not lit");
        // The unlit star is checked from both sides: no Lit3 object is found, and the middle of
        // its slot, Star3, is not gold.
        Assert.Null(GameObject.Find("Lit3"));
        Assert.False(IsGold(shot.AtScreen(Center("Star3"))), "the third star looks lit");
        // Forest level 2 pays 90 coins; two stars make 72.
        Assert.Equal("72", GameObject.Find("Gold")!.GetComponent<Text>()!.Content);
        UIRenderer.AssertNoOverflow("SuccessPanel");
    }

    /// <summary>
    /// Each row pairs a scene with the name of its screen's root object. A screen added here needs
    /// a Body somewhere under that root and a Title/Label directly below the Body, or the lookups
    /// fail on null.
    /// </summary>
    [Theory]
    [InlineData("TestSceneDefeat", "DefeatCanvas", SystemLanguage.English)]
    [InlineData("TestSceneDefeat", "DefeatCanvas", SystemLanguage.ChineseSimplified)]
    [InlineData("TestSceneRevive", "RevivePanel", SystemLanguage.English)]
    [InlineData("TestSceneRevive", "RevivePanel", SystemLanguage.ChineseSimplified)]
    [InlineData("TestScenePause", "PausePanel", SystemLanguage.English)]
    [InlineData("TestScenePause", "PausePanel", SystemLanguage.ChineseSimplified)]
    [InlineData("TestSceneStarGate", "LackStarPanel", SystemLanguage.English)]
    [InlineData("TestSceneStarGate", "LackStarPanel", SystemLanguage.ChineseSimplified)]
    [InlineData("TestSceneEnergyPanel", "EnergyPanel", SystemLanguage.English)]
    [InlineData("TestSceneEnergyPanel", "EnergyPanel", SystemLanguage.ChineseSimplified)]
    public void A_screen_draws_its_panel_with_its_title_and_keeps_its_texts_inside(string scene, string screen, SystemLanguage language)
    {
        using HeadlessHost host = Stage(scene, language, 2.5f);
        Snapshot shot = Shoot(host, scene, language);
        Transform body = GameObject.Find(screen)!.Transform.FindDeep("Body")!;
        Rect panel = body.GameObject.GetComponent<RectTransform>()!.WorldRect;
        // The counts are kept in variables so that a failure can report how many pixels were
        // found.
        int paper = shot.Count(panel, p => p.R > 200 && p.G > 190 && p.B > 150);
        // A quarter of the body is enough, since buttons, icons and texts cover much of the paper.
        Assert.True(paper > panel.Width * panel.Height * 0.25f, $"{screen}: only {paper} pixels of cream paper in its body");
        Rect title = body.Find("Title/Label")!.GameObject.GetComponent<RectTransform>()!.WorldRect;
        int ink = shot.Count(title, p => p.R > 230 && p.G > 230 && p.B > 230);
        Assert.True(ink > 60, $"{screen}: its title drew only {ink} white pixels");
        UIRenderer.AssertNoOverflow(screen);
    }

    [Fact]
    public void The_star_gate_writes_the_stars_in_red_over_the_need_in_white()
    {
        using HeadlessHost host = Stage("TestSceneStarGate", SystemLanguage.English, 1f);
        Text count = GameObject.Find("StarNum")!.GetComponent<Text>()!;
        // Content holds the raw markup, so the colours and their alpha are part of the expected
        // string; the player reads 25/30.
        Assert.Equal("<color=#B71B1BFF>25</color><color=#FFFFFFFF>/30</color>", count.Content);
        Snapshot shot = UIRenderer.Paint(host);
        Rect box = count.RectTransform.WorldRect;
        // The markup's B71B1B is (183, 27, 27), which clears the limits of 150 and 60 with room
        // for blended edges.
        Assert.True(shot.Count(box, p => p.R > 150 && p.G < 60 && p.B < 60) > 40, "no dark red digits");
        Assert.True(shot.Count(box, p => p.R > 235 && p.G > 235 && p.B > 235) > 40, "no white digits");
    }

    /// <summary>
    /// The shapes run from 5:4 (1280 × 1024) through 16:10 and 16:9 to about 2.37:1 (2560 × 1080),
    /// so the layout is tried both narrower and wider than the usual 1280 × 720.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1920, 1200)]
    [InlineData(1280, 1024)]
    [InlineData(2560, 1080)]
    public void The_results_screen_fits_full_screen_windows_too(int width, int height)
    {
        using HeadlessHost host = Stage("TestSceneResults", SystemLanguage.English, 4f, width, height);
        Snapshot shot = UIRenderer.Paint(host);
        // The size goes into the file name, so these pictures do not replace one another or the
        // ones saved by language.
        shot.SavePng(Path.Combine(UIRenderer.OutputFolder, $"TestSceneResults-{width}x{height}.png"));
        foreach (string name in new[] { "LeftFrame", "ScoreContent", "nextLeve", "SuccessHome", "Title" })
        {
            Rect r = GameObject.Find(name)!.GetComponent<RectTransform>()!.WorldRect;
            // The bounds are inclusive: an element may touch the window's edge but not pass it.
            Assert.True(r.X >= 0 && r.Y >= 0 && r.XMax <= width && r.YMax <= height, $"{name} at {r} leaves the screen");
        }
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.ChineseSimplified)]
    public void In_play_the_controls_show_the_pause_button_and_the_three_missions(SystemLanguage language)
    {
        using HeadlessHost host = Stage("TestSceneGaming", language, 1f);
        Snapshot shot = Shoot(host, "TestSceneGaming", language);
        Rect pause = GameObject.Find("PauseBtn")!.GetComponent<RectTransform>()!.WorldRect;
        Assert.True(shot.Count(pause, p => p.R > 200 && p.G > 100 && p.B < 90) > pause.Width * pause.Height * 0.2f, "the pause button is not orange");
        // The score mission is met: its fill bar is full and green.
        Image bar = GameObject.Find("Mession1")!.Transform.Find("Bar/Fill")!.GameObject.GetComponent<Image>()!;
        // An exact comparison, so a met mission has to fill its bar to 1 and not merely close to
        // it.
        Assert.Equal(1f, bar.FillAmount);
        Rect fill = bar.RectTransform.WorldRect;
        // The share is of the fill's whole rectangle, so this also shows that the full bar was
        // painted and not just set.
        Assert.True(shot.Count(fill, p => p.G > p.R + 30 && p.G > p.B + 30) > fill.Width * fill.Height * 0.4f, "the met mission's bar is not green");
        UIRenderer.AssertNoOverflow("GamingCanvas");
    }

    [Fact]
    public void A_timed_challenge_shows_its_clock_counting_down()
    {
        using HeadlessHost host = Stage("TestSceneChallenge", SystemLanguage.English, 2f);
        Shoot(host, "TestSceneChallenge", SystemLanguage.English);
        Assert.NotNull(GameObject.Find("TimeAnim"));
        // Any reading from 01:50 to 01:59 passes, so the test does not hang on the exact second,
        // while a clock still standing at 02:00 fails.
        Assert.Matches(@"^01:5\d$", GameObject.Find("Time")!.GetComponent<Text>()!.Content);
    }

    [Theory]
    [InlineData(SystemLanguage.English, "Your reward arrives in 2 s")]
    [InlineData(SystemLanguage.ChineseSimplified, "2 秒后获得奖励")]
    public void The_bonus_card_covers_the_screen_with_its_countdown_and_cancel_button(SystemLanguage language, string countdown)
    {
        using HeadlessHost host = Stage("TestSceneEnergyPanel", language, 0.5f);
        host.Click("EnergyVideo");
        // The expected countdown belongs to this moment, 1.5 seconds after the click; a different
        // step may call for another number.
        host.StepSeconds(1.5f);
        // Painted and saved by hand because the scene's own file name is already used for the
        // energy panel's picture.
        Snapshot shot = UIRenderer.Paint(host);
        shot.SavePng(Path.Combine(UIRenderer.OutputFolder, $"BonusCard-{Lang(language)}.png"));
        Assert.Equal(countdown, GameObject.Find("Countdown")!.GetComponent<Text>()!.Content);
        // Nothing of the energy panel shows through the card's shade.
        Rect corner = new(10f, 10f, 200f, 120f);
        // The box holds 200 × 120 = 24,000 pixels, and more than 21,600 of them must be dark.
        Assert.True(shot.Count(corner, p => p.R < 60 && p.G < 70 && p.B < 60) > corner.Width * corner.Height * 0.9f, "the card does not cover the screen");
        Rect cancel = GameObject.Find("CancelBonus")!.GetComponent<RectTransform>()!.WorldRect;
        Assert.True(shot.Count(cancel, p => p.B > 180 && p.B > p.R + 60) > cancel.Width * cancel.Height * 0.2f, "no cancel button");
        // Looks through the texts of the whole scene, not just the card's, for the filler word in
        // either language, ignoring case in the English one.
        Assert.DoesNotContain(GameObject.FindObjectsOfType<Text>(), t => t.Content.Contains("placeholder", StringComparison.OrdinalIgnoreCase) || t.Content.Contains("占位"));
    }

    [Theory]
    [InlineData(SystemLanguage.English, "Hunting unlocked!")]
    [InlineData(SystemLanguage.ChineseSimplified, "狩猎场已解锁")]
    public void Passing_forest_level_three_puts_up_the_hunting_ground_notice(SystemLanguage language, string words)
    {
        using HeadlessHost host = Stage("TestSceneNotices", language, 2.5f);
        Shoot(host, "TestSceneNotices", language);
        // The words are taken from the notice's third child by position, so reordering its
        // children breaks this lookup.
        Text text = GameObject.Find("TipHunt")!.Transform.GetChild(2).GameObject.GetComponent<Text>()!;
        Assert.Equal(words, text.Content);
        UIRenderer.AssertNoOverflow("TipWindowPanel");
    }

    [Theory]
    [InlineData(SystemLanguage.English, "Required Score", "Shoot all prey", "Crack shot")]
    [InlineData(SystemLanguage.ChineseSimplified, "当前关卡所需分数", "射中所有猎物", "百发百中")]
    public void The_intro_rows_name_each_mission_with_its_icon_and_aim(SystemLanguage language, string first, string second, string third)
    {
        using HeadlessHost host = Stage(TestSceneMissions.Name, language, 0.5f);
        Shoot(host, TestSceneMissions.Name, language);
        // The three arrays run in parallel, one entry for each row: the first row has the first
        // text, kind 1 and aim 20. Rows are named from 1 and the arrays count from 0, hence the i
        // + 1 below.
        string[] texts = { first, second, third };
        int[] kinds = { 1, 6, 8 };
        string[] aims = { "20", "3", "1" };
        for (int i = 0; i < 3; i++)
        {
            Transform row = GameObject.Find("IntroMession" + (i + 1))!.Transform;
            Assert.Equal(texts[i], row.Find("Text")!.GameObject.GetComponent<Text>()!.Content);
            Assert.Equal(aims[i], row.Find("Aim")!.GameObject.GetComponent<Text>()!.Content);
            // Compares references, so the icon lookup has to hand back the very same sprite object
            // for a kind each time it is asked.
            Assert.Same(MissionIcons.For(kinds[i]), row.GetChild(2).GameObject.GetComponent<Image>()!.Sprite);
        }
        UIRenderer.AssertNoOverflow("IntroPanel");
    }

    /// <summary>
    /// Staged for only 0.2 seconds, so that the tutorial's state and overlay are in place before
    /// most of the scene's time has run.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.ChineseSimplified)]
    public void The_tutorials_closing_word_holds_the_results_under_its_veil_with_its_home_button(SystemLanguage language)
    {
        using HeadlessHost host = Stage("TestSceneResults", language, 0.2f);
        // The second level's results of a first play: the tutorial's last step, as the level scene places it.
        GameManager.Instance.tapNum = 6;
        GameManager.Instance.isGuide = true;
        // A guide manager already in the scene is moved to the same step as the game manager; if
        // there is none, one is added, after the game manager has its values.
        if (guideManager.Instance)
        {
            guideManager.Instance.tapNum = 6;
        }
        else
        {
            new GameObject(nameof(guideManager)).AddComponent<guideManager>();
        }
        Transform canvas = GameObject.Find("LevelCanvas")!.Transform;
        SucessEndManager results = canvas.FindDeep("SuccessPanel")!.GameObject.GetComponent<SucessEndManager>()!;
        // The overlay is given the results' next button and their own way home, so it works on the
        // panel already staged and needs both to exist first.
        GuideOverlays.ForResults(canvas, canvas.FindDeep("nextLeve")!.GameObject, results.backMain);
        host.StepSeconds(3.5f);

        // The suffix keeps this picture apart from the plain results picture of the same language.
        Snapshot shot = Shoot(host, "TestSceneResults-guide-home", language);
        // The closing word's green button is lit; the results' own green "next" lies dimmed under the veil.
        static bool BrightGreen((byte R, byte G, byte B, byte A) p) => p.G > 170 && p.G > p.R + 30 && p.G > p.B + 20;
        // One colour test serves both buttons, and brightness tells them apart: a green of (90,
        // 200, 80) passes, but at half brightness, (45, 100, 40), it falls below the limit of 170.
        // The lit button must pass over more than 30% of its area, the veiled one under 5%.
        Rect home = GameObject.Find("GuideDone")!.GetComponent<RectTransform>()!.WorldRect;
        Assert.True(shot.Count(home, BrightGreen) > home.Width * home.Height * 0.3f, "the lit home button");
        Rect next = GameObject.Find("nextLeve")!.GetComponent<RectTransform>()!.WorldRect;
        Assert.True(shot.Count(next, BrightGreen) < next.Width * next.Height * 0.05f, "the results' buttons under the veil");
        // The overlay's name carries the tutorial step, so it goes with the tapNum of 6 set above.
        UIRenderer.AssertNoOverflow("Guide_tap_6_Home");
    }
}
