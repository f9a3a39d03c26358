namespace Fletchwood.Game;

/// <summary>
/// A text that speaks of the device in the player's hands: the phone's words for a touch screen (the text as the
/// game first had it), and words of its own for the mouse, the keyboard and the gamepad, switched as soon as
/// another device is used.
/// </summary>
public sealed class DeviceWording : Component
{
    public Text text = null!;

    /// <summary>The wording for each device, in the order of <see cref="InputDevice"/>: touch, mouse, keyboard, gamepad.</summary>
    public string[] wordings = new string[4];

    private InputDevice? _shown;

    protected override void Update()
    {
        InputDevice device = Input.LastDevice;
        if (_shown == device)
        {
            return;
        }
        _shown = device;
        text.Content = wordings[(int)device];
    }

    /// <summary>Adds the wordings to a label: each pair is (English, Chinese) for touch, mouse, keyboard and gamepad.</summary>
    public static DeviceWording On(Text label, bool english, params (string English, string Chinese)[] byDevice)
    {
        DeviceWording wording = label.GameObject.AddComponent<DeviceWording>();
        wording.text = label;
        wording.wordings = byDevice.Select(w => english ? w.English : w.Chinese).ToArray();
        return wording;
    }
}
