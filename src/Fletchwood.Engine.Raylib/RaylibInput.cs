/*
 * Copies one frame of raylib's polled input into an InputState, translating raylib's keys, buttons
 * and axis directions into the game's own. Feed is the entry point: it starts the state's frame,
 * then writes pointer, scroll, mouse buttons and keys, and hands over to FeedGamepad for the pad.
 * Buttons and keys follow one pattern: a press seen since the last frame is written first, then
 * whether the button is down now. The lookup tables decide which inputs get through, and a static
 * set of pressed keys is reused from call to call, so calls must not overlap.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Fletchwood.Engine.Raylib;

/// <summary>Feeds the window's mouse, keyboard and first gamepad into the loop's <see cref="InputState"/>.</summary>
internal static class RaylibInput
{
    /// <summary>
    /// Only the keys listed here reach the game; raylib's presses of other keys are read from its
    /// queue and then ignored. A new KeyCode needs a row here before it can be reported.
    /// </summary>
    private static readonly (KeyCode Key, KeyboardKey Raylib)[] Keys =
    {
        (KeyCode.Escape, KeyboardKey.Escape),
        (KeyCode.Home, KeyboardKey.Home),
        (KeyCode.Space, KeyboardKey.Space),
        (KeyCode.Return, KeyboardKey.Enter),
        (KeyCode.Backspace, KeyboardKey.Backspace),
        (KeyCode.Tab, KeyboardKey.Tab),
        (KeyCode.LeftArrow, KeyboardKey.Left),
        (KeyCode.RightArrow, KeyboardKey.Right),
        (KeyCode.UpArrow, KeyboardKey.Up),
        (KeyCode.DownArrow, KeyboardKey.Down),
        (KeyCode.F1, KeyboardKey.F1),
        (KeyCode.F11, KeyboardKey.F11),
        (KeyCode.F12, KeyboardKey.F12),
        (KeyCode.A, KeyboardKey.A),
        (KeyCode.D, KeyboardKey.D),
        (KeyCode.S, KeyboardKey.S),
        (KeyCode.W, KeyboardKey.W),
        (KeyCode.P, KeyboardKey.P),
        (KeyCode.LeftShift, KeyboardKey.LeftShift),
        (KeyCode.RightShift, KeyboardKey.RightShift),
        (KeyCode.Alpha0, KeyboardKey.Zero),
        (KeyCode.Alpha1, KeyboardKey.One),
        (KeyCode.Alpha2, KeyboardKey.Two),
        (KeyCode.Alpha3, KeyboardKey.Three),
        (KeyCode.Alpha4, KeyboardKey.Four),
        (KeyCode.Alpha5, KeyboardKey.Five),
        (KeyCode.Alpha6, KeyboardKey.Six),
        (KeyCode.Alpha7, KeyboardKey.Seven),
        (KeyCode.Alpha8, KeyboardKey.Eight),
        (KeyCode.Alpha9, KeyboardKey.Nine),
    };

    // The game's buttons 0, 1, 2 are left, right and middle, as raylib numbers them too.
    private static readonly MouseButton[] Buttons = { MouseButton.Left, MouseButton.Right, MouseButton.Middle };

    /// <summary>
    /// Face buttons are matched by position: A is the lower one, B the right, X the left and Y the
    /// upper. Raylib's Trigger1 buttons are the shoulders; the analogue triggers are sent as axes
    /// in FeedGamepad.
    /// </summary>
    private static readonly (GamepadButton Button, Raylib_cs.GamepadButton Raylib)[] PadButtons =
    {
        (GamepadButton.A, Raylib_cs.GamepadButton.RightFaceDown),
        (GamepadButton.B, Raylib_cs.GamepadButton.RightFaceRight),
        (GamepadButton.X, Raylib_cs.GamepadButton.RightFaceLeft),
        (GamepadButton.Y, Raylib_cs.GamepadButton.RightFaceUp),
        (GamepadButton.DPadUp, Raylib_cs.GamepadButton.LeftFaceUp),
        (GamepadButton.DPadDown, Raylib_cs.GamepadButton.LeftFaceDown),
        (GamepadButton.DPadLeft, Raylib_cs.GamepadButton.LeftFaceLeft),
        (GamepadButton.DPadRight, Raylib_cs.GamepadButton.LeftFaceRight),
        (GamepadButton.LeftShoulder, Raylib_cs.GamepadButton.LeftTrigger1),
        (GamepadButton.RightShoulder, Raylib_cs.GamepadButton.RightTrigger1),
        (GamepadButton.Back, Raylib_cs.GamepadButton.MiddleLeft),
        (GamepadButton.Start, Raylib_cs.GamepadButton.MiddleRight),
        (GamepadButton.LeftStick, Raylib_cs.GamepadButton.LeftThumb),
        (GamepadButton.RightStick, Raylib_cs.GamepadButton.RightThumb),
    };

    // raylib's pads may come and go; the first one plugged in is the player's.
    private const int PadSlots = 4;

    private static readonly HashSet<KeyboardKey> PressedThisFrame = new();

    /// <summary>Starts the state's frame and copies this frame's events into it.</summary>
    public static void Feed(InputState state, int screenHeight)
    {
        state.BeginFrame();
        // screenHeight has to be in the same units as the mouse position for the flip to hold: at
        // a height of 720, a mouse y of 700 becomes 20.
        Vector2 mouse = GetMousePosition();
        // raylib counts y down from the top; the game counts it up from the bottom.
        state.SetPointer(new Vector2(mouse.X, screenHeight - mouse.Y));
        state.AddScroll(GetMouseWheelMove());
        for (int i = 0; i < Buttons.Length; i++)
        {
            // A press let go within the same frame still reports its press and its release.
            if (IsMouseButtonPressed(Buttons[i]))
            {
                state.SetButton(i, true);
            }
            // This must come after the press above: a quick tap writes true and then false, while
            // the reverse order would leave the button held.
            state.SetButton(i, IsMouseButtonDown(Buttons[i]));
        }
        // raylib queues every key pressed since the last frame, even one already let go again.
        PressedThisFrame.Clear();
        // GetKeyPressed removes one key per call and gives 0 once the queue is empty, so this loop
        // uses up the frame's queue and a later reader would find nothing.
        for (int queued = GetKeyPressed(); queued != 0; queued = GetKeyPressed())
        {
            PressedThisFrame.Add((KeyboardKey)queued);
        }
        foreach ((KeyCode key, KeyboardKey raylibKey) in Keys)
        {
            // IsKeyPressed compares the key's state between two frames and so misses a tap that
            // began and ended between them; the queue supplies that one.
            if (PressedThisFrame.Contains(raylibKey) || IsKeyPressed(raylibKey))
            {
                state.SetKey(key, true);
            }
            state.SetKey(key, IsKeyDown(raylibKey));
        }
        FeedGamepad(state);
    }

    private static void FeedGamepad(InputState state)
    {
        // The slots are searched afresh on each call and the lowest available one wins, so if the
        // pad in slot 0 goes while another sits in slot 1, the next call reads slot 1.
        int pad = -1;
        for (int slot = 0; slot < PadSlots && pad < 0; slot++)
        {
            if (IsGamepadAvailable(slot))
            {
                pad = slot;
            }
        }
        // Written before the early return so that the state also learns of a missing pad; in that
        // case no pad button or axis is written here.
        state.SetGamepadConnected(pad >= 0);
        if (pad < 0)
        {
            return;
        }
        foreach ((GamepadButton button, Raylib_cs.GamepadButton raylibButton) in PadButtons)
        {
            if (IsGamepadButtonPressed(pad, raylibButton))
            {
                state.SetGamepadButton(button, true);
            }
            state.SetGamepadButton(button, IsGamepadButtonDown(pad, raylibButton));
        }
        // raylib's sticks count y down; its triggers rest at −1.
        state.SetGamepadAxis(GamepadAxis.LeftX, GetGamepadAxisMovement(pad, Raylib_cs.GamepadAxis.LeftX));
        state.SetGamepadAxis(GamepadAxis.LeftY, -GetGamepadAxisMovement(pad, Raylib_cs.GamepadAxis.LeftY));
        state.SetGamepadAxis(GamepadAxis.RightX, GetGamepadAxisMovement(pad, Raylib_cs.GamepadAxis.RightX));
        state.SetGamepadAxis(GamepadAxis.RightY, -GetGamepadAxisMovement(pad, Raylib_cs.GamepadAxis.RightY));
        // Shifts −1..1 to 0..1: at rest (−1 + 1) × 0.5 = 0, halfway 0.5, fully pulled 1.
        state.SetGamepadAxis(GamepadAxis.LeftTrigger, (GetGamepadAxisMovement(pad, Raylib_cs.GamepadAxis.LeftTrigger) + 1f) * 0.5f);
        state.SetGamepadAxis(GamepadAxis.RightTrigger, (GetGamepadAxisMovement(pad, Raylib_cs.GamepadAxis.RightTrigger) + 1f) * 0.5f);
    }
}
