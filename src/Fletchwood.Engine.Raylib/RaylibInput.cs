using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Fletchwood.Engine.Raylib;

/// <summary>Feeds the window's mouse and keyboard into the loop's <see cref="InputState"/>.</summary>
internal static class RaylibInput
{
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

    private static readonly HashSet<KeyboardKey> PressedThisFrame = new();

    /// <summary>Starts the state's frame and copies this frame's events into it.</summary>
    public static void Feed(InputState state, int screenHeight)
    {
        state.BeginFrame();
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
            state.SetButton(i, IsMouseButtonDown(Buttons[i]));
        }
        // raylib queues every key pressed since the last frame, even one already let go again.
        PressedThisFrame.Clear();
        for (int queued = GetKeyPressed(); queued != 0; queued = GetKeyPressed())
        {
            PressedThisFrame.Add((KeyboardKey)queued);
        }
        foreach ((KeyCode key, KeyboardKey raylibKey) in Keys)
        {
            if (PressedThisFrame.Contains(raylibKey) || IsKeyPressed(raylibKey))
            {
                state.SetKey(key, true);
            }
            state.SetKey(key, IsKeyDown(raylibKey));
        }
    }
}
