/*
 * Picks the day's missions in Awake and opens or closes the pop-up on EventCenter broadcasts. The
 * DailyMessionPanel slots read dailyId and currentDailyData by their position, so Awake must run
 * before their Start. Both ways of closing shrink the body and then hide it; only CloseDailyFrame
 * goes on to open the main screen.
 */
namespace Fletchwood.Game;

/// <summary>The daily missions pop-up: today's three missions from the weekday grid, and the total-mission bar.</summary>
public sealed class DailyPanel : Component
{
    public int[] dailyId = new int[DailyGrid.Slots];
    public DailyData[] dailyData = Array.Empty<DailyData>();
    public DailyData[] currentDailyData = Array.Empty<DailyData>();
    public CanvasGroup canvasGroup = null!;
    public int[,] dailyDataArray = DailyGrid.Create();
    public int index;

    /// <summary>
    /// Held so that OnDestroy can remove exactly the delegates that Awake registered.
    /// </summary>
    private CallBack? _show, _close, _closePanel;

    protected override void Awake()
    {
        _show = ShowDailyFrame;
        _close = CloseDailyFrame;
        _closePanel = CloseDailyPanel;
        EventCenter.AddListener(EventType.OpenDaily, _show);
        EventCenter.AddListener(EventType.CloseDaily, _close);
        EventCenter.AddListener(EventType.CloseDailyPanel, _closePanel);
        int day = GameManager.Instance.currentDay;
        for (int k = 0; k < DailyGrid.Slots; k++)
        {
            // currentDay must be 0 to 6; on day 1 the slots get kinds 1, 3 and 5.
            dailyId[k] = dailyDataArray[day, k];
        }
        // FindAll keeps the table's order, which must match the grid's, since slot k pairs
        // dailyId[k] with record k.
        currentDailyData = Array.FindAll(dailyData, d => d.day == day);
        index = currentDailyData.Length;
        canvasGroup = GetComponent<CanvasGroup>()!;
    }

    protected override void OnDestroy()
    {
        EventCenter.RemoveListener(EventType.OpenDaily, _show!);
        EventCenter.RemoveListener(EventType.CloseDaily, _close!);
        EventCenter.RemoveListener(EventType.CloseDailyPanel, _closePanel!);
    }

    private Transform Body => Transform.GetChild(0);

    public void ShowDailyFrame()
    {
        OpenScreen.Mark(PanelType.Daily);
        canvasGroup.SetVisible(true);
        // The slots refresh when they are enabled, so the missions are judged afresh on every opening.
        Body.GameObject.SetActive(true);
        AudioManager.OpenShopAudio();
        PopUp.Grow(Body);
    }

    public void CloseDailyFrame()
    {
        AudioManager.BackBtnAudio();
        PopUp.Shrink(Body, () =>
        {
            Hide();
            EventCenter.Broadcast(EventType.OpenMain);
        });
    }

    /// <summary>
    /// Used when another screen takes over, as in DailyMessionPanel.GoBtn, so it does not broadcast
    /// OpenMain.
    /// </summary>
    public void CloseDailyPanel()
    {
        AudioManager.BackBtnAudio();
        PopUp.Shrink(Body, Hide);
    }

    private void Hide()
    {
        canvasGroup.SetVisible(false);
        // Deactivating the body is what makes the next opening enable the slots again and refresh
        // them.
        Body.GameObject.SetActive(false);
    }
}
