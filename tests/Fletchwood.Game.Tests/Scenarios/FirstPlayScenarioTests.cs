namespace Fletchwood.Game.Tests.Scenarios;

/// <summary>
/// A newcomer's first play on the real game, all by clicks and drags: the consent dialog, the seven steps of
/// the tutorial from the menu through forest levels 1 and 2 and back home, the shop (a coin video to afford
/// a better bow, the purchase, the equipping), and forest level 2 again with the new bow.
/// </summary>
public sealed class FirstPlayScenarioTests : IDisposable
{
    private static readonly string[] Steps = { "tap_0_Start", "tap_1_Enter", "tap_2_Check", "tap_3_Control", "tap_4_Next", "tap_5_Wind", "tap_6_Home" };

    private readonly GameHost _game = new(agreedToPrivacy: false);
    private readonly List<string> _announced = new();
    private readonly CallBack _onGuideStart;

    public FirstPlayScenarioTests()
    {
        _onGuideStart = () => _announced.Add(guideManager.Instance.theTapName);
        EventCenter.AddListener(EventType.GuideStart, _onGuideStart);
    }

    public void Dispose()
    {
        EventCenter.RemoveListener(EventType.GuideStart, _onGuideStart);
        _game.Dispose();
    }

    private HeadlessHost Host => _game.Host;

    private GameManager Game => _game.Game;

