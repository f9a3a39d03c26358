namespace Fletchwood.Engine;

/// <summary>
/// What the pointer and keys did this frame. A host feeds it before each frame: the real window's mouse and
/// keyboard and gamepad, or a script in tests. Positions are screen pixels with the origin at the bottom left, y up.
/// It also keeps which device gave input last, so that hints can speak of the one the player holds.
/// </summary>
public sealed class InputState
{
    private const int Buttons = 3;

    // A pointer that moves less than this between frames is a hand resting on the mouse, not a switch of device.
    private const float PointerSwitchDistance = 3f;

    // A stick or trigger pushed this far is the player taking up the pad.
    private const float AxisSwitchAmount = 0.5f;

    // A trigger pulled this far counts as its button held.
    private const float TriggerHeld = 0.5f;

    private static readonly int PadButtons = Enum.GetValues<GamepadButton>().Length;
    private static readonly int PadAxes = Enum.GetValues<GamepadAxis>().Length;
    private readonly bool[] _padHeld = new bool[PadButtons];
    private readonly bool[] _padDown = new bool[PadButtons];
    private readonly bool[] _padUp = new bool[PadButtons];
    private readonly float[] _padAxes = new float[PadAxes];
    private InputDevice _pointerDevice = InputDevice.Mouse;
    private readonly bool[] _held = new bool[Buttons];
    private readonly bool[] _down = new bool[Buttons];
    private readonly bool[] _up = new bool[Buttons];
    private readonly HashSet<KeyCode> _keysHeld = new();
    private readonly HashSet<KeyCode> _keysDown = new();
    private readonly HashSet<KeyCode> _keysUp = new();

    public Vector2 PointerPosition { get; private set; }

    /// <summary>What the pointer is on this machine: a mouse (the desktop) or a touch screen.</summary>
    public InputDevice PointerDevice
    {
        get => _pointerDevice;
        set
        {
            if (LastDevice == _pointerDevice)
            {
                LastDevice = value;
            }
            _pointerDevice = value;
        }
    }

    /// <summary>The device that gave input last: a key, a press or a move of the pointer, a pad's button or stick.</summary>
    public InputDevice LastDevice { get; private set; } = InputDevice.Mouse;

    /// <summary>Whether a gamepad is plugged in; its buttons and axes read as at rest while none is.</summary>
    public bool GamepadConnected { get; private set; }

    /// <summary>Mouse wheel movement this frame.</summary>
    public float ScrollDelta { get; private set; }

    public bool GetButton(int button) => IsValid(button) && _held[button];

    public bool GetButtonDown(int button) => IsValid(button) && _down[button];

    public bool GetButtonUp(int button) => IsValid(button) && _up[button];

    public bool GetKey(KeyCode key) => _keysHeld.Contains(key);

    public bool GetKeyDown(KeyCode key) => _keysDown.Contains(key);

    public bool GetKeyUp(KeyCode key) => _keysUp.Contains(key);

    public bool GetGamepadButton(GamepadButton button) => _padHeld[(int)button];

    public bool GetGamepadButtonDown(GamepadButton button) => _padDown[(int)button];

    public bool GetGamepadButtonUp(GamepadButton button) => _padUp[(int)button];

    /// <summary>A stick's or trigger's position this frame (see <see cref="GamepadAxis"/> for the ranges).</summary>
    public float GetGamepadAxis(GamepadAxis axis) => _padAxes[(int)axis];

    /// <summary>Whether any key, pointer button or pad button went down this frame.</summary>
    public bool AnyPressThisFrame => _keysDown.Count > 0 || Array.IndexOf(_down, true) >= 0 || Array.IndexOf(_padDown, true) >= 0;

    private static bool IsValid(int button) => button is >= 0 and < Buttons;

    /// <summary>Clears the one-frame edges; a host calls it before feeding the new frame.</summary>
    public void BeginFrame()
    {
        Array.Clear(_down);
        Array.Clear(_up);
        _keysDown.Clear();
        _keysUp.Clear();
        Array.Clear(_padDown);
        Array.Clear(_padUp);
        ScrollDelta = 0f;
    }

    public void SetPointer(Vector2 position)
    {
        if (Vector2.Distance(position, PointerPosition) >= PointerSwitchDistance)
        {
            LastDevice = _pointerDevice;
        }
        PointerPosition = position;
    }

    public void AddScroll(float delta)
    {
        if (delta != 0f)
        {
            LastDevice = InputDevice.Mouse;
        }
        ScrollDelta += delta;
    }

    /// <summary>Plugs the pad in or out; pulled out, everything it held is let go.</summary>
    public void SetGamepadConnected(bool connected)
    {
        if (connected == GamepadConnected)
        {
            return;
        }
        GamepadConnected = connected;
        if (!connected)
        {
            for (int i = 0; i < PadButtons; i++)
            {
                SetGamepadButton((GamepadButton)i, false);
            }
            Array.Clear(_padAxes);
        }
    }

    public void SetGamepadButton(GamepadButton button, bool pressed)
    {
        int i = (int)button;
        if (_padHeld[i] == pressed || (pressed && !GamepadConnected))
        {
            return;
        }
        _padHeld[i] = pressed;
        if (pressed)
        {
            _padDown[i] = true;
            LastDevice = InputDevice.Gamepad;
        }
        else
        {
            _padUp[i] = true;
        }
    }

    public void SetGamepadAxis(GamepadAxis axis, float value)
    {
        if (!GamepadConnected)
        {
            return;
        }
        bool trigger = axis is GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger;
        value = Math.Clamp(value, trigger ? 0f : -1f, 1f);
        if (MathF.Abs(value) >= AxisSwitchAmount && MathF.Abs(_padAxes[(int)axis]) < AxisSwitchAmount)
        {
            LastDevice = InputDevice.Gamepad;
        }
        _padAxes[(int)axis] = value;
        if (trigger)
        {
            SetGamepadButton(axis == GamepadAxis.LeftTrigger ? GamepadButton.LeftTrigger : GamepadButton.RightTrigger, value >= TriggerHeld);
        }
    }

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
            LastDevice = _pointerDevice;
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
                LastDevice = InputDevice.Keyboard;
            }
        }
        else if (_keysHeld.Remove(key))
        {
            _keysUp.Add(key);
        }
    }
}
