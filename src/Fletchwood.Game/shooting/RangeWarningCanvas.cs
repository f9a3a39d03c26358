/*
 * Answers the RangeWarning event by making its canvas group visible, filling in the two numbers
 * and turning the banner on. ComeBackToShop turns the banner off, opens the shop and then
 * broadcasts ComeBack. The listener lives from Awake to OnDestroy.
 */
using System.Globalization;

namespace Fletchwood.Game;

/// <summary>The results screen's warning that the equipped bow cannot reach the next level's target, with the way to the shop.</summary>
public sealed class RangeWarningCanvas : Component
{
    public CanvasGroup? canvasGroup;
    public Text? current;
    public Text? total;

    private CallBack<int, int> _warning = null!;

    protected override void Awake()
    {
        _warning = RangeWarning;
        EventCenter.AddListener(EventType.RangeWarning, _warning);
    }

    protected override void Start() => canvasGroup ??= GetComponent<CanvasGroup>();

    protected override void OnDestroy() => EventCenter.RemoveListener(EventType.RangeWarning, _warning);

    public void RangeWarning(int a, int b)
    {
        // The listener is live from Awake, so a broadcast can arrive before Start has cached the
        // group.
        canvasGroup ??= GetComponent<CanvasGroup>();
        canvasGroup?.SetVisible(true);
        current?.Content = a.ToString(CultureInfo.InvariantCulture);
        total?.Content = "/" + b.ToString(CultureInfo.InvariantCulture);
        Nativebridge.Instance.ShowBanner(true);
    }

    public void ComeBackToShop()
    {
        GameManager game = GameManager.Instance;
        // No separator precedes the suffix: type 2, level 5 gives a name ending in
        // _2_5SuccessPanel_ShowShopBtn.
        Nativebridge.Instance.reportAnalytics("button", game.SceneName + "_" + Number(game.LevelType) + "_" + Number(game.LevelID) + "SuccessPanel_ShowShopBtn", "0");
        Nativebridge.Instance.ShowBanner(false);
        game.ShowShop();
        EventCenter.Broadcast(EventType.ComeBack);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
