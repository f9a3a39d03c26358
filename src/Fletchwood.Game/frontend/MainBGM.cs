namespace Fletchwood.Game;

/// <summary>
/// The main menu's companion: starts the menu music and takes the player back to the menu whenever a screen
/// closes (<see cref="EventType.OpenMain"/>), offering the day's sign-in when no tutorial runs and the player has
/// not closed it already on this visit.
/// </summary>
public sealed class MainBGM : Component
{
    public GameObject? guideFrame;

    private CallBack? _openMain;

    protected override void Awake()
    {
        _openMain = OpenMain;
        EventCenter.AddListener(EventType.OpenMain, _openMain);
    }

    protected override void Start()
    {
        Nativebridge.Instance.ShowBanner(false);
        AudioManager.MainSceneBgmAudio();
        int steps = GameManager.Instance.tapNum;
        if (steps is 0 or 7)
        {
            Debug.LogDebug("发射引导 " + steps);
            EventCenter.Broadcast(EventType.GuideTest);
        }
    }

    protected override void OnDestroy()
    {
        if (_openMain is not null)
        {
            EventCenter.RemoveListener(EventType.OpenMain, _openMain);
        }
    }

    public void OpenMain()
    {
        TopPanel.Instance.panelType = PanelType.Main;
        TopPanel.Instance.isChange = true;
        Nativebridge.Instance.ShowBanner(false);
        GameManager game = GameManager.Instance;
        Debug.LogDebug("发射引导1 " + game.tapNum);
        EventCenter.Broadcast(EventType.GuideTest);
        if (SignPanel.OpensByItself(game) && FindObjectOfType<SignPanel>() is { closedThisVisit: false })
        {
            EventCenter.Broadcast(EventType.OpenSign);
        }
    }
}
