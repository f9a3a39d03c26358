namespace Fletchwood.Game;

/// <summary>
/// The game's one way to its host: advertisements, analytics, vibration and the consent notice. Calls go
/// to the host's current activity by method name; the host answers by sending "Callback_RewardAd" or
/// "InterstitialAd_Closed" to the scene object named "Nativebridge". On the desktop the activity is the
/// <see cref="DesktopHost"/>, which answers the same names.
/// </summary>
public sealed class Nativebridge : Component
{
    private static Nativebridge? nativebridge;
    private static readonly object syncObject = new();

    public Platforms platform;

    /// <summary>The player class that owns the host activity.</summary>
    public DesktopPlayer? ajc;

    /// <summary>The host activity: the target of every call.</summary>
    public DesktopHost? currentActivity;

    public rewardCallback_Delegate? rewardCallback;
    public float timeInterival_InterstitialAd = 50;
    public float timer_InterstitialAd = -50;
    public float timer_VideoAd = -50;

    /// <summary>
    /// Whether the host's rewarded video is the game's own bonus card, as on the desktop host, rather than a real
    /// video: the texts and icons that offer one then speak of a bonus. Read by screens built before the bridge
    /// exists, so it belongs to the build's host rather than to the bridge object; a host that plays real videos
    /// clears it before the first screen is built.
    /// </summary>
    public static bool RewardsAreBonusCards { get; set; } = true;

    /// <summary>The bridge, created on first use as a scene object that survives scene loads.</summary>
    public static Nativebridge Instance
    {
        get
        {
            if (!nativebridge)
            {
                lock (syncObject)
                {
                    if (!nativebridge)
                    {
                        var bridge = new GameObject("Nativebridge");
                        nativebridge = bridge.AddComponent<Nativebridge>();
                        DontDestroyOnLoad(bridge);
                    }
                }
            }
            return nativebridge!;
        }
    }

    protected override void Awake() => platform = Platforms.ANDROID;

    protected override void OnDestroy()
    {
        if (nativebridge == this)
        {
            nativebridge = null;
        }
    }

    private static void LogCall(string operation) => Debug.LogDebug("-------Nativebridge--------->>" + operation);

    /// <summary>Finds the host activity; run once during the game state's start-up.</summary>
    public void Init()
    {
        LogCall("Init");
        switch (platform)
        {
            case Platforms.ANDROID:
                ajc = DesktopPlayer.Instance;
                currentActivity = ajc.currentActivity;
                break;
            case Platforms.IOS:
                Debug.LogDebug("IOS not support");
                break;
            default:
                Debug.LogDebug("*********Editor*********");
                break;
        }
    }

    private bool OnHost => platform == Platforms.ANDROID && currentActivity;

    public void ShowBanner(bool show)
    {
        LogCall("ShowBanner");
        if (OnHost)
        {
            currentActivity!.Call("showBannerAd_ZKQ", show);
        }
    }

    /// <summary>Shows an interstitial unless one was closed, or a rewarded video completed, within the interval.</summary>
    public void ShowInterstitialAd()
    {
        LogCall("ShowInterstitialAd");
        float t = Time.TimeSinceStart;
        if (t - timer_InterstitialAd < timeInterival_InterstitialAd || t - timer_VideoAd < timeInterival_InterstitialAd)
        {
            Debug.LogDebug("插页广告间隔小于" + timeInterival_InterstitialAd + "秒，不展示广告");
            return;
        }
        if (OnHost)
        {
            currentActivity!.Call("showInterstitialAd_ZKQ");
        }
    }

    /// <summary>Asks for a rewarded video; <paramref name="Callback"/> runs only when the host reports it watched to the end.</summary>
    public void ShowRewardedVideoAd(rewardCallback_Delegate? Callback)
    {
        LogCall("ShowRewardedVideoAd");
        if (Callback != null)
        {
            rewardCallback = Callback;
        }
        switch (platform)
        {
            case Platforms.IOS:
                return;
            case Platforms.EDITOR:
                Callback_RewardAd();
                return;
            default:
                currentActivity?.Call("showRewardedVideoAd_ZKQ");
                return;
        }
    }

    /// <summary>Host message: the rewarded video was watched to the end. Grants the pending reward once.</summary>
    public void Callback_RewardAd()
    {
        LogCall("Callback_RewardAd");
        timer_VideoAd = Time.TimeSinceStart;
        Debug.LogDebug("纪录视频关闭时间" + timer_VideoAd);
        rewardCallback_Delegate? reward = rewardCallback;
        rewardCallback = null;
        reward?.Invoke();
    }

    /// <summary>Host message: the interstitial was closed.</summary>
    public void InterstitialAd_Closed()
    {
        LogCall("InterstitialAd_Closed");
        Debug.LogDebug("纪录插页关闭时间" + Time.TimeSinceStart);
        timer_InterstitialAd = Time.TimeSinceStart;
    }

    public void reportAnalytics(string eventName, string page, string type)
    {
        LogCall("reportAnalytics");
        string json = JsonUtility.ToJson(new EventParams { page_location = page, type = type });
        currentActivity?.Call("postMessage_ZKQ", eventName, json);
    }

    public void ShowVib()
    {
        LogCall("ShowVib");
        currentActivity?.Call("vibrateShort");
    }

    public void AgreeEvent()
    {
        LogCall("AgreeEvent");
        if (OnHost)
        {
            currentActivity!.Call("agreeEvent");
        }
    }

    public void ShowOpenFullAd()
    {
        LogCall("ShowOpenFullAd");
        if (OnHost)
        {
            currentActivity!.Call("showOpenFullAd_ZKQ");
        }
    }

    public void ShowRectAd(bool show)
    {
        LogCall("ShowRectAd");
        if (OnHost)
        {
            currentActivity!.Call("showRectAd_ZKQ", show);
        }
    }

    public void ShowTips(string msg)
    {
        LogCall("ShowTips");
        if (OnHost)
        {
            currentActivity!.Call("showTips_ZKQ", msg);
        }
    }

    public bool IsEnglish()
    {
        LogCall("IsEnglish");
        return OnHost && currentActivity!.Call("isEnglish_ZKQ") is true;
    }

    public void DianZan()
    {
        LogCall("DianZan");
        if (OnHost)
        {
            currentActivity!.Call("ShowRateApp");
        }
    }

    public void reportAttribution(string eventName, int num)
    {
        LogCall("reportAttribution");
        currentActivity?.Call("TJ_event", eventName, num);
    }

    public void ShowRank()
    {
        LogCall("ShowRank");
        if (OnHost)
        {
            currentActivity!.Call("ShowRank_ZKQ");
        }
    }

    public void SubmitScore(int type, int score)
    {
        LogCall("SubmitScore");
        if (OnHost)
        {
            currentActivity!.Call("SubmitScore_ZKQ", type, score);
        }
    }
}
