/*
 * Exercises the bridge through which the game asks its platform for adverts, analytics, vibration
 * and consent, here answered by a desktop host. Tests call the bridge, move game time forward and
 * read the outcome from the host, which also offers the player's side, such as closing a video.
 * Rewards and the pause between interstitials depend on game time, so the order and length of the
 * steps matter.
 */
namespace Fletchwood.Game.Tests.Platform;

public sealed class NativebridgeTests : IDisposable
{
    private readonly GameHost _run = new GameHost().Start();

    public void Dispose() => _run.Dispose();

    private static Nativebridge Bridge => Nativebridge.Instance;

    private static DesktopHost Host => Bridge.currentActivity!;

    [Fact]
    public void Start_up_creates_the_bridge_talking_to_the_desktop_host()
    {
        Assert.Equal(Platforms.ANDROID, Bridge.platform);
        Assert.NotNull(Bridge.currentActivity);
        Assert.Equal("Nativebridge", Bridge.Name);
        Assert.Same(Bridge, Nativebridge.Instance);
    }

    [Fact]
    public void A_video_watched_to_the_end_grants_its_reward_once()
    {
        int rewards = 0;
        Bridge.ShowRewardedVideoAd(() => rewards++);
        Assert.True(Host.VideoPlaying);
        // Stops one second short of the end; the next 1.1 seconds pass it by 0.1, so the reward is
        // tied to the video finishing.
        _run.Host.StepSeconds(DesktopHost.VideoLength - 1f);
        Assert.Equal(0, rewards);
        _run.Host.StepSeconds(1.1f);
        Assert.False(Host.VideoPlaying);
        Assert.Equal(1, rewards);
        // The pending reward is used up when granted, so another report finds nothing to pay.
        Bridge.Callback_RewardAd(); // a stray second report
        Assert.Equal(1, rewards);
    }

    [Fact]
    public void A_video_closed_early_grants_nothing()
    {
        int rewards = 0;
        Bridge.ShowRewardedVideoAd(() => rewards++);
        _run.Host.StepSeconds(2f);
        Host.CloseVideo();
        // Waits on after the close, so a reward that arrived late would be caught too.
        _run.Host.StepSeconds(10f);
        Assert.Equal(0, rewards);
    }

    [Fact]
    public void A_request_without_callback_keeps_the_pending_reward()
    {
        var granted = new List<string>();
        Bridge.ShowRewardedVideoAd(() => granted.Add("first"));
        // A null callback leaves the stored one in place, and the two requests still pay a single
        // reward.
        Bridge.ShowRewardedVideoAd(null);
        _run.Host.StepSeconds(DesktopHost.VideoLength + 0.5f);
        Assert.Equal(new[] { "first" }, granted);
    }

    [Fact]
    public void Interstitials_keep_fifty_seconds_from_the_last_close_or_video()
    {
        Bridge.ShowInterstitialAd();
        Assert.True(Host.InterstitialOpen);
        Host.CloseInterstitial();
        Assert.False(Host.InterstitialOpen);

        _run.Host.StepSeconds(10f);
        Bridge.ShowInterstitialAd();
        Assert.False(Host.InterstitialOpen);

        // 10 + 41 = 51 seconds since the close. The request refused at 10 seconds must not restart
        // the wait, or just 41 would have passed.
        _run.Host.StepSeconds(41f);
        Bridge.ShowInterstitialAd();
        Assert.True(Host.InterstitialOpen);
        Host.CloseInterstitial();

        // A completed video also holds interstitials back.
        _run.Host.StepSeconds(51f);
        // By now the last close is more than fifty seconds back, so a refusal after this video can
        // come from the video alone.
        Bridge.ShowRewardedVideoAd(() => { });
        _run.Host.StepSeconds(DesktopHost.VideoLength + 0.1f);
        _run.Host.StepSeconds(30f);
        Bridge.ShowInterstitialAd();
        Assert.False(Host.InterstitialOpen);
        // Counted from the video's end: 0.1 + 30 = 30.1 seconds was too early, and 20.5 more makes
        // 50.6.
        _run.Host.StepSeconds(20.5f);
        Bridge.ShowInterstitialAd();
        Assert.True(Host.InterstitialOpen);
    }

    [Fact]
    public void Analytics_are_appended_as_json_lines_with_the_compact_parameters()
    {
        Bridge.reportAnalytics("button", "MainPanel_MainLineBtn", "0");
        Bridge.reportAnalytics("video", "AddEnergy_Start", "1");
        string[] lines = File.ReadAllLines(Host.AnalyticsPath);
        Assert.Equal(2, lines.Length);
        // Matches the exact text, so the order of the keys and the absence of spaces are part of
        // the format.
        Assert.Contains("\"event\":\"button\",\"params\":{\"page_location\":\"MainPanel_MainLineBtn\",\"type\":\"0\"}", lines[0]);
        using var second = System.Text.Json.JsonDocument.Parse(lines[1]);
        Assert.Equal("AddEnergy_Start", second.RootElement.GetProperty("params").GetProperty("page_location").GetString());
    }

    [Fact]
    public void Banner_vibration_and_consent_reach_the_host()
    {
        Bridge.ShowBanner(true);
        Assert.True(Host.BannerShown);
        Bridge.ShowBanner(false);
        Assert.False(Host.BannerShown);
        Bridge.ShowVib();
        Assert.Equal(1, Host.Vibrations);
        Assert.True(Host.ShakeSecondsLeft > 0f);
        _run.Host.StepSeconds(0.5f);
        // The countdown has to stop at exactly zero and not run below it.
        Assert.Equal(0f, Host.ShakeSecondsLeft);
        Bridge.AgreeEvent();
        Assert.True(Host.ConsentGiven);
    }
}
