namespace Fletchwood.Game;

/// <summary>
/// The duel ladder's screen, over the marksman challenge's screen it is opened from: the ten rivals as the rungs of
/// a ladder, and the card of the one chosen, which the screen opens on the rival the ladder offers now. Back
/// closes it onto the challenge's screen again.
/// </summary>
public sealed class DuelPanel : Component, ILanguageFollower
{
    public CanvasGroup canvasGroup = null!;
    public List<DuelRung> rungs = new();
    public DuelCard card = null!;

    /// <summary>The rival whose card is shown.</summary>
    public int selected;

    private CallBack _show = null!;
    private CallBack _close = null!;

    protected override void Awake()
    {
        canvasGroup = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        _show = ShowDuelFrame;
        _close = CloseDuelFrame;
        EventCenter.AddListener(EventType.OpenDuel, _show);
        EventCenter.AddListener(EventType.CloseDuel, _close);
    }

    protected override void OnDestroy()
    {
        EventCenter.RemoveListener(EventType.OpenDuel, _show);
        EventCenter.RemoveListener(EventType.CloseDuel, _close);
    }

    public void ShowDuelFrame()
    {
        OpenScreen.Mark(PanelType.Duel);
        Nativebridge.Instance.reportAnalytics("button", "ShootingPanel_DuelBtn", "0");
        canvasGroup.SetVisible(true);
        AudioManager.popWindowAudio();
        PopUp.Grow(Transform);
        Select(DuelLadder.Instance.Current?.id ?? 1);
    }

    public void CloseDuelFrame()
    {
        PopUp.Shrink(Transform, () =>
        {
            AudioManager.popWindowAudio();
            canvasGroup.SetVisible(false);
        });
        // Back onto the challenge's screen, which stayed open under the ladder.
        OpenScreen.Mark(PanelType.Shooting);
    }

    // The rungs' names and the card are written in the player's language.
    public void FollowLanguage()
    {
        if (selected > 0)
        {
            Select(selected);
        }
    }

    /// <summary>Shows the card of the rival of ladder step <paramref name="id"/> and marks its rung.</summary>
    public void Select(int id)
    {
        selected = id;
        foreach (DuelRung rung in rungs)
        {
            rung.Refresh(id);
        }
        if (DuelLadder.Instance.Rival(id) is rivalOne rival)
        {
            card.Show(rival);
        }
    }
}