    [Fact]
    public void A_newcomer_is_guided_through_two_forest_levels_home_then_buys_and_equips_a_bow_and_plays_level_2_with_it()
    {
        _game.Start(goOnToMenu: true);
        AgreeToThePrivacyTerms();

        // The menu: the first step points at Play and holds every other button.
        TapStepShown("tap_0_Start", "PlayButton");
        Assert.False(Shown(MenuRun.Only<SignPanel>().canvasGroup), "no sign-in while the tutorial runs");
        Click("ShopButton");
        Click("DailyButton");
        Assert.Equal((PanelType.Main, 0), (TopPanel.Instance.panelType, Game.tapNum));
        Assert.False(Shown(MenuRun.Only<shopUIManager>().canvasGroup));
        TapStepShown("tap_0_Start", "PlayButton");
        Click("PlayButton");
        Assert.Equal((PanelType.Level, 1), (TopPanel.Instance.panelType, Game.tapNum));

        // The level select: the forest region, then its first level.
        GameObject forest = MenuRun.RegionButton(1);
        TapStepShown("tap_1_Enter", forest);
        Click(forest);
        Assert.Equal((PanelType.SmallLevel, 2), (TopPanel.Instance.panelType, Game.tapNum));
        GameObject firstLevel = MenuRun.Card(1, 1).GameObject;
        TapStepShown("tap_2_Check", firstLevel);
        int energy = Game.energy;
        Click(firstLevel);
        Assert.Equal((3, energy - 10), (Game.tapNum, Game.energy));

        // Forest level 1: the controls are explained, then five arrows at the bull's-eye win it.
        EnterLevel(1, 1);
        guideFrame frame = FrameShown("tap_3_Control");
        TurnPage(frame, 0);
        FinishFrame(frame);
        Assert.Equal(4, Game.tapNum);
        int gold = Game.gold, medals = Game.medal;
        WinWithBullsEyes();
        ResultsShown(stars: 3, coins: 80);
        Assert.Equal((gold + 80, medals + 1), (Game.gold, Game.medal));

        // Its results: only "next" takes a tap.
        TapStepShown("tap_4_Next", "nextLeve");
        Click("SuccessHome");
        Click("SuccessShop");
        Assert.Equal((SceneNames.Forest, 4), (SceneManager.GetActiveScene().Name, Game.tapNum));
        energy = Game.energy;
        PlayManager first = PlayManager.Instance;
        Click("nextLeve");
        Assert.Equal((5, energy - 10), (Game.tapNum, Game.energy));

        // Forest level 2: three pages on the wind, a win in the wind, and the closing word takes the player home.
        EnterLevel(1, 2, first);
        Assert.NotEqual(0, EngineObject.FindObjectOfType<Wind>()!.windStrength);
        frame = FrameShown("tap_5_Wind");
        Assert.True(Page(frame, 1), "the first wind page comes at once");
        TurnPage(frame, 2);
        TurnPage(frame, 3);
        FinishFrame(frame);
        Assert.Equal(6, Game.tapNum);
        gold = Game.gold;
        WinWithBullsEyes();
        ResultsShown(stars: 3, coins: 90);
        Assert.Equal(gold + 90, Game.gold);
        LastPanelShown("tap_6_Home");
        Click("nextLeve");
        Click("SuccessReplay");
        Assert.Equal((SceneNames.Forest, 6), (SceneManager.GetActiveScene().Name, Game.tapNum));
        Click("GuideDone");
        Assert.Equal(7, Game.tapNum);
        Assert.Equal("7", _game.StoredPrefs()["tapNum"]);
        Host.StepUntil(() => SceneManager.GetActiveScene().Name == SceneNames.Main, 900, "the main menu");
        Host.StepSeconds(1f);
        Assert.Equal(Steps, _announced);
        Assert.False(Game.isGuide);

        // Home: the tutorial is over, so the day's sign-in opens by itself; the newcomer takes day 1.
        Assert.Equal(PanelType.Main, TopPanel.Instance.panelType);
        Assert.Null(GameObject.Find("Guide_tap_0_Start"));
        SignPanel sign = MenuRun.Only<SignPanel>();
        Assert.True(Shown(sign.canvasGroup), "the sign-in opens by itself");
        gold = Game.gold;
        Click("ClaimBtn");
        Assert.Equal((gold + 500, 1), (Game.gold, Game.signDay));
        Click(sign.Transform.FindDeep("CloseBtn")!.GameObject);
        Assert.False(Shown(sign.canvasGroup));

        BuyAndEquipTheSecondBow();

        // Back on the menu, through level select into forest level 2 with the new bow.
        Click("BackButton", seconds: 1.5f);
        Assert.Equal(PanelType.Main, TopPanel.Instance.panelType);
        Click("PlayButton");
        Click(MenuRun.RegionButton(1));
        LevelCont second = MenuRun.Card(1, 2);
        Assert.Equal(3, second.scoreData.totalStar_get);
        energy = Game.energy;
        Click(second.GameObject);
        Assert.Equal(energy - 10, Game.energy);
        EnterLevel(1, 2);
        Assert.Null(GameObject.Find("Guide_Frame"));
        Assert.Equal((500, 380, 1), (Game.range, Game.stability_Bow, Game.level_Bow));
        HandCtl hand = EngineObject.FindObjectOfType<HandCtl>()!;
        Assert.Equal(new[] { "Bow 2" }, hand.Bows.Where(b => b.ActiveSelf).Select(b => b.Name));
        Assert.Same(hand.Aims[1].GetComponent<SignGive>()!.blank, hand.BowInUseBlank);
        gold = Game.gold;
        WinWithBullsEyes();
        ResultsShown(stars: 3, coins: 90);
        Assert.Equal(gold + 90, Game.gold);
        Assert.Null(GameObject.Find("Guide_tap_4_Next"));
        Assert.Null(GameObject.Find("Guide_tap_6_Home"));
        Assert.Equal(Steps, _announced);
    }

    private void AgreeToThePrivacyTerms()
    {
        Host.Step(30);
        Assert.Equal(SceneNames.Start, SceneManager.GetActiveScene().Name);
        Assert.NotNull(GameObject.Find(ConsentDialog.Name));
        Click(ConsentDialog.AgreeName);
        Assert.NotNull(GameObject.Find(ConsentDialog.Name));
        Click(ConsentDialog.CheckBoxName);
        Click(ConsentDialog.AgreeName);
        Host.StepUntil(() => SceneManager.GetActiveScene().Name == SceneNames.Main, 900, "the main menu");
        Host.StepSeconds(1f);
        Assert.Equal("1", _game.StoredPrefs()[PrivacyAgreement.PreferenceKey]);
    }

