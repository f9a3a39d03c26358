namespace Fletchwood.Game;

/// <summary>
/// The main scene's top bar. <see cref="panelType"/> says which screen is open; whoever changes it sets
/// <see cref="isChange"/> and the bar re-applies its look (title, shop, rate and back buttons) at the end of the frame.
/// </summary>
public sealed class TopPanel : Component
{
    public static TopPanel Instance = null!;

    public PanelType panelType = PanelType.Main;
    public bool isChange;
    public PanelType lastPanelType;

    /// <summary>The screens a screen opened from the bar lies over, the nearest last: the back button returns to them.</summary>
    public List<PanelType> panelList = new();

    public GameObject backBtn = null!;
    public GameObject dianzanBtn = null!;
    public GameObject title = null!;
    public GameObject shopBtn = null!;
    public CanvasGroup btnCanvasGroup = null!;
    public CanvasGroup titleCanvasGroup = null!;
    public CanvasGroup canvasGroup = null!;

    /// <summary>The screens <see cref="CloseAll"/> hides (the scene names them).</summary>
    public List<CanvasGroup> screens = new();

    /// <summary>The group fader of each screen the bar can open another over (the scene names them).</summary>
    public List<(PanelType Type, CanvasGroup Screen)> screenGroups = new();

    protected override void Awake()
    {
        if (Instance && Instance != this)
        {
            Destroy(GameObject);
            return;
        }
        Instance = this;
    }

    protected override void Start()
    {
        btnCanvasGroup = backBtn.GetComponent<CanvasGroup>() ?? backBtn.AddComponent<CanvasGroup>();
        titleCanvasGroup = title.GetComponent<CanvasGroup>() ?? title.AddComponent<CanvasGroup>();
        canvasGroup = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        PanelSwitch();
    }

    // In the late phase, so that every Update of the frame (the screen titles among them) has seen the change.
    protected override void LateUpdate()
    {
        if (isChange)
        {
            PanelSwitch();
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null!;
        }
    }

    /// <summary>Applies the look of the open screen and clears <see cref="isChange"/>.</summary>
    public void PanelSwitch()
    {
        switch (panelType)
        {
            case PanelType.Main:
                Apply(title: 0f, shop: true, rate: null, back: false);
                break;
            // The achievements carry their own title (the player's rank), so the bar shows none over them.
            case PanelType.Achivement:
                Apply(title: 0f, shop: true, rate: false, back: true);
                break;
            case PanelType.Daily or PanelType.Hunting or PanelType.Shooting or PanelType.Statistics or PanelType.Duel:
                Apply(title: 1f, shop: true, rate: false, back: true);
                break;
            case PanelType.Shop:
                Apply(title: 1f, shop: false, rate: false, back: true);
                break;
            case PanelType.Level or PanelType.SmallLevel:
                Apply(title: 0f, shop: true, rate: false, back: true);
                break;
            default:
                isChange = false;
                return;
        }
        isChange = false;
        title.GetComponent<TitleChange>()?.Show(panelType);
        Debug.LogDebug(panelType.ToString());
    }

    /// <summary>
    /// Before a screen opens from the bar over the one showing: that one is hidden (out of sight and out of
    /// reach) and kept, so that the back button returns to it as it was.
    /// </summary>
    public void OpenOver()
    {
        if (ScreenOf(panelType) is CanvasGroup beneath)
        {
            panelList.Add(panelType);
            beneath.SetVisible(false);
        }
    }

    /// <summary>After a screen opened from the bar has closed: shows the screen it lay over again; false when it lay over the main menu.</summary>
    public bool ReturnBeneath()
    {
        if (panelList.Count == 0)
        {
            return false;
        }
        PanelType beneath = panelList[^1];
        panelList.RemoveAt(panelList.Count - 1);
        ScreenOf(beneath)?.SetVisible(true);
        panelType = beneath;
        isChange = true;
        return true;
    }

    private CanvasGroup? ScreenOf(PanelType type)
    {
        // The level select's two views are one screen.
        PanelType screen = type == PanelType.SmallLevel ? PanelType.Level : type;
        foreach ((PanelType kind, CanvasGroup group) in screenGroups)
        {
            if (kind == screen)
            {
                return group;
            }
        }
        return null;
    }

    /// <summary>Shows or hides the screen title.</summary>
    public void TitleShow(bool show) => titleCanvasGroup.Alpha = show ? 1f : 0f;

    /// <summary>Hides every screen of the main scene.</summary>
    public void CloseAll()
    {
        foreach (CanvasGroup screen in screens)
        {
            screen.SetVisible(false);
        }
    }

    // The rate button is left alone on the main screen: once hidden it stays hidden until the scene reloads.
    private void Apply(float title, bool shop, bool? rate, bool back)
    {
        titleCanvasGroup.Alpha = title;
        shopBtn.SetActive(shop);
        if (rate is bool showRate)
        {
            dianzanBtn.SetActive(showRate);
        }
        btnCanvasGroup.SetVisible(back);
    }
}
