namespace Fletchwood.Game;

/// <summary>What the player can do with the mouse, the keyboard or a gamepad; each has its bindings in <see cref="ControlBindings"/>.</summary>
public enum ControlAction
{
    /// <summary>Turn the bow.</summary>
    Aim,

    /// <summary>Turn the bow slowly, while held.</summary>
    FineAim,

    /// <summary>Draw and zoom while held; letting go shoots.</summary>
    Draw,

    Pause,

    /// <summary>Close the pop-up on top, pause or resume a level, leave a screen; on the main menu, twice to quit.</summary>
    Back,

    /// <summary>Move the focus to the next button (with Shift, the one before).</summary>
    FocusNext,

    /// <summary>Move the focus to the nearest button in a direction.</summary>
    FocusMove,

    /// <summary>Press the focused button; skip what can be skipped.</summary>
    Confirm,

    /// <summary>Scroll the list under the pointer.</summary>
    Scroll,

    Fullscreen,
    Screenshot,
}
