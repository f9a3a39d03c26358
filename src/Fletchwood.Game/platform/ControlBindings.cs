namespace Fletchwood.Game;

/// <summary>
/// Every binding of the mouse, the keyboard and the gamepad: the one table the input code reads to know what a
/// key does and the controls page reads to list it, with each binding's label in both languages and the glyph
/// of each input.
/// </summary>
public static class ControlBindings
{
    private static readonly ControlInput LeftButton = ControlInput.Mouse(ControlInputKind.MouseButton, "LMB");
    private static readonly ControlInput Up = ControlInput.Of(KeyCode.UpArrow, "↑", Vector2.UnitY);
    private static readonly ControlInput Down = ControlInput.Of(KeyCode.DownArrow, "↓", -Vector2.UnitY);
    private static readonly ControlInput Left = ControlInput.Of(KeyCode.LeftArrow, "←", -Vector2.UnitX);
    private static readonly ControlInput Right = ControlInput.Of(KeyCode.RightArrow, "→", Vector2.UnitX);
    private static readonly ControlInput Space = ControlInput.Of(KeyCode.Space, "Space");
    private static readonly ControlInput Enter = ControlInput.Of(KeyCode.Return, "Enter");
    private static readonly ControlInput PadA = ControlInput.Of(GamepadButton.A, "A");
    private static readonly ControlInput LeftStick = new(ControlInputKind.PadLeftStick, KeyCode.None, GamepadButton.LeftStick, "LS");

    // Walked as an array every frame: a loop over the read-only list would allocate its enumerator each time.
    private static readonly ControlBinding[] Table =
    {
        new(ControlAction.Aim, InputDevice.Mouse, new[] { ControlInput.Mouse(ControlInputKind.MouseDrag, "LMB") },
            "Aim: hold and drag, the bow turns towards the pointer", "瞄准：按住并拖动，弓转向指针一侧"),
        new(ControlAction.Draw, InputDevice.Mouse, new[] { LeftButton }, "Draw and zoom; release to shoot", "拉弓放大，松开射箭"),
        new(ControlAction.Confirm, InputDevice.Mouse, new[] { LeftButton }, "Press a button", "按下按钮"),
        new(ControlAction.Scroll, InputDevice.Mouse, new[] { ControlInput.Mouse(ControlInputKind.MouseWheel, "Wheel") }, "Scroll a list", "滚动列表"),

        new(ControlAction.Aim, InputDevice.Keyboard, new[]
        {
            Up, Down, Left, Right,
            ControlInput.Of(KeyCode.W, "W", Vector2.UnitY), ControlInput.Of(KeyCode.A, "A", -Vector2.UnitX),
            ControlInput.Of(KeyCode.S, "S", -Vector2.UnitY), ControlInput.Of(KeyCode.D, "D", Vector2.UnitX),
        }, "Aim", "瞄准"),
        new(ControlAction.FineAim, InputDevice.Keyboard, new[] { ControlInput.Of(KeyCode.LeftShift, "Shift"), ControlInput.Of(KeyCode.RightShift, "Shift") },
            "Fine aim (hold)", "精细瞄准（按住）"),
        new(ControlAction.Draw, InputDevice.Keyboard, new[] { Space }, "Draw and zoom (hold); release to shoot", "拉弓放大（按住），松开射箭"),
        new(ControlAction.Pause, InputDevice.Keyboard, new[] { ControlInput.Of(KeyCode.P, "P") }, "Pause", "暂停"),
        new(ControlAction.Back, InputDevice.Keyboard, new[] { ControlInput.Of(KeyCode.Escape, "Esc") },
            "Back; pause a level; twice on the main menu to quit", "返回；暂停关卡；在主菜单按两次退出"),
        new(ControlAction.FocusNext, InputDevice.Keyboard, new[] { ControlInput.Of(KeyCode.Tab, "Tab") },
            "Next button (with Shift: the one before)", "下一个按钮（加 Shift：上一个）"),
        new(ControlAction.FocusMove, InputDevice.Keyboard, new[] { Up, Down, Left, Right }, "Move between buttons", "在按钮之间移动"),
        new(ControlAction.Confirm, InputDevice.Keyboard, new[] { Enter, Space }, "Press the chosen button; skip", "按下选中的按钮；跳过"),
        new(ControlAction.Fullscreen, InputDevice.Keyboard, new[] { ControlInput.Of(KeyCode.F11, "F11") }, "Fullscreen on or off", "切换全屏"),
        new(ControlAction.Screenshot, InputDevice.Keyboard, new[] { ControlInput.Of(KeyCode.F12, "F12") }, "Save a screenshot", "保存截图"),

        new(ControlAction.Aim, InputDevice.Gamepad, new[] { LeftStick }, "Aim", "瞄准"),
        new(ControlAction.FineAim, InputDevice.Gamepad, new[] { ControlInput.Of(GamepadButton.LeftShoulder, "LB") }, "Fine aim (hold)", "精细瞄准（按住）"),
        new(ControlAction.Draw, InputDevice.Gamepad, new[] { ControlInput.Of(GamepadButton.RightTrigger, "RT"), PadA },
            "Draw and zoom (hold); release to shoot", "拉弓放大（按住），松开射箭"),
        new(ControlAction.Pause, InputDevice.Gamepad, new[] { ControlInput.Of(GamepadButton.Start, "Start") }, "Pause", "暂停"),
        new(ControlAction.Back, InputDevice.Gamepad, new[] { ControlInput.Of(GamepadButton.B, "B") }, "Back; pause a level", "返回；暂停关卡"),
        new(ControlAction.FocusMove, InputDevice.Gamepad, new[]
        {
            ControlInput.Of(GamepadButton.DPadUp, "↑", Vector2.UnitY), ControlInput.Of(GamepadButton.DPadDown, "↓", -Vector2.UnitY),
            ControlInput.Of(GamepadButton.DPadLeft, "←", -Vector2.UnitX), ControlInput.Of(GamepadButton.DPadRight, "→", Vector2.UnitX), LeftStick,
        }, "Move between buttons", "在按钮之间移动"),
        new(ControlAction.Confirm, InputDevice.Gamepad, new[] { PadA }, "Press the chosen button; skip", "按下选中的按钮；跳过"),
    };

