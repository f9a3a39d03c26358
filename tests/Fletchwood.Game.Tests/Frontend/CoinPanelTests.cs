/*
 * Runs the coin panel in its own test scene and follows the rewarded video from click to payment.
 * The first test uses up the daily allowance of two and checks the state, labels, button and red
 * dot after each watch; the second checks the unused state and the close button.
 */
namespace Fletchwood.Game.Tests.Frontend;

public sealed class CoinPanelTests
{
    [Fact]
    public void A_coin_video_pays_2000_twice_a_day_then_greys_the_button_and_hides_the_dot()
    {
        using var run = new CasualRun("TestSceneCoinPanel");
        coinFrame panel = run.Find<coinFrame>();
        GameObject dot = run.Find<AddCoinBtnRedPoint>().Transform.GetChild(0).GameObject;
        Text coinsShown = run.Find<ShowCoin>().GetComponent<Text>()!;
        // A local function, so each call reads the current strength: 0 while a video is left, 1
        // once both are used.
        GreyOut Grey() => panel.videoBtn!.GetComponent<GreyOut>()!;
        int gold = run.Game.gold;
        Assert.True(CasualRun.Shown(panel));
        Assert.Equal("(0/2)", panel.lookLabel.Content);
        Assert.Equal("Coins +2000", panel.videoLabel.Content);

        run.ClickAndWatch("CoinVideoBtn");
        Assert.Equal((gold + 2000, 1), (run.Game.gold, run.Game.coinVideoLookNum));
        Assert.Equal("(1/2)", panel.lookLabel.Content);
        // Invariant formatting keeps the expected digits independent of the machine's culture.
        Assert.Equal((gold + 2000).ToString(System.Globalization.CultureInfo.InvariantCulture), coinsShown.Content);
        Assert.True(dot.ActiveSelf);
        Assert.Equal(0f, Grey().Strength);

        run.ClickAndWatch("CoinVideoBtn");
        Assert.Equal(gold + 4000, run.Game.gold);
        Assert.Equal("(2/2)", panel.lookLabel.Content);
        Assert.Equal(1f, Grey().Strength);
        Assert.False(dot.ActiveSelf);

        // The third click must start no bonus at all; it only adds a tip, read as the last entry
        // of Tips.
        run.Click("CoinVideoBtn");
        Assert.False(run.Find<DesktopHost>().BonusShowing);
        Assert.Equal("No chance taday. Please come tomorrow.", run.Tips[^1]);
        // Waits past a full bonus length, so a payment arriving late would show up as more than
        // gold + 4000.
        run.Host.StepSeconds(DesktopHost.BonusLength + 1f);
        Assert.Equal(gold + 4000, run.Game.gold);
        Assert.Equal("2", run.Run.StoredPrefs()["coinVideoLookNum"]);
    }

    [Fact]
    public void A_fresh_day_shows_an_active_button_and_the_dot_and_closing_hides_the_panel()
    {
        using var run = new CasualRun("TestSceneCoinPanel", before: g => g.coinVideoLookNum = 0);
        coinFrame panel = run.Find<coinFrame>();
        Assert.Equal(0f, panel.videoBtn!.GetComponent<GreyOut>()!.Strength);
        Assert.True(run.Find<AddCoinBtnRedPoint>().Transform.GetChild(0).GameObject.ActiveSelf);
        run.Click(panel.Transform.GetChild(0).Find("CloseBtn")!.GameObject, frames: 20);
        Assert.False(CasualRun.Shown(panel));
    }
}
