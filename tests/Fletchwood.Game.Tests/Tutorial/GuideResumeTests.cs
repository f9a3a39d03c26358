namespace Fletchwood.Game.Tests.Tutorial;

/// <summary>
/// The tutorial across a restart of the real game: the step reached is saved, the steps already done stay
/// done, and the saved step is shown where it belongs.
/// </summary>
public sealed class GuideResumeTests : IDisposable
{
    private readonly string _folder = DataFolder.WithSeparator(Path.Combine(Path.GetTempPath(), "fletchwood-resume-" + Guid.NewGuid().ToString("N")));

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // The game launched on the test's data folder and taken on to the main menu.
    private GameHost Launch(Action? before = null)
    {
        var game = new GameHost(dataFolder: _folder);
        before?.Invoke();
        game.Start(goOnToMenu: true);
        game.Host.StepUntil(() => SceneManager.GetActiveScene().Name == SceneNames.Main, 900, "the main menu");
        game.Host.StepSeconds(1f);
        return game;
    }

    private static void Touch(GameHost game, GameObject widget)
    {
        game.Host.Touch(widget);
        game.Host.StepSeconds(0.6f);
    }

    [Fact]
    public void A_player_who_left_after_choosing_the_first_level_is_shown_its_controls_after_a_restart()
    {
        using (GameHost game = Launch())
        {
            Touch(game, MenuRun.Widget("PlayButton"));
            Touch(game, MenuRun.RegionButton(1));
            Touch(game, MenuRun.Card(1, 1).GameObject);
            Assert.Equal(3, game.Game.tapNum);
            game.Host.StepUntil(() => SceneManager.GetActiveScene().Name == SceneNames.Forest, 900, "the first level");
        }

        using (GameHost game = Launch())
        {
            Assert.Equal((3, true), (guideManager.Instance.tapNum, game.Game.isGuide));
            // The steps done stay done: no mask on the menu or in the level select.
            Assert.Null(GameObject.Find("Guide_tap_0_Start"));
            Touch(game, MenuRun.Widget("PlayButton"));
            Assert.Equal(PanelType.Level, TopPanel.Instance.panelType);
            Assert.Null(GameObject.Find("Guide_tap_1_Enter"));
            Touch(game, MenuRun.RegionButton(1));
            Assert.Null(GameObject.Find("Guide_tap_2_Check"));
            Touch(game, MenuRun.Card(1, 1).GameObject);

            game.Host.StepUntil(() => EngineObject.FindObjectOfType<StartPanel>() is { isOpen: true }, 1500, "the start panel");
            Assert.Null(GameObject.Find("Guide_Frame"));
            game.Host.Tap(Marksman.PressPoint);
            game.Host.Step(2);
            Assert.Equal(("tap_3_Control", "tap_3_Control"), (guideManager.Instance.theTapName, MenuRun.Only<guideFrame>().tapName));
        }
    }

    [Fact]
    public void A_player_who_left_on_the_second_levels_results_finishes_the_guide_in_the_shop()
    {
        using GameHost game = Launch(() => PlayerPrefs.SetInt("tapNum", 6));
        Assert.Equal(6, guideManager.Instance.tapNum);
        Touch(game, MenuRun.Widget("ShopButton"));
        shopUIManager shop = MenuRun.Only<shopUIManager>();
        Transform guide = shop.guideFrame!.Transform;
        Assert.False(guide.GameObject.ActiveSelf, "the guide waits for the shop's own announcement");
        game.Host.StepSeconds(1f);

        // A word on bows; closing it ends the guide and points at the arrows tab.
        Assert.Equal("tap_6_Home", guideManager.Instance.theTapName);
        Transform bowTip = guide.Find("BowTip")!;
        Assert.True(bowTip.GameObject.ActiveInHierarchy);
        Touch(game, bowTip.FindDeep("OkBtn")!.GameObject);
        Assert.Equal((7, "7"), (game.Game.tapNum, game.StoredPrefs()["tapNum"]));
        Transform arrowTap = guide.Find("ArrowTap")!;
        Assert.True(arrowTap.GameObject.ActiveInHierarchy);
        Assert.Same(shop.typeBtn[1], arrowTap.Find("maskClick")!.GetComponent<EventPermeate>()!.target);

        // Only the arrows tab takes the tap; it brings the word on arrows.
        Touch(game, EngineObject.FindObjectsOfType<scrollCount>().Single(c => c.id == "bow_2").GameObject);
        Assert.Equal((0, "bow_1"), (shop.selectType, shop.selectOne!.id));
        Touch(game, shop.typeBtn[1]);
        Assert.Equal(1, shop.selectType);
        Assert.False(arrowTap.GameObject.ActiveSelf);
        Transform arrowTip = guide.Find("ArrowTip")!;
        Assert.True(arrowTip.GameObject.ActiveInHierarchy);
        Touch(game, arrowTip.FindDeep("OkBtn")!.GameObject);
        Assert.False(guide.GameObject.ActiveSelf);
        game.Host.Step();
        Assert.False(game.Game.isGuide);
    }
}
