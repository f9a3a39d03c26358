namespace Fletchwood.Game;

/// <summary>
/// A button that clears the main scene down to its base and opens the achievements: every screen under the
/// canvas is hidden except the ones the scene keeps (backdrop, menu, top bar, notices).
/// </summary>
public sealed class CloseAllPanel : Component
{
    /// <summary>The canvas children that stay as they are.</summary>
    public List<GameObject> keep = new();

    protected override void Awake() => GetComponent<Button>()?.OnClick.AddListener(Click);

    public void Click()
    {
        Nativebridge.Instance.ShowBanner(false);
        GameObject? canvas = GameObject.Find("Canvas");
        if (canvas is not null)
        {
            foreach (Transform child in canvas.Transform.Children)
            {
                if (!keep.Contains(child.GameObject))
                {
                    CanvasGroup group = child.GameObject.GetComponent<CanvasGroup>() ?? child.GameObject.AddComponent<CanvasGroup>();
                    group.SetVisible(false);
                }
            }
        }
        EventCenter.Broadcast(EventType.OpenAchievement);
        TopPanel.Instance.panelType = PanelType.Achivement;
        TopPanel.Instance.isChange = true;
    }
}