    // A tap step's overlay is up, faded in, announced last, and its mask lets only that button through.
    private void TapStepShown(string step, string button) => TapStepShown(step, MenuRun.Widget(button));

    private void TapStepShown(string step, GameObject button)
    {
        Assert.Equal(step, _announced[^1]);
        GameObject overlay = GameObject.Find("Guide_" + step) ?? throw new InvalidOperationException($"The overlay of {step} is not shown.");
        Assert.True(overlay.GetComponent<CanvasGroup>()!.Alpha > 0.99f, $"{step} has faded in");
        Assert.Same(button, overlay.Transform.Find("maskClick")!.GetComponent<EventPermeate>()!.target);
        Assert.Equal(Steps.ToList().IndexOf(step), Game.tapNum);
    }

    private void LastPanelShown(string step)
    {
        Assert.Equal(step, _announced[^1]);
        GameObject panel = GameObject.Find("Guide_" + step) ?? throw new InvalidOperationException($"The closing panel of {step} is not shown.");
        Assert.Equal(1f, panel.Transform.Find("Body")!.LocalScale.Y, 3);
    }

    private guideFrame FrameShown(string step)
    {
        Assert.Equal(step, _announced[^1]);
        GameObject overlay = GameObject.Find("Guide_Frame") ?? throw new InvalidOperationException($"The explanation of {step} is not shown.");
        guideFrame frame = overlay.GetComponent<guideFrame>()!;
        Assert.Equal(step, frame.tapName);
        return frame;
    }

    private static bool Page(guideFrame frame, int page) => frame.Transform.GetChild(1).GetChild(0).GetChild(page).GameObject.ActiveSelf;

    // Waits until the frame takes a tap (the first page's animation has played, or the last page has come in), taps it.
    private void TapFrame(guideFrame frame)
    {
        Host.StepUntil(() => frame.canClick, 600, "the explanation to take a tap");
        Click(frame.GameObject);
    }

    private void TurnPage(guideFrame frame, int page)
    {
        TapFrame(frame);
        Assert.True(Page(frame, page), $"page {page} shows");
        Assert.False(page > 0 && Page(frame, page - 1), $"page {page - 1} has gone");
    }

    private void FinishFrame(guideFrame frame)
    {
        TapFrame(frame);
        Assert.False(frame.GameObject.ActiveSelf);
    }

    // The level card's flying energy icon (or the results' "next") leads through the loading scene into the
    // region scene, whose first tap starts play.
    private void EnterLevel(int region, int level, PlayManager? previous = null)
    {
        string scene = Regions.ByNumber(region)!.SceneName;
        Host.StepUntil(() => SceneManager.GetActiveScene().Name == scene && PlayManager.Instance && PlayManager.Instance != previous, 1200, scene);
        Assert.Equal((region, level), (Game.SceneID, Game.LevelID));
        Host.StepUntil(() => EngineObject.FindObjectOfType<StartPanel>() is { isOpen: true }, 900, "the start panel");
        Host.Tap(Marksman.PressPoint);
        Host.Step(30);
    }

    private void WinWithBullsEyes()
    {
        Marksman archer = Marksman.ForRegionScene(Host);
        int arrows = PlayManager.Instance.arrowNum;
        for (int shot = 0; shot < arrows; shot++)
        {
            archer.WaitUntilReady();
            archer.ShootAt(GameObject.Find(TargetTemplates.MarkerName)!.Transform);
            Host.StepUntil(() => !PlayManager.Instance.isShoot, 400, "the shot to resolve");
        }
        Assert.Equal(arrows, PlayManager.Instance.elevenRingNum);
        Host.StepUntil(() => EngineObject.FindObjectOfType<SucessEndManager>() is { } results && Shown(results.canvasGroup), 900, "the results");
    }

