/*
 * Checks what the player reads during and around an attempt: running score, arrow row, ring
 * pop-up, pause lines, range warning, and the HUD giving way to the end screen. Most tests build
 * just the widgets they need by hand, set the game's state, step the host once so the components
 * start, and then broadcast the event the widget listens to. That order matters, since a broadcast
 * reaches only listeners already added. The end-screen test instead plays a real level with its
 * full canvas.
 */
namespace Fletchwood.Game.Tests.Shooting;

public sealed class HudTests
{
    /// <summary>
    /// The running score with a target: the total in its own colour at size 26, then the slash and
    /// the 80 in white at size 20. Tests compare the markup character by character.
    /// </summary>
    private const string Total37Of80 = "<color=#00f3ff><size=26>37</size></color><color=#FFFFFF><size=20>/</size></color><color=#FFFFFF><size=20>80</size></color>";

    /// <summary>
    /// Type 4 gets a target only when there is a best score to beat. With a best of 55 the separate
    /// target text reads 55, while the running score still shows the 80 that came with the
    /// broadcast. Type 5 shows the bare total and hides the target.
    /// </summary>
    [Theory]
    // level type, best score of the challenge, total, first aim → running score, score target (null: hidden)
    [InlineData(2, 0, 37, 80, Total37Of80, "/80")]
    [InlineData(6, 0, 37, 80, Total37Of80, "/80")]
    [InlineData(5, 0, 125, 80, "<color=#00f3ff><size=26>125</size></color>", null)]
    [InlineData(4, 0, 37, 80, "<color=#00f3ff><size=26>37</size></color>", null)]
    [InlineData(4, 55, 37, 80, Total37Of80, "/55")]
    public void The_running_score_reads_by_level_type(int type, int best, int total, int aim, string score, string? target)
    {
        using var run = new LevelRun(testLevel: true);
        run.Game.LevelType = type;
        run.Game.huntingData = new checkOne { totalScore_get = best };
        Text scoreText = new GameObject("Score").AddComponent<Text>();
        scoreText.GameObject.AddComponent<ScoreText>();
        Text targetText = new GameObject("Target").AddComponent<Text>();
        targetText.GameObject.AddComponent<ScoreText_Total>();
        // Lets both components start with the level type and best score already in place, before
        // the score is broadcast.
        run.Host.Step();
        EventCenter.Broadcast(EventType.ScoreText, total, aim);
        Assert.Equal(score, scoreText.Content);
        Assert.Equal(target is not null, targetText.GameObject.ActiveSelf);
        if (target is not null)
        {
            Assert.Equal(target, targetText.Content);
        }
    }

    [Theory]
    [InlineData(60, "SuccessPanel")]
    [InlineData(1, "DefeatCanvas")]
    public void When_an_attempt_ends_the_hud_leaves_the_corner_to_the_notices_over_the_end_screen(int score, string screen)
    {
        using var run = new LevelRun();
        run.Enter(run.Level(1, 2));
        run.StartPlaying();
        CanvasGroup hud = GameObject.Find("Hud")!.GetComponent<CanvasGroup>()!;
        Assert.Equal(1f, hud.Alpha);

        // With no arrows left, CheckEnd has only the score to go by: 60 brings up the success
        // screen and 1 the defeat screen.
        run.Play.resurrectionNum = 1;
        run.Play.scoreTotal = score;
        run.Play.arrowNum = 0;
        EventCenter.Broadcast(EventType.CheckEnd);
        run.Host.StepSeconds(1f);

        Assert.True(AttemptRun.Shown(screen));
        Assert.Equal(0f, hud.Alpha);
        Transform notices = GameObject.Find("TipWindowPanel")!.Transform;
        // Among siblings in a canvas the later one is drawn on top, so the notices need the higher
        // index.
        Assert.True(notices.GetSiblingIndex() > GameObject.Find(screen)!.Transform.GetSiblingIndex(), "the notices lie under the end screen");
    }