    /// <summary>The table, grouped by device: mouse, keyboard, gamepad.</summary>
    public static IReadOnlyList<ControlBinding> All => Table;

    /// <summary>The binding of an action on a device, or null when that device does not do it.</summary>
    public static ControlBinding? For(ControlAction action, InputDevice device)
    {
        foreach (ControlBinding binding in Table)
        {
            if (binding.Action == action && binding.Device == device)
            {
                return binding;
            }
        }
        return null;
    }

    /// <summary>Whether any input bound to the action went down this frame.</summary>
    public static bool Pressed(ControlAction action) => Any(action, static i => i.WasPressed());

    /// <summary>Whether any input bound to the action is held this frame.</summary>
    public static bool Held(ControlAction action) => Any(action, static i => i.IsHeld());

    public static bool Released(ControlAction action) => Any(action, static i => i.WasReleased());

    /// <summary>The same, on the keyboard and the gamepad only: the mouse's presses reach the widgets under the pointer instead.</summary>
    public static bool PressedOffPointer(ControlAction action) => Any(action, static i => i.Device != InputDevice.Mouse && i.WasPressed());

    public static bool HeldOffPointer(ControlAction action) => Any(action, static i => i.Device != InputDevice.Mouse && i.IsHeld());

    public static bool ReleasedOffPointer(ControlAction action) => Any(action, static i => i.Device != InputDevice.Mouse && i.WasReleased());

    /// <summary>The sum of the ways the action's pointing keys and pad buttons point: held ones, or those pressed this frame.</summary>
    public static Vector2 Pointing(ControlAction action, bool pressedThisFrame)
    {
        Vector2 sum = Vector2.Zero;
        foreach (ControlBinding binding in Table)
        {
            if (binding.Action != action)
            {
                continue;
            }
            foreach (ControlInput input in binding.Inputs)
            {
                if (input.Direction != Vector2.Zero && (pressedThisFrame ? input.WasPressed() : input.IsHeld()))
                {
                    sum += input.Direction;
                }
            }
        }
        return sum;
    }

    private static bool Any(ControlAction action, Func<ControlInput, bool> test)
    {
        foreach (ControlBinding binding in Table)
        {
            if (binding.Action != action)
            {
                continue;
            }
            foreach (ControlInput input in binding.Inputs)
            {
                if (test(input))
                {
                    return true;
                }
            }
        }
        return false;
    }
}
