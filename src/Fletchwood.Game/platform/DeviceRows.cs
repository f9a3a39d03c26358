namespace Fletchwood.Game;

/// <summary>
/// A hint shown in the form of the device used last: the pointer's own (touch and mouse), a row of key glyphs, or
/// a row of pad-button glyphs. Only the row of the device in hand is shown.
/// </summary>
public sealed class DeviceRows : Component
{
    public GameObject[] pointer = Array.Empty<GameObject>();
    public GameObject? keyboard;
    public GameObject? gamepad;

    protected override void Update()
    {
        InputDevice device = Input.LastDevice;
        foreach (GameObject part in pointer)
        {
            part.SetActive(device is InputDevice.Touch or InputDevice.Mouse);
        }
        keyboard?.SetActive(device == InputDevice.Keyboard);
        gamepad?.SetActive(device == InputDevice.Gamepad);
    }
}