    /// <summary>
    /// Spacing shrinks as the arrows grow in number, from 20 at five arrows to 12 at seven and 0 at
    /// twenty.
    /// </summary>
    [Theory]
    [InlineData(5, 20)]
    [InlineData(7, 12)]
    [InlineData(20, 0)]
    public void The_arrow_row_shows_the_arrows_spaced_to_keep_its_length_and_loses_the_one_shot(int arrows, int spacing)
    {
        using var run = new LevelRun(testLevel: true);
        PlayManager play = run.Controller(2, arrows);
        var row = new GameObject("Row");
        GridLayoutGroup grid = row.AddComponent<GridLayoutGroup>();
        // Makes twenty icons, enough for the largest case, and hides them all, so any that show
        // were switched on by ArrowNumShow.
        for (int i = 0; i < 20; i++)
        {
            var icon = new GameObject("Arrow" + i);
            icon.Transform.SetParent(row.Transform, false);
            icon.SetActive(false);
        }
        row.AddComponent<ArrowNumShow>();
        run.Host.Step();
        Assert.Equal(new Vector2(spacing, 0f), grid.Spacing);
        Assert.Equal(arrows, row.Transform.Children.Count(c => c.GameObject.ActiveSelf));

        // The count drops before the broadcast, as the row reads the new number. With 5 arrows it
        // is now 4, which is also the index of the icon that has to vanish.
        play.arrowNum--;
        EventCenter.Broadcast(EventType.ShowArrow);
        Assert.False(row.Transform.GetChild(arrows - 1).GameObject.ActiveSelf);
        Assert.Equal(arrows - 1, row.Transform.Children.Count(c => c.GameObject.ActiveSelf));
        // The event carries the number to show: play.arrowNum is still one lower here, yet the
        // full row returns.
        EventCenter.Broadcast(EventType.ArrowAdd, arrows);
        Assert.Equal(arrows, row.Transform.Children.Count(c => c.GameObject.ActiveSelf));
    }

    [Theory]
    [InlineData(SystemLanguage.English, 11, "11Score", "bullseye-en")]
    [InlineData(SystemLanguage.ChineseSimplified, 11, "11Score", "bullseye-zh")]
    [InlineData(SystemLanguage.English, 9, "9Score", null)]
    [InlineData(SystemLanguage.English, 0, "samllScore/0Ring", null)]
    [InlineData(SystemLanguage.English, 8, "samllScore/8Ring", null)]
    [InlineData(SystemLanguage.English, 12, null, null)]
    [InlineData(SystemLanguage.English, -1, null, null)]
    public void The_ring_pop_up_shows_one_result(SystemLanguage language, int ring, string? shown, string? label)
    {
        using var run = new LevelRun(language: language);
        Transform popUp = RingPopUp();
        run.Host.Step();
        // Puts up a 3 first, so the next broadcast has to clear an earlier result. For 12 and -1,
        // which match no result, nothing may stay visible.
        EventCenter.Broadcast(EventType.ScoreShow, 3);
        EventCenter.Broadcast(EventType.ScoreShow, ring);
        var active = new List<string>();
        // Lists each visible child, followed by its own visible children as "parent/child".
        foreach (Transform child in popUp.Children.Where(c => c.GameObject.ActiveSelf))
        {
            active.Add(child.Name);
            active.AddRange(child.Children.Where(c => c.GameObject.ActiveSelf).Select(c => child.Name + "/" + c.Name));
        }
        // A small result counts as two entries, since its group must be visible too:
        // "samllScore/8Ring" expects "samllScore" and then "samllScore/8Ring". A null expects an
        // empty list.
        Assert.Equal(shown is null ? Array.Empty<string>() : shown.Contains('/') ? new[] { shown.Split('/')[0], shown } : new[] { shown }, active);
        if (label is not null)
        {
            Assert.Equal(label, popUp.Find("11Score")!.GetComponent<Image>()!.Sprite!.Name);
        }
    }

    [Theory]
    // the points the shot booked → the result shown for its ring of 11
    [InlineData(10, "11Score")]
    [InlineData(11, scoreUIManager.KnockDownEleven)]
    public void An_eleven_pops_up_as_the_bulls_eye_or_as_a_knock_down_targets_ring(int booked, string shown)
    {
        using var run = new LevelRun(testLevel: true);
        PlayManager play = run.Controller(4);
        Transform popUp = RingPopUp();
        run.Host.Step();
        // Must be set before the broadcast. The ring is 11 in both cases, so the points booked are
        // all that tells a bull's-eye (10) from a knock-down hit (11).
        play.scoreCurrent = booked;
        EventCenter.Broadcast(EventType.ScoreShow, 11);
        Assert.Equal(new[] { shown }, popUp.Children.Where(c => c.GameObject.ActiveSelf).Select(c => c.Name));
    }

