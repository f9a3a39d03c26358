/*
 * Keeps the tutorial's position as tapNum, an index into tapNames, and talks to the overlays
 * through events. GuideTest makes it publish the current name in theTapName and broadcast
 * GuideStart; the overlay that recognises the name later broadcasts GuideComplete, and finishGuide
 * advances and saves. Completing a step doesn't announce the next one: that waits for another
 * GuideTest.
 */
namespace Fletchwood.Game;

/// <summary>
/// The tutorial's sequencer: knows the step reached (saved with the progress), announces it on request, and
/// moves on when an overlay reports its step complete. One for the whole run.
/// </summary>
public sealed class guideManager : Component
{
    public const int Steps = 7;

    public static guideManager Instance = null!;

    public int tapNum;
    public string[] tapNames = Array.Empty<string>();
    public string theTapName = "";

    private CallBack? _next;
    private CallBack<string>? _finish;

    protected override void Awake()
    {
        if (!Instance)
        {
            Instance = this;
        }
        else
        {
            Destroy(GameObject);
            return;
        }
        DontDestroyOnLoad(GameObject);
        _next = nextGuideTap;
        _finish = finishGuide;
        EventCenter.AddListener(EventType.GuideTest, _next);
        EventCenter.AddListener(EventType.GuideComplete, _finish);
        tapNames = new[] { "tap_0_Start", "tap_1_Enter", "tap_2_Check", "tap_3_Control", "tap_4_Next", "tap_5_Wind", "tap_6_Home" };
        tapNum = GameManager.Instance.tapNum;
        GameManager.Instance.isGuide = tapNum < Steps;
    }

    protected override void OnDestroy()
    {
        // A duplicate destroyed in Awake returned before it subscribed, so it must leave the
        // shared instance and its listeners alone.
        if (Instance != this)
        {
            return;
        }
        Instance = null!;
        EventCenter.RemoveListener(EventType.GuideTest, _next!);
        EventCenter.RemoveListener(EventType.GuideComplete, _finish!);
    }

    protected override void Update()
    {
        if (tapNum >= Steps)
        {
            GameManager.Instance.isGuide = false;
        }
    }

    public void nextGuideTap()
    {
        if (GameManager.Instance.isGuide && tapNum < Steps)
        {
            // Set before the broadcast, since GuideStart carries no argument and listeners compare
            // their own step with this field.
            theTapName = tapNames[tapNum];
            EventCenter.Broadcast(EventType.GuideStart);
            Debug.LogDebug("引导-------- " + theTapName);
        }
    }

    public void finishGuide(string n)
    {
        Debug.LogDebug("引导完成 " + n);
        if (n == "gameOver")
        {
            return;
        }
        // Progress follows the reported name, not the old count: "tap_3_Control" is at index 3, so
        // tapNum becomes 4, the step to announce next.
        int i = Array.IndexOf(tapNames, n);
        tapNum = i + 1;
        GameManager.Instance.tapNum = i + 1;
        Nativebridge.Instance.reportAnalytics("normal", "FinishGuide" + tapNum, "0");
        GameManager.Instance.saveData();
    }
}
