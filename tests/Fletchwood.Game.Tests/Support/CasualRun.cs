namespace Fletchwood.Game.Tests.Support;

/// <summary>
/// A run of the real game on one of the casual test scenes (a screen of the main scene over a stand-in menu),
/// played by clicks: find widgets, click them, watch rewarded videos to the end.
/// </summary>
public sealed class CasualRun : IDisposable
{
    /// <param name="tutorialDone">
    /// Whether the player has finished the tutorial (whose masks would hold every screen) and signed in today
    /// (else the sign-in opens itself over the screen).
    /// </param>
    public CasualRun(string scene, DateTime? now = null, string? dataFolder = null, Action<GameManager>? before = null, bool tutorialDone = true)
    {
        Run = new GameHost(now, dataFolder: dataFolder);
        TestScenes.Register(Host.Loop.Scenes);
        Run.Start();
        Host.Step(2);
        if (tutorialDone)
        {
            Game.tapNum = guideManager.Steps;
            Game.isSign = 1;
        }
        before?.Invoke(Game);
        Host.Load(scene);
        Host.Step(20);
    }

    public GameHost Run { get; }

    public HeadlessHost Host => Run.Host;

    public GameManager Game => GameManager.Instance;

    public IReadOnlyList<string> Tips => Run.Tips;

    /// <summary>The one widget of that name.</summary>
    public GameObject Widget(string name) => GameObject.Find(name) ?? throw new InvalidOperationException($"No widget named '{name}'.");

    public T Find<T>() where T : Component => EngineObject.FindObjectOfType<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name}.");

    /// <summary>Clicks a widget where it is on screen, as the player would, and lets the frames that follow run.</summary>
    public void Click(GameObject widget, int frames = 4)
    {
        Host.Click(widget);
        Host.Step(frames);
    }

    public void Click(string name, int frames = 4) => Click(Widget(name), frames);

    /// <summary>Clicks a widget and watches the rewarded video it asks for to the end.</summary>
    public void ClickAndWatch(GameObject widget)
    {
        Click(widget);
        Host.StepSeconds(DesktopHost.BonusLength + 0.2f);
    }

    public void ClickAndWatch(string name) => ClickAndWatch(Widget(name));

    /// <summary>Whether a screen's group fader shows it.</summary>
    public static bool Shown(Component screen) => screen.GetComponent<CanvasGroup>()!.Alpha > 0.5f;

    public void Dispose() => Run.Dispose();
}