    // The results after the reveal: the lit stars, the score, the coins counted up.
    private void ResultsShown(int stars, int coins)
    {
        Host.StepSeconds(4f);
        SucessEndManager results = MenuRun.Only<SucessEndManager>();
        Assert.Equal(stars, results.starNum);
        Assert.Equal(stars, results.leftFrame.Find("StrarsLiang")!.Children.Count(s => s.GameObject.ActiveSelf));
        Assert.Equal(PlayManager.Instance.scoreTotal.ToString(), results.scoreContent.GetChild(3).Find("mask/Score")!.GetComponent<Text>()!.Content);
        Assert.Equal(coins.ToString(), results.scoreContent.GetChild(4).Find("mask/Gold")!.GetComponent<Text>()!.Content);
    }

    // The shop on the bow tab: the second bow costs more than a newcomer has, so the coin panel opens; a
    // coin video pays for it; then it is bought and equipped.
    private void BuyAndEquipTheSecondBow()
    {
        Click("ShopButton", seconds: 1.5f);
        shopUIManager shop = MenuRun.Only<shopUIManager>();
        Assert.True(Shown(shop.canvasGroup));
        Assert.Equal((PanelType.Shop, "bow_1"), (TopPanel.Instance.panelType, shop.selectOne!.id));
        Assert.False(shop.guideFrame!.ActiveSelf, "no shop guide once the tutorial is over");
        Assert.Equal(Steps, _announced);

        GameObject card = EngineObject.FindObjectsOfType<scrollCount>().Single(c => c.id == "bow_2").GameObject;
        Click(card);
        Assert.Equal("bow_2", shop.selectOne!.id);
        Assert.Equal(new[] { true, false, false, false }, Faces(shop));
        Assert.Equal("1200", shop.controlBtn.Transform.GetChild(0).GetChild(0).GetComponent<Text>()!.Content);
        Assert.Equal("500", shop.AttributeFrame[0].Transform.Find("Bottles/p1_Bottle/num")!.GetComponent<Text>()!.Content);
        int gold = Game.gold;
        Assert.InRange(gold, 0, 1199);

        Click("controlBtn");
        coinFrame coins = MenuRun.Only<coinFrame>();
        Assert.True(Shown(coins.canvasGroup), "short of coins, the coin panel opens");
        Assert.Equal((gold, 0), (Game.gold, Item("bow_2").get));
        Click("CoinVideoBtn");
        Host.StepSeconds(DesktopHost.BonusLength + 0.5f);
        Assert.Equal((gold + 2000, 1), (Game.gold, Game.coinVideoLookNum));
        Assert.Equal("(1/2)", coins.lookLabel.Content);
        Click(coins.Transform.FindDeep("CloseBtn")!.GameObject);
        Assert.False(Shown(coins.canvasGroup));

        Click("controlBtn");
        Assert.Equal(gold + 2000 - 1200, Game.gold);
        Assert.Equal((1, 0), (Item("bow_2").get, Item("bow_2").equip));
        Assert.Equal(new[] { false, true, false, false }, Faces(shop));
        Click("controlBtn");
        Assert.Equal((0, 1), (Item("bow_1").equip, Item("bow_2").equip));
        Assert.Equal(new[] { false, false, true, false }, Faces(shop));
        Assert.Equal("arrow_1", equipManager.Instance.data.Single(e => e.type == 2 && e.equip == 1).id);
    }

    private static bool[] Faces(shopUIManager shop) =>
        Enumerable.Range(0, 4).Select(f => shop.controlBtn.Transform.GetChild(f).GameObject.ActiveSelf).ToArray();

    private static equipmentOne Item(string id) => equipManager.Instance.getOneData(id);

    private static bool Shown(CanvasGroup group) => group.Alpha > 0.99f && group.BlocksRaycasts;

    private void Click(string name, float seconds = 0.6f) => Click(MenuRun.Widget(name), seconds);

    private void Click(GameObject widget, float seconds = 0.6f)
    {
        Host.Touch(widget);
        Host.StepSeconds(seconds);
    }
}
