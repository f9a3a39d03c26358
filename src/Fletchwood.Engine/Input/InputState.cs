namespace Fletchwood.Engine;

/// <summary>
/// What the pointer and keys did this frame. A host feeds it before each frame: the real window's mouse and
/// keyboard, or a script in tests. Positions are screen pixels with the origin at the bottom left, y up.
/// </summary>
public sealed class InputState
{
    private const int Buttons = 3;
    private readonly bool[] _held = new bool[Buttons];
    private readonly bool[] _down = new bool[Buttons];
    private readonly bool[] _up = new bool[Buttons];
    private readonly HashSet<KeyCode> _keysHeld = new();
    private readonly HashSet<KeyCode> _keysDown = new();
    private readonly HashSet<KeyCode> _keysUp = new();

    public Vector2 PointerPosition { get; private set; }

    /// <summary>Mouse wheel movement this frame.</summary>
    public float ScrollDelta { get; private set; }

    public bool GetButton(int button) => IsValid(button) && _held[button];

    public bool GetButtonDown(int button) => IsValid(button) && _down[button];

    public bool GetButtonUp(int button) => IsValid(button) && _up[button];

    public bool GetKey(KeyCode key) => _keysHeld.Contains(key);

    public bool GetKeyDown(KeyCode key) => _keysDown.Contains(key);

    public bool GetKeyUp(KeyCode key) => _keysUp.Contains(key);

    private static bool IsValid(int button) => button is >= 0 and < Buttons;

    /// <summary>Clears the one-frame edges; a host calls it before feeding the new frame.</summary>
    public void BeginFrame()
    {
        Array.Clear(_down);
        Array.Clear(_up);
        _keysDown.Clear();
        _keysUp.Clear();
        ScrollDelta = 0f;
    }

    public void SetPointer(Vector2 position) => PointerPosition = position;

    public void AddScroll(float delta) => ScrollDelta += delta;

    public void SetButton(int button, bool pressed)
    {
        if (!IsValid(button) || _held[button] == pressed)
        {
            return;
        }
        _held[button] = pressed;
        if (pressed)
        {
            _down[button] = true;
        }
        else
        {
            _up[button] = true;
        }
    }

    public void SetKey(KeyCode key, bool pressed)
    {
        if (pressed)
        {
            if (_keysHeld.Add(key))
            {
                _keysDown.Add(key);
            }
        }
        else if (_keysHeld.Remove(key))
        {
            _keysUp.Add(key);
        }
    }
}

/// <summary>Static view of this frame's input, for game code. Button 0 is the primary pointer (left mouse, first touch).</summary>
public static class Input
{
    private static InputState State => GameLoop.Current.Input;

    public static Vector2 MousePosition => State.PointerPosition;

    public static float ScrollDelta => State.ScrollDelta;

    public static bool GetMouseButton(int button) => State.GetButton(button);

    public static bool GetMouseButtonDown(int button) => State.GetButtonDown(button);

    public static bool GetMouseButtonUp(int button) => State.GetButtonUp(button);

    public static bool GetKey(KeyCode key) => State.GetKey(key);

    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);

    public static bool GetKeyUp(KeyCode key) => State.GetKeyUp(key);

    /// <summary>Whether more than one touch is tracked; the desktop has one pointer, the flag is kept for the game's start-up.</summary>
    public static bool MultiTouchEnabled { get; set; } = true;
}
