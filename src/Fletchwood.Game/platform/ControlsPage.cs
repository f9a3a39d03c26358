namespace Fletchwood.Game;

/// <summary>
/// The settings screen's page of controls: a list of bindings for each device behind its own tab. It opens on the
/// device the player used last, whose tab is marked as the one in use.
/// </summary>
public sealed class ControlsPage : Component
{
    /// <summary>The devices listed, in the order of the lists and tabs.</summary>
    public static readonly InputDevice[] Devices = { InputDevice.Mouse, InputDevice.Keyboard, InputDevice.Gamepad };

    public GameObject[] lists = Array.Empty<GameObject>();
    public GameObject[] tabMarks = Array.Empty<GameObject>();

    /// <summary>Each tab's "in use" mark.</summary>
    public GameObject[] inUse = Array.Empty<GameObject>();

    protected override void OnEnable() => ShowDevice(DeviceIndex(Input.LastDevice));

    protected override void Update()
    {
        int used = DeviceIndex(Input.LastDevice);
        for (int i = 0; i < inUse.Length; i++)
        {
            inUse[i].SetActive(i == used);
        }
    }

    public void ShowDevice(int index)
    {
        for (int i = 0; i < lists.Length; i++)
        {
            lists[i].SetActive(i == index);
            tabMarks[i].SetActive(i == index);
        }
    }

    // A touch screen's pointer is listed as the mouse is.
    private static int DeviceIndex(InputDevice device) => Math.Max(0, Array.IndexOf(Devices, device == InputDevice.Touch ? InputDevice.Mouse : device));
}