    // The pop-up's widget tree: "samllScore" with the small results 0 to 8, then 9, 10 and 11 followed by "Score",
    // every one hidden; the bull's-eye's label pictures tell the languages apart by name.
    private static Transform RingPopUp()
    {
        var popUp = new GameObject("ScorePopUp");
        scoreUIManager rings = popUp.AddComponent<scoreUIManager>();
        GameObject small = Child(popUp, "samllScore");
        for (int i = 0; i <= 8; i++)
        {
            Child(small, i + "Ring");
        }
        foreach (int big in new[] { 9, 10, 11 })
        {
            Child(popUp, big + "Score").AddComponent<Image>();
        }
        Child(popUp, scoreUIManager.KnockDownEleven);
        // Wired by hand before the first step: blank is the picture expected for English and baxin
        // the one for Chinese.
        rings.score11 = popUp.Transform.Find("11Score")!.GameObject;
        rings.blank = PlainSprite.Named("bullseye-en");
        rings.baxin = PlainSprite.Named("bullseye-zh");
        // Reaches only the direct children. The small rings keep their own active flag and are
        // hidden through their group, so the pop-up itself must switch off those it does not show.
        foreach (Transform child in popUp.Transform.Children)
        {
            child.GameObject.SetActive(false);
        }
        return popUp.Transform;
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }

    /// <summary>
    /// The texts are compared exactly, including the colon, which is full-width in three of the
    /// labels and plain in the Chinese medal line. Traditional Chinese gets the simplified wording.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, "Score：", "Medal Score：")]
    [InlineData(SystemLanguage.ChineseTraditional, "当前分数：", "奖章分数:")]
    public void The_pause_lines_show_the_score_and_the_medals_in_the_players_language(SystemLanguage language, string scoreName, string medalName)
    {
        using var run = new LevelRun(language: language, testLevel: true);
        PlayManager play = run.Controller(2);
        play.scoreTotal = 42;
        run.Game.medalScore = 40;
        var panel = new GameObject("PausePanel");
        Score_Pause score = panel.AddComponent<Score_Pause>();
        score.scoreName = new GameObject("ScoreName").AddComponent<Text>();
        score.currentScore = new GameObject("CurrentScore").AddComponent<Text>();
        MedalScore_Pause medal = panel.AddComponent<MedalScore_Pause>();
        medal.medalName = new GameObject("MedalName").AddComponent<Text>();
        medal.medalNum = new GameObject("MedalNum").AddComponent<Text>();
        run.Host.Step();
        Assert.Equal((scoreName, "42", medalName, "40"), (score.scoreName.Content, score.currentScore.Content, medal.medalName.Content, medal.medalNum.Content));
    }

    [Fact]
    public void The_range_warning_shows_both_ranges_and_leads_to_the_shop()
    {
        using var run = new LevelRun(testLevel: true);
        run.Game.SceneName = SceneNames.Forest;
        run.Game.LevelType = 2;
        run.Game.LevelID = 7;
        var canvas = new GameObject("RangeWarning");
        CanvasGroup group = canvas.AddComponent<CanvasGroup>();
        // Starts hidden, so the visible, clickable state checked below can only come from the
        // broadcast.
        group.SetVisible(false);
        RangeWarningCanvas warning = canvas.AddComponent<RangeWarningCanvas>();
        warning.current = new GameObject("Current").AddComponent<Text>();
        warning.total = new GameObject("Total").AddComponent<Text>();
        run.Host.Step();
        DesktopHost host = (DesktopHost)Nativebridge.Instance.currentActivity!;

        EventCenter.Broadcast(EventType.RangeWarning, 400, 450);
        Assert.Equal((1f, true, true), (group.Alpha, group.Interactable, group.BlocksRaycasts));
        Assert.Equal(("400", "/450"), (warning.current.Content, warning.total.Content));
        Assert.True(host.BannerShown);

        int leaves = 0;
        CallBack onLeave = () => leaves++;
        EventCenter.AddListener(EventType.ComeBack, onLeave);
        // The listener is removed even when the call throws; otherwise it would stay in the shared
        // EventCenter and go on counting in later tests.
        try
        {
            warning.ComeBackToShop();
        }
        finally
        {
            EventCenter.RemoveListener(EventType.ComeBack, onLeave);
        }
        Assert.Equal(1, leaves);
        Assert.True(run.Game.isShowShop);
        Assert.False(host.BannerShown);
        // The logged name joins scene, level type and level number, here ForestScene, 2 and 7, to
        // the button's own name.
        Assert.Contains("ForestScene_2_7SuccessPanel_ShowShopBtn", File.ReadAllText(host.AnalyticsPath));
    }
}
