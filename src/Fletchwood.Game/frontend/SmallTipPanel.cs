namespace Fletchwood.Game;

/// <summary>
/// The toast: shows every message sent with the <see cref="EventType.TipPanel"/> event for
/// <see cref="liveTime"/> seconds. A message that arrives while another is shown takes over the rest of its time.
/// </summary>
public sealed class SmallTipPanel : Component
{
    public Text text = null!;
    public float liveTime = 1f;
    public float currentTime;

    private CallBack<string>? _show;

    protected override void Awake()
    {
        _show = ShowTipPanel;
        EventCenter.AddListener(EventType.TipPanel, _show);
        GameObject.SetActive(false);
    }

    protected override void Start() => currentTime = liveTime;

    protected override void Update()
    {
        currentTime -= Time.DeltaTime;
        if (currentTime < 0f)
        {
            GameObject.SetActive(false);
            currentTime = liveTime;
        }
    }

    protected override void OnDestroy()
    {
        if (_show is not null)
        {
            EventCenter.RemoveListener(EventType.TipPanel, _show);
        }
    }

    public void ShowTipPanel(string message)
    {
        text.Content = message;
        GameObject.SetActive(true);
    }
}
