using System.Text;

namespace Fletchwood.Game;

/// <summary>
/// The desktop host the bridge talks to, answering the host method names: the banner is a strip at the
/// bottom of the screen, a rewarded video is a full-screen placeholder with a countdown that reports
/// completion only when it has run to the end, an interstitial is a placeholder that reports when it is
/// closed, analytics events are appended as JSON lines to a file in the data folder, and a vibration
/// shakes the camera briefly. The host's view on screen draws these states.
/// </summary>
public sealed class DesktopHost : Component
{
    /// <summary>How long the rewarded-video placeholder runs, in real seconds.</summary>
    public const float VideoLength = 5f;

    /// <summary>How long a vibration shakes the camera, in real seconds.</summary>
    public const float ShakeLength = 0.25f;

    public const string AnalyticsFileName = "analytics.jsonl";

    public bool BannerShown { get; private set; }
    public bool VideoPlaying { get; private set; }
    public float VideoSecondsLeft { get; private set; }
    public bool InterstitialOpen { get; private set; }
    public bool ConsentGiven { get; private set; }
    public int Vibrations { get; private set; }

    /// <summary>Real seconds of camera shake still to run.</summary>
    public float ShakeSecondsLeft { get; private set; }

    public string AnalyticsPath => Application.PersistentDataPath + AnalyticsFileName;

    // A video or an interstitial covers the game as the host's own screen would: the game's time stands
    // still beneath it (a revive countdown does not run out while its video plays) and resumes as it was.
    private float? _heldTimeScale;

    /// <summary>The overlay that draws the banner, the video and the interstitial.</summary>
    public DesktopHostView? View { get; private set; }

    protected override void Awake() => View = DesktopHostView.Create(this);

    /// <summary>Runs a host method by name, as the bridge calls it; returns what the method returns.</summary>
    public object? Call(string method, params object[] args)
    {
        switch (method)
        {
            case "showBannerAd_ZKQ":
                BannerShown = args is [bool show] && show;
                return null;
            case "showInterstitialAd_ZKQ":
                Freeze();
                InterstitialOpen = true;
                return null;
            case "showRewardedVideoAd_ZKQ":
                Freeze();
                VideoPlaying = true;
                VideoSecondsLeft = VideoLength;
                return null;
            case "postMessage_ZKQ" when args is [string eventName, string json]:
                AppendAnalytics(eventName, json);
                return null;
            case "vibrateShort":
                Vibrations++;
                ShakeSecondsLeft = ShakeLength;
                return null;
            case "agreeEvent":
                ConsentGiven = true;
                AppendAnalytics("consent", JsonUtility.ToJson(new EventParams { page_location = "PrivacyAgreement", type = "1" }));
                return null;
            case "isEnglish_ZKQ":
                return Application.SystemLanguage is not (SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional);
            case "showOpenFullAd_ZKQ":
            case "showRectAd_ZKQ":
            case "showTips_ZKQ":
            case "ShowRateApp":
            case "TJ_event":
            case "ShowRank_ZKQ":
            case "SubmitScore_ZKQ":
                // Offered by the host, not used by the game on the desktop.
                Debug.Log($"DesktopHost: {method}({string.Join(", ", args)})");
                return null;
            default:
                Debug.LogWarning($"DesktopHost: no host method '{method}' with {args.Length} argument(s).");
                return null;
        }
    }

    /// <summary>Closes the rewarded video before its end: nothing is reported, so nothing is granted.</summary>
    public void CloseVideo()
    {
        VideoPlaying = false;
        VideoSecondsLeft = 0f;
        Thaw();
    }

    /// <summary>Closes the interstitial and tells the bridge.</summary>
    public void CloseInterstitial()
    {
        if (!InterstitialOpen)
        {
            return;
        }
        InterstitialOpen = false;
        Thaw();
        SendToBridge("InterstitialAd_Closed");
    }

    protected override void Update()
    {
        float dt = Time.UnscaledDeltaTime;
        if (ShakeSecondsLeft > 0f)
        {
            ShakeSecondsLeft = Math.Max(0f, ShakeSecondsLeft - dt);
        }
        if (!VideoPlaying)
        {
            return;
        }
        VideoSecondsLeft -= dt;
        if (VideoSecondsLeft <= 0f)
        {
            VideoPlaying = false;
            VideoSecondsLeft = 0f;
            Thaw();
            SendToBridge("Callback_RewardAd");
        }
    }

    private void Freeze()
    {
        _heldTimeScale ??= Time.TimeScale;
        Time.TimeScale = 0f;
    }

    private void Thaw()
    {
        if (_heldTimeScale is float scale && !VideoPlaying && !InterstitialOpen)
        {
            Time.TimeScale = scale;
            _heldTimeScale = null;
        }
    }

    private static void SendToBridge(string message)
    {
        GameObject? bridge = GameObject.Find("Nativebridge");
        if (bridge is null || !MethodCaller.SendMessage(bridge, message))
        {
            Debug.LogWarning($"DesktopHost: nobody received '{message}'.");
        }
    }

    private void AppendAnalytics(string eventName, string paramsJson)
    {
        var line = new StringBuilder();
        line.Append("{\"time\":\"").Append(DayText.Format(Application.Now)).Append("\",\"event\":")
            .Append(System.Text.Json.JsonSerializer.Serialize(eventName)).Append(",\"params\":").Append(paramsJson).Append("}\n");
        try
        {
            File.AppendAllText(AnalyticsPath, line.ToString());
        }
        catch (IOException e)
        {
            Debug.LogWarning($"Analytics could not be written to {AnalyticsPath}: {e.Message}");
        }
    }
}
