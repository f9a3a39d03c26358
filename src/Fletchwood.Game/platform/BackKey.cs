namespace Fletchwood.Game;

/// <summary>
/// What the back key (Escape, the pad's B) does on the screen on top: it presses that screen's cancel button (the
/// top pop-up's close, the top bar's back, the level's pause button, the pause panel's continue, a result screen's
/// way home). Only on the main menu, where nothing is left to close, does it fall through to the quit window.
/// </summary>
public static class BackKey
{
    /// <summary>Presses the top-most cancel button that can be pressed now; false when there is none.</summary>
    public static bool Press()
    {
        FocusNavigator? focus = EventSystem.Current?.Focus;
        if (focus?.TopCancel() is not Button cancel)
        {
            return false;
        }
        return focus.Press(cancel);
    }

    /// <summary>Whether the player stands on the main menu (or the start screen before it) with no screen open.</summary>
    public static bool OnMainMenu
    {
        get
        {
            string scene = SceneManager.GetActiveScene().Name;
            if (scene == SceneNames.Start)
            {
                return true;
            }
            return scene == SceneNames.Main && (!TopPanel.Instance || TopPanel.Instance.panelType == PanelType.Main);
        }
    }
}
