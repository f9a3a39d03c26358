/*
 * Checks that five hint texts name the input device used last. Open brings up the place under test
 * and hands back the run, its host and a function that reads the label; the test then takes up one
 * device after another with Use and compares the label with the Words table. The table's columns
 * are picked by casting InputDevice to int, so their order has to follow that enum.
 */
namespace Fletchwood.Game.Tests.Platform;

// The texts that once spoke only of a finger speak of the device the player used last, and switch as soon as
// another one is taken up; a touch screen keeps the words the game first had.
public sealed class DeviceWordingTests
{
    /// <summary>
    /// Each place needs a row in Words, a case in the theory's list and a way to be shown in Open.
    /// </summary>
    public enum Place
    {
        StartPanel,
        RegionCarousel,
        MainMenuFirstStep,
        LoadingTip,
        FirstLevelPage,
    }

    // Touch, mouse, keyboard, pad.
    private static readonly Dictionary<Place, string[]> Words = new()
    {
        [Place.StartPanel] = new[] { "Tap to start", "Click to start", "Press Space to start", "Press A to start" },
        [Place.RegionCarousel] = new[]
        {
            "Swipe or use the arrows to choose a region", "Drag or click the arrows to choose a region",
            "Choose with the arrow keys, open with Enter", "Choose with the D-pad, open with A",
        },
        [Place.MainMenuFirstStep] = new[]
        {
            "Welcome, archer! Tap Play to begin.", "Welcome, archer! Click Play to begin.",
            "Welcome, archer! Choose Play with the arrow keys, then press Enter.", "Welcome, archer! Choose Play with the D-pad, then press A.",
        },
        [Place.LoadingTip] = new[]
        {
            "Hold the press to zoom in, drag to aim, lift to shoot.", "Hold the button to zoom in, drag to aim, release to shoot.",
            "Hold Space to draw and zoom in, aim with the arrow keys, release to shoot.", "Hold RT to draw and zoom in, aim with the left stick, release to shoot.",
        },
        [Place.FirstLevelPage] = new[]
        {
            "Press and drag anywhere to aim. Lift your finger to shoot!", "Press and drag anywhere to aim. Release the button to shoot!",
            "Aim with the arrow keys or WASD, hold Space to draw, release to shoot!", "Aim with the left stick, hold RT to draw, release to shoot!",
        },
    };

    [Theory]
    [InlineData(Place.StartPanel)]
    [InlineData(Place.RegionCarousel)]
    [InlineData(Place.MainMenuFirstStep)]
    [InlineData(Place.LoadingTip)]
    [InlineData(Place.FirstLevelPage)]
    public void The_words_follow_the_device_used_last(Place place)
    {
        using IDisposable run = Open(place, out HeadlessHost host, out Func<string> shown);
        // A desktop starts with the mouse's words, before any input.
        Assert.Equal(Words[place][(int)InputDevice.Mouse], shown());
        // Connected before the loop so that the pad's turn can press a button on it.
        host.ConnectGamepad();
        // The keyboard comes twice, so the words are also seen to change away from touch, not just
        // towards it.
        foreach (InputDevice device in new[] { InputDevice.Keyboard, InputDevice.Gamepad, InputDevice.Mouse, InputDevice.Touch, InputDevice.Keyboard })
        {
            Use(host, device);
            // For the keyboard on the start panel this expects "Press Space to start", the third
            // entry of its row.
            Assert.Equal(Words[place][(int)device], shown());
        }
    }

    /// <summary>
    /// The caller disposes the returned run, which keeps the host and label alive until then. The
    /// label is read through a function because its text changes during the test; a string taken
    /// here would keep the first words.
    /// </summary>
    private static IDisposable Open(Place place, out HeadlessHost host, out Func<string> shown)
    {
        if (place == Place.StartPanel)
        {
            var level = new LevelRun(testLevel: true);
            level.Enter(level.Level(1, 1));
            // The start panel opens some time after the level is entered, so the host is stepped
            // until it does, within a limit of 600.
            level.Host.StepUntil(() => level.StartPanel.isOpen, 600, "the start panel");
            host = level.Host;
            shown = () => GameObject.Find("Intro")!.Transform.Find("Tap")!.GameObject.GetComponent<Text>()!.Content;
            return level;
        }
        // The tutorial is left undone for the first step alone, as its bubble is the text under
        // test there; the other menu places run with it finished.
        var menu = new MenuRun(tutorialDone: place != Place.MainMenuFirstStep);
        if (place == Place.LoadingTip)
        {
            // The tip is built directly under the top bar instead of going through a loading
            // screen. A fixed pick of 0 gives the tip whose words are in the table.
            Text tip = LoadSceneBuilder.Tip(MenuRun.Widget("TopPanel").Transform, english: true, pick: 0);
            shown = () => tip.Content;
        }
        else if (place == Place.FirstLevelPage)
        {
            guideFrame frame = GuideOverlays.ForLevel(MenuRun.Widget("TopPanel").Transform);
            menu.Host.Step();
            GameObject page = frame.Transform.Find("Pages/Texts/Page0")!.GameObject;
            // The frame and its first page are both switched on by hand, since a page under an
            // inactive frame would stay inactive too. The step after that lets them run before the
            // words are read.
            frame.GameObject.SetActive(true);
            page.SetActive(true);
            menu.Host.Step();
            shown = () => page.Transform.Find("Words")!.GameObject.GetComponent<Text>()!.Content;
        }
        else if (place == Place.RegionCarousel)
        {
            menu.Click("PlayButton");
            // Looks the label up again at each call, so it reads whatever the carousel shows at
            // that moment.
            shown = () => MenuRun.Widget("RegionView").Transform.Find("Hint")!.GameObject.GetComponent<Text>()!.Content;
        }
        else
        {
            shown = () => MenuRun.Widget("Guide_tap_0_Start").Transform.Find("Bubble/Words")!.GameObject.GetComponent<Text>()!.Content;
        }
        host = menu.Host;
        return menu;
    }

    // A touch of a key or a pad button that no screen here answers, or a move of the pointer.
    private static void Use(HeadlessHost host, InputDevice device)
    {
        switch (device)
        {
            case InputDevice.Keyboard:
                host.PressKey(KeyCode.LeftShift);
                break;
            case InputDevice.Gamepad:
                host.PressGamepad(GamepadButton.LeftShoulder);
                break;
            default:
                // The device is set before the move, so that the move counts as coming from it.
                // Touch goes to 300, 300 and the mouse to 200, 200, so switching from one to the
                // other really moves the pointer.
                host.Loop.Input.PointerDevice = device;
                host.PointerMove(device == InputDevice.Touch ? new Vector2(300f, 300f) : new Vector2(200f, 200f));
                host.Step();
                break;
        }
        // One more step for all devices, giving the labels time to follow before the test reads
        // them.
        host.Step();
    }
}
