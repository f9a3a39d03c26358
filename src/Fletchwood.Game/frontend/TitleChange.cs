namespace Fletchwood.Game;

/// <summary>
/// The screen title of the top bar: one child per titled screen, the one of the open screen shown. The bar sets
/// it whenever it applies a change, since a change made after this frame's updates (a delayed close) would
/// otherwise be cleared before the title saw it.
/// </summary>
public sealed class TitleChange : Component
{
    public void Show(PanelType panel)
    {
        int? shown = ChildFor(panel);
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).GameObject.SetActive(i == shown);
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
