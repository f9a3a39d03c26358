/*
 * Checks the quit pop-up and the top bar in a menu started afresh for each case, since xUnit
 * builds and disposes the class around every one. Pop-ups are judged by their canvas group and
 * quitting by Application.IsQuitting, so no process has to end.
 */
namespace Fletchwood.Game.Tests.Frontend;

public sealed class QuitAndTopBarTests : IDisposable
{
    private readonly MenuRun _menu = new();

    public void Dispose() => _menu.Dispose();

    private static QuitConfirm Quit => MenuRun.Only<QuitConfirm>();

    [Fact]
    public void The_quit_button_asks_first_and_keep_playing_or_the_back_key_leaves_the_game_running()
    {
        _menu.Click("QuitButton");
        Assert.True(MenuRun.Visible(Quit.canvasGroup));
        _menu.Click("QuitStay");
        Assert.False(MenuRun.Visible(Quit.canvasGroup));

        _menu.Click("QuitButton");
        _menu.Host.PressKey(KeyCode.Escape);
        // The pop-up gets half a second to close before its visibility is read.
        _menu.Host.StepSeconds(0.5f);
        Assert.False(MenuRun.Visible(Quit.canvasGroup));
        Assert.False(Application.IsQuitting);
        Assert.Equal(PanelType.Main, _menu.Screen);
    }

    [Fact]
    public void Quit_in_the_pop_up_ends_the_game_with_the_progress_on_disk()
    {
        _menu.Game.gold = 4321;
        _menu.Game.saveData();
        _menu.Click("QuitButton");
        _menu.Click("QuitYes");
        Assert.True(Application.IsQuitting);
        // Stored values are read back as text, hence the string.
        Assert.Equal("4321", _menu.Run.StoredPrefs()["gold"]);
    }

    [Theory]
    [InlineData("")]
    [InlineData("AchievementButton")]
    [InlineData("ShopButton")]
    public void The_rate_button_is_never_shown_on_the_desktop(string opened)
    {
        // The empty case looks at the bar as it starts; the others open a panel and come back
        // first, so the return is covered too.
        if (opened.Length > 0)
        {
            _menu.Click(opened, settle: 1.5f);
            _menu.Click("BackButton", settle: 1.5f);
        }
        Assert.False(TopPanel.Instance.dianzanBtn.ActiveInHierarchy);
    }

    [Theory]
    [InlineData("GoldNumber")]
    [InlineData("EnergyNumber")]
    public void Each_counters_plus_stays_in_sight_beside_its_red_dot(string counter)
    {
        Transform plus = MenuRun.Widget(counter).Transform.Find("Plus")!;
        // Single throws when there is no dot or more than one, so it checks the count as well.
        Image dot = plus.GetComponentsInChildren<Image>().Single(i => i.Sprite == UISprites.Instance.Badge);
        Assert.True(dot.GameObject.ActiveInHierarchy);
        Rect key = RectTransform.Of(plus.GameObject).WorldRect;
        Rect mark = dot.RectTransform.WorldRect;
        // The dot must cover less than a quarter of the key: one half as wide and half as high is
        // already too big.
        Assert.True(mark.Width * mark.Height < key.Width * key.Height * 0.25f, "the red dot covers the plus");
        Assert.NotNull(plus.Find("Icon"));
    }
}
