/*
 * Checks the bridge through which the game asks for rewarded videos, interstitials, banners,
 * vibration, analytics and consent, all answered here by a DesktopHost. Every test has its own
 * started game: a request goes in through Bridge, its effect is read from the counters and flags
 * on Host, and time is moved on by stepping the run's host. A bonus card takes the place of the
 * rewarded video and pays out when it has run its length.
 */
namespace Fletchwood.Game.Tests.Platform;

public sealed class NativebridgeTests : IDisposable
{
    private readonly GameHost _run = new GameHost().Start();

    public void Dispose() => _run.Dispose();

    private static Nativebridge Bridge => Nativebridge.Instance;

    /// <summary>
    /// The activity is nullable; the null-forgiving mark relies on the start having set it, which
    /// the first test checks.
    /// </summary>
    private static DesktopHost Host => Bridge.currentActivity!;

    [Fact]
    public void Start_up_creates_the_bridge_talking_to_the_desktop_host()
    {
        // The bridge reports Android even though a desktop host answers it.
        Assert.Equal(Platforms.ANDROID, Bridge.platform);
        Assert.NotNull(Bridge.currentActivity);
        Assert.Equal("Nativebridge", Bridge.Name);
        Assert.Same(Bridge, Nativebridge.Instance);
    }

    [Fact]
    public void A_bonus_card_run_to_its_end_grants_its_reward_once()
    {
        int rewards = 0;
        Bridge.ShowRewardedVideoAd(() => rewards++);
        Assert.True(Host.BonusShowing);
        // One second short of the end nothing may be granted yet; the next wait passes the end by
        // a tenth of a second.
        _run.Host.StepSeconds(DesktopHost.BonusLength - 1f);
        Assert.Equal(0, rewards);
        _run.Host.StepSeconds(1.1f);
        Assert.False(Host.BonusShowing);
        Assert.Equal(1, rewards);
        Bridge.Callback_RewardAd(); // a stray second report
        // The first report used up the pending callback, so another one finds nothing to grant.
        Assert.Equal(1, rewards);
    }

    [Fact]
    public void A_bonus_card_cancelled_early_grants_nothing()
    {
        int rewards = 0;
        Bridge.ShowRewardedVideoAd(() => rewards++);
        _run.Host.StepSeconds(2f);
        Host.CancelBonus();
        // Time runs on after the cancel so that a reward wrongly left pending would have a chance
        // to show.
        _run.Host.StepSeconds(10f);
        Assert.Equal(0, rewards);
    }

    [Fact]
    public void A_request_without_callback_keeps_the_pending_reward()
    {
        var granted = new List<string>();
        Bridge.ShowRewardedVideoAd(() => granted.Add("first"));
        // A null callback neither replaces nor clears the one already waiting, and the single card
        // still grants it just once.
        Bridge.ShowRewardedVideoAd(null);
        _run.Host.StepSeconds(DesktopHost.BonusLength + 0.5f);
        Assert.Equal(new[] { "first" }, granted);
    }

    [Fact]
    public void Interstitials_close_at_once_and_keep_fifty_seconds_from_the_last_close_or_video()
    {
        float timeScale = Time.TimeScale;
        Bridge.ShowInterstitialAd();
        Assert.Equal(1, Host.Interstitials);
        // No step lies between the request and this check, so the interstitial has opened, closed
        // and noted the time within the call.
        Assert.Equal(Time.TimeSinceStart, Bridge.timer_InterstitialAd);
        Assert.Equal(timeScale, Time.TimeScale);

        _run.Host.StepSeconds(10f);
        Bridge.ShowInterstitialAd();
        Assert.Equal(1, Host.Interstitials);

        // 10 and 41 seconds make 51 since the last close, just over the limit of fifty. The
        // refused request in between must not restart the count, or only 41 would have passed.
        _run.Host.StepSeconds(41f);
        Bridge.ShowInterstitialAd();
        Assert.Equal(2, Host.Interstitials);

        // A completed bonus card also holds interstitials back.
        _run.Host.StepSeconds(51f);
        // By now 51 seconds have passed since the last interstitial, so the refusal below can be
        // due only to the completed card.
        Bridge.ShowRewardedVideoAd(() => { });
        _run.Host.StepSeconds(DesktopHost.BonusLength + 0.1f);
        _run.Host.StepSeconds(30f);
        Bridge.ShowInterstitialAd();
        Assert.Equal(2, Host.Interstitials);
        // About 30 seconds after the card's end was too early; this brings it to about 50.6, and
        // the next interstitial is shown.
        _run.Host.StepSeconds(20.5f);
        Bridge.ShowInterstitialAd();
        Assert.Equal(3, Host.Interstitials);
    }

    [Fact]
    public void Analytics_are_appended_as_json_lines_with_the_compact_parameters()
    {
        Bridge.reportAnalytics("button", "MainPanel_MainLineBtn", "0");
        Bridge.reportAnalytics("video", "AddEnergy_Start", "1");
        // Read while the game is running, so each report must be on disk by the time its call
        // returns.
        string[] lines = File.ReadAllLines(Host.AnalyticsPath);
        Assert.Equal(2, lines.Length);
        // Compared as raw text, which pins the order of the keys and the lack of spaces as well as
        // the values.
        Assert.Contains("\"event\":\"button\",\"params\":{\"page_location\":\"MainPanel_MainLineBtn\",\"type\":\"0\"}", lines[0]);
        using var second = System.Text.Json.JsonDocument.Parse(lines[1]);
        Assert.Equal("AddEnergy_Start", second.RootElement.GetProperty("params").GetProperty("page_location").GetString());
    }

    [Fact]
    public void Banner_vibration_and_consent_reach_the_host()
    {
        using (var log = new LogCapture())
        {
            Bridge.ShowBanner(true);
            _run.Host.Step();
            Assert.Contains(log.Lines, l => l.Text.Contains("banner asked for; the desktop draws none"));
        }
        // The desktop draws no banner: nothing on screen says a word of advertising.
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<Text>(), t => t.Content.Contains("Advertisement") || t.Content.Contains("placeholder"));
        // The host still records that a banner was asked for, although it draws none.
        Assert.True(Host.BannerShown);
        Bridge.ShowBanner(false);
        Assert.False(Host.BannerShown);
        Bridge.ShowVib();
        Assert.Equal(1, Host.Vibrations);
        Assert.True(Host.ShakeSecondsLeft > 0f);
        _run.Host.StepSeconds(0.5f);
        // The shake runs out within half a second and stops at exactly 0 rather than going below
        // it.
        Assert.Equal(0f, Host.ShakeSecondsLeft);
        Bridge.AgreeEvent();
        Assert.True(Host.ConsentGiven);
    }
}
