namespace Fletchwood.Game;

/// <summary>
/// The screen title of the top bar: one child per titled screen, the one of the open screen shown. Runs before
/// the top bar so that it sees the change before the bar clears it.
/// </summary>
public sealed class TitleChange : Component
{
    protected override void Update()
    {
        TopPanel bar = TopPanel.Instance;
        if (!bar || !bar.isChange)
        {
            return;
        }
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).GameObject.SetActive(false);
        }
        int? shown = ChildFor(bar.panelType);
        if (shown is int index && index < Transform.ChildCount)
        {
            Transform.GetChild(index).GameObject.SetActive(true);
        }
    }

    /// <summary>The title child of a screen: 0 shop, 1 daily, 2 hunting, 3 shooting, 4 achievements, 5 statistics, 6 the duel.</summary>
    public static int? ChildFor(PanelType panel) => panel switch
    {
        PanelType.Shop => 0,
        PanelType.Daily => 1,
        PanelType.Hunting => 2,
        PanelType.Shooting => 3,
        PanelType.Achivement => 4,
        PanelType.Statistics => 5,
        PanelType.Duel => 6,
        _ => null,
    };
}
