namespace Fletchwood.Game;

/// <summary>Tells the top bar which screen has opened; a screen shown without the main menu's bar (a test scene) has no bar to tell.</summary>
public static class OpenScreen
{
    public static void Mark(PanelType type)
    {
        if (TopPanel.Instance)
        {
            TopPanel.Instance.panelType = type;
            TopPanel.Instance.isChange = true;
        }
    }

    /// <summary>The open screen, or <see cref="PanelType.Main"/> without a bar.</summary>
    public static PanelType Current => TopPanel.Instance ? TopPanel.Instance.panelType : PanelType.Main;
}
