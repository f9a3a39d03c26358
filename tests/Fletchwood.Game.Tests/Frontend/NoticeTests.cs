/*
 * Covers the small notices and labels: the toast, the score pop-up, the level label and badge, the
 * star totals, and translated texts and pictures. The toast and pop-up are driven by broadcast
 * events and timed by stepping the host. The labels and pictures are mostly built by hand on bare
 * objects, given their data, and read after a frame has let the components act.
 */
namespace Fletchwood.Game.Tests.Frontend;

public sealed class NoticeTests
{
    [Fact]
    public void A_toast_shows_for_its_time_and_a_second_message_takes_over_the_rest_of_it()
    {
        using var menu = new MenuRun();
        // Reached through the canvas's children because the toast is inactive until its first
        // message.
        SmallTipPanel toast = GameObject.Find("Canvas")!.Transform.Find("Toast")!.GetComponent<SmallTipPanel>()!;
        Assert.False(toast.GameObject.ActiveSelf);

        EventCenter.Broadcast(EventType.TipPanel, "first");
        menu.Host.StepSeconds(0.5f);
        EventCenter.Broadcast(EventType.TipPanel, "second");
        Assert.Equal("second", toast.text.Content);
        // 0.5 + 0.4 = 0.9 seconds after the first message the toast is still up, and at 1.1 it is
        // gone. Had the second message restarted the clock, it would still be showing then.
        menu.Host.StepSeconds(0.4f);
        Assert.True(toast.GameObject.ActiveSelf);
        menu.Host.StepSeconds(0.2f);
        Assert.False(toast.GameObject.ActiveSelf);
        // The timer is refilled on hiding, so the next toast gets its full time.
        Assert.Equal(toast.liveTime, toast.currentTime);
    }

    // The score pop-up alone on a canvas.
    private static TipPanel OpenPopup(HeadlessHost host)
    {
        // The scene must be registered under its name before Load can build it; the pop-up is
        // looked up only after that.
        host.Register("Popup", () => new ActionScene("Popup", () => NoticeWidgets.ScorePopup(UIKit.CreateCanvas().Transform, english: true)));
        host.Load("Popup");
        return EngineObject.FindObjectOfType<TipPanel>()!;
    }

    [Fact]
    public void The_score_pop_up_rises_for_one_second_the_first_time_and_three_after()
    {
        using var host = new HeadlessHost();
        TipPanel popup = OpenPopup(host);
        // One child for each score from 0 to 11, so the score itself serves as the child index.
        Assert.Equal(12, popup.Transform.ChildCount);

        EventCenter.Broadcast(EventType.ScoreShow, 9);
        Transform nine = popup.Transform.GetChild(9);
        Assert.True(nine.GameObject.ActiveSelf);
        host.Step(10);
        // The rise is a fixed amount per frame, so ten frames lift it by exactly ten steps from
        // rest.
        Assert.Equal(TipPanel.RestPosition.Y + 10 * TipPanel.RisePerFrame, nine.LocalPosition.Y, 3);
        int frames = host.StepUntil(() => !popup.isShow);
        // The ten frames already stepped are added back: about 60 in all, which is one second.
        // Afterwards the child is hidden and back at rest, ready for reuse.
        Assert.InRange(frames + 10, 60, 62);
        Assert.Equal(TipPanel.RestPosition, nine.LocalPosition);
        Assert.False(nine.GameObject.ActiveSelf);

        EventCenter.Broadcast(EventType.ScoreShow, 11);
        // Counted from the broadcast itself, so nothing is added: about 180 frames, or three
        // seconds.
        Assert.InRange(host.StepUntil(() => !popup.isShow), 179, 182);
    }

    [Fact]
    public void A_new_score_switches_to_its_pop_up_and_a_score_without_one_is_ignored()
    {
        using var host = new HeadlessHost();
        TipPanel popup = OpenPopup(host);
        EventCenter.Broadcast(EventType.ScoreShow, 3);
        host.Step();
        EventCenter.Broadcast(EventType.ScoreShow, 0);
        // The children end at index 11, so 12 has no pop-up and must leave liveNum at the 0 set
        // just before. Score 0 is a valid one with its own child.
        EventCenter.Broadcast(EventType.ScoreShow, 12);
        Assert.Equal(0, popup.liveNum);
        Assert.True(popup.Transform.GetChild(3).GameObject.ActiveSelf);
        Assert.True(popup.Transform.GetChild(0).GameObject.ActiveSelf);
    }

    /// <summary>
    /// Types 5 and 4 give a word in the player's language, types 1 and 6 give region and level
    /// joined by a dash, and type 7 has no label, reported as null.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 3, true, "HUNT")]
    [InlineData(4, 1, 2, true, "SHOT")]
    [InlineData(5, 1, 3, false, "狩猎")]
    [InlineData(4, 1, 2, false, "射击")]
    [InlineData(1, 2, 7, false, "2-7")]
    [InlineData(6, 1, 11, true, "1-11")]
    [InlineData(7, 1, 1, true, null)]
    public void The_level_label_names_the_region_and_level_or_the_challenge_in_the_players_language(int type, int region, int level, bool english, string? label)
    {
        using var run = new GameHost().Start();
        // Set directly on the game state, so the label's language does not depend on the system
        // language of the run.
        run.Game.isEnglish = english;
        run.Game.LevelType = type;
        run.Game.SceneID = region;
        run.Game.LevelID = level;
        Assert.Equal(label, SceneNum.LabelFor(run.Game));
    }

