using System.Text;

namespace Fletchwood.Game;

/// <summary>
/// The desktop host the bridge talks to, answering the host method names as a finished desktop game does: no
/// banner is drawn (the call is only logged), an interstitial shows nothing and reports itself closed at once,
/// a rewarded video is the game's own short bonus card that reports completion only when it has run to the end
/// (cancelled, it reports nothing and so grants nothing), analytics events are appended as JSON lines to a file
/// in the data folder that stays on this machine, and a vibration shakes the camera briefly.
/// </summary>
public sealed class DesktopHost : Component
{
    /// <summary>How long the bonus card runs before its reward, in real seconds.</summary>
    public const float BonusLength = 3f;

    /// <summary>How long a vibration shakes the camera, in real seconds.</summary>
    public const float ShakeLength = 0.25f;

    public const string AnalyticsFileName = "analytics.jsonl";

    /// <summary>Whether the game last asked for the banner (none is drawn).</summary>
    public bool BannerShown { get; private set; }

    public bool BonusShowing { get; private set; }
    public float BonusSecondsLeft { get; private set; }

    /// <summary>How many interstitials the game let through its interval (each closed as it came).</summary>
    public int Interstitials { get; private set; }

    public bool ConsentGiven { get; private set; }
    public int Vibrations { get; private set; }

    /// <summary>Real seconds of camera shake still to run.</summary>
    public float ShakeSecondsLeft { get; private set; }

    public string AnalyticsPath => Application.PersistentDataPath + AnalyticsFileName;

    // The bonus card covers the game as the host's own screen would: the game's time stands still beneath it (a
    // revive countdown does not run out while it shows) and resumes as it was.
    private float? _heldTimeScale;

    /// <summary>The overlay that draws the bonus card.</summary>
    public BonusCard? Card { get; private set; }

    protected override void Awake() => Card = BonusCard.Create(this);

    /// <summary>Runs a host method by name, as the bridge calls it; returns what the method returns.</summary>
    public object? Call(string method, params object[] args)
    {
        switch (method)
        {
            case "showBannerAd_ZKQ":
                BannerShown = args is [bool show] && show;
                Debug.LogDebug($"DesktopHost: banner {(BannerShown ? "asked for" : "put away")}; the desktop draws none.");
                return null;
            case "showInterstitialAd_ZKQ":
                Interstitials++;
                Debug.LogDebug("DesktopHost: interstitial asked for; the desktop shows none and reports it closed.");
                SendToBridge("InterstitialAd_Closed");
                return null;
            case "showRewardedVideoAd_ZKQ":
                Freeze();
                BonusShowing = true;
                BonusSecondsLeft = BonusLength;
                Card?.Follow();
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
                Debug.LogDebug($"DesktopHost: {method}({string.Join(", ", args)})");
                return null;
            default:
                Debug.LogWarning($"DesktopHost: no host method '{method}' with {args.Length} argument(s).");
                return null;
        }
    }

    /// <summary>Cancels the bonus card before its end: nothing is reported, so nothing is granted.</summary>
    public void CancelBonus()
    {
        BonusShowing = false;
        BonusSecondsLeft = 0f;
        Thaw();
        Card?.Follow();
    }

    protected override void Update()
    {
        float dt = Time.UnscaledDeltaTime;
        if (ShakeSecondsLeft > 0f)
        {
            ShakeSecondsLeft = Math.Max(0f, ShakeSecondsLeft - dt);
        }
        if (!BonusShowing)
        {
            return;
        }
        BonusSecondsLeft -= dt;
        if (BonusSecondsLeft <= 0f)
        {
            BonusShowing = false;
            BonusSecondsLeft = 0f;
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
        if (_heldTimeScale is float scale)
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
