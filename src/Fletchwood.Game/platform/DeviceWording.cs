namespace Fletchwood.Game;

/// <summary>
/// A text that speaks of the device in the player's hands: the phone's words for a touch screen (the text as the
/// game first had it), and words of its own for the mouse, the keyboard and the gamepad, switched as soon as
/// another device is used, in the player's language of the moment.
/// </summary>
public sealed class DeviceWording : Component, ILanguageFollower
{
    public Text text = null!;

    /// <summary>The wording for each device, in the order of <see cref="InputDevice"/>: touch, mouse, keyboard, gamepad.</summary>
    public (string English, string Chinese)[] wordings = new (string, string)[4];

    private InputDevice? _shown;

    protected override void Update()
    {
        if (_shown != Input.LastDevice)
        {
            FollowLanguage();
        }
    }

    public void FollowLanguage()
    {
        InputDevice device = Input.LastDevice;
        _shown = device;
        (string english, string chinese) = wordings[(int)device];
        text.Content = GameText.Say(english, chinese);
    }

    /// <summary>Adds the wordings to a label: each pair is (English, Chinese) for touch, mouse, keyboard and gamepad.</summary>
    public static DeviceWording On(Text label, params (string English, string Chinese)[] byDevice)
    {
        // The wording follows the language itself: a translator left on the label would put the touch words back.
        EngineObject.Destroy(label.GetComponent<translateTool>());
        DeviceWording wording = label.GameObject.AddComponent<DeviceWording>();
        wording.text = label;
        wording.wordings = byDevice;
        wording.FollowLanguage();
        return wording;
    }
}