    /// <summary>
    /// Results 0 and 30 lie in different regions, so 5 is reached only if the sum crosses them. The
    /// maximum is 80 levels × 3 = 240.
    /// </summary>
    [Fact]
    public void The_star_totals_count_the_whole_main_line()
    {
        using var menu = new MenuRun(beforeMenu: () =>
        {
            checkDataManager.Instance.mainScoreData[0].totalStar_get = 3;
            checkDataManager.Instance.mainScoreData[30].totalStar_get = 2;
        });
        var earned = new GameObject("Earned");
        Text earnedText = earned.AddComponent<Text>();
        earned.AddComponent<MainLineStarNumShow>().text = earnedText;
        var total = new GameObject("Total");
        Text totalText = total.AddComponent<Text>();
        total.AddComponent<MainLineTotalStar>().text = totalText;
        // The texts are filled in by the components as the frame runs, so they are read only after
        // this step.
        menu.Host.Step();
        Assert.Equal(("005", "/240"), (earnedText.Content, totalText.Content));
    }

    [Theory]
    [InlineData(SystemLanguage.English, "open")]
    [InlineData(SystemLanguage.ChineseSimplified, "打开")]
    public void A_translated_label_takes_the_text_of_its_key_and_loses_its_bold(SystemLanguage language, string expected)
    {
        using var run = new GameHost(language: language).Start();
        run.Host.Step();
        // The key appears twice to show that the first row wins, and a key without a row must turn
        // into an empty text instead of showing itself.
        translateManager.Instance.data = new List<translateOne>
        {
            new() { id = "btn_open", chinese = "打开", english = "open" },
            new() { id = "btn_open", chinese = "第二", english = "second" },
        };
        var label = new GameObject("Label");
        Text text = label.AddComponent<Text>();
        // The label's own content is the key, so it has to be in place before the component
        // replaces it with the translation.
        text.Content = "btn_open";
        text.Bold = true;
        label.AddComponent<translateTool>();
        var missing = new GameObject("Missing");
        Text unknown = missing.AddComponent<Text>();
        unknown.Content = "no_such_key";
        missing.AddComponent<translateTool>();
        run.Host.Step();
        Assert.Equal((expected, false, ""), (text.Content, text.Bold, unknown.Content));
    }

    /// <summary>
    /// Traditional Chinese is used here, so this also shows that it gets the Chinese picture, as
    /// simplified does for texts.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, "en")]
    [InlineData(SystemLanguage.ChineseTraditional, "cn")]
    public void A_translated_picture_shows_the_players_language_at_its_own_size(SystemLanguage language, string shown)
    {
        using var run = new GameHost(language: language).Start();
        run.Host.Step();
        // Four bytes per pixel: 20 × 10 × 4 = 800 here and 40 × 12 × 4 = 1920 below. The sizes
        // differ so that the wrong picture would also give the wrong rectangle.
        Sprite cn = new("cn", new UITexture("cn", 20, 10, new byte[800]));
        Sprite en = new("en", new UITexture("en", 40, 12, new byte[1920]));
        RectTransform rect = RectTransform.Create("Picture");
        Image image = rect.GameObject.AddComponent<Image>();
        translatePIc pic = rect.GameObject.AddComponent<translatePIc>();
        (pic.CNPic, pic.ENPic) = (cn, en);
        run.Host.Step();
        Assert.Equal(shown, image.Sprite!.Name);
        // The rectangle takes the chosen picture's own pixel size, not one shared by both
        // languages.
        Assert.Equal(shown == "en" ? new Vector2(40f, 12f) : new Vector2(20f, 10f), rect.SizeDelta);
    }

    /// <summary>
    /// Only type 5 lights the hunting mark; types 1, 4 and 6 light the main one, and type 7 leaves
    /// both dark.
    /// </summary>
    [Theory]
    [InlineData(1, true, false)]
    [InlineData(4, true, false)]
    [InlineData(5, false, true)]
    [InlineData(6, true, false)]
    [InlineData(7, false, false)]
    public void The_level_badge_marks_hunting_challenges_apart_from_the_rest(int type, bool main, bool hunting)
    {
        using var run = new GameHost().Start();
        run.Game.LevelType = type;
        var badge = new GameObject("Badge");
        // The order of the children matters, as they are read by index: main first, hunting
        // second. Both must exist before LevelIcon is added, because the result is checked with no
        // frame in between.
        new GameObject("Main").Transform.SetParent(badge.Transform);
        new GameObject("Hunting").Transform.SetParent(badge.Transform);
        badge.AddComponent<LevelIcon>();
        Assert.Equal((main, hunting), (badge.Transform.GetChild(0).GameObject.ActiveSelf, badge.Transform.GetChild(1).GameObject.ActiveSelf));
    }
}
