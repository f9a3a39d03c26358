using Fletchwood.Engine.Raylib;
using Fletchwood.Game;

namespace Fletchwood.Tour;

/// <summary>
/// The tour's hands and eyes in the window: it runs the game a frame at a time, holds the pointer down and moves
/// it, taps, enters levels as the level cards do, and saves pictures to the tour's folder.
/// </summary>
internal sealed class TourDriver
{
    public const float FrameTime = 1f / 60f;

    private bool _held;
    private Vector2? _tap;
    private KeyCode? _key;
    private KeyCode? _keyDown;

    public TourDriver(WindowHost host, string outDir)
    {
        Host = host;
        OutDir = outDir;
        host.InputScript = Feed;
    }

    public WindowHost Host { get; }

    public string OutDir { get; }

    /// <summary>Where a press starts: the middle of the screen, away from every button of the HUD.</summary>
    public static Vector2 Centre => new(Screen.Width / 2f, Screen.Height / 2f);

    /// <summary>Where the pointer is, in screen pixels from the bottom left.</summary>
    public Vector2 Pointer { get; set; }

    /// <summary>Puts the pointer down at the centre, and runs that frame; it stays down until <see cref="Release"/>.</summary>
    public void Press()
    {
        Pointer = Centre;
        _held = true;
        Step(1);
    }

    /// <summary>Lifts the pointer where it is, and runs that frame.</summary>
    public void Release()
    {
        _held = false;
        Step(1);
    }

    /// <summary>A press and a release in the next frame at <paramref name="at"/> (the centre by default), and that frame.</summary>
    public void Tap(Vector2? at = null)
    {
        _tap = at ?? Centre;
        Step(1);
    }

    /// <summary>A key pressed in the next frame and let go in the one after, and those frames.</summary>
    public void PressKey(KeyCode key)
    {
        _key = key;
        Step(2);
    }

    /// <summary>Taps the widget named <paramref name="name"/> if one is showing; false when there is none.</summary>
    public bool TapWidget(string name)
    {
        if (GameObject.Find(name)?.GetComponent<RectTransform>() is not { } rect)
        {
            return false;
        }
        EventSystem.Current?.UpdateLayout();
        Tap(rect.WorldCenter);
        return true;
    }

    public void Step(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Host.Step(FrameTime);
        }
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime));

    public bool StepUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames && !condition(); i++)
        {
            Step(1);
        }
        return condition();
    }

    /// <summary>Saves the current picture as OUTDIR/<paramref name="name"/>.png.</summary>
    public void Photo(string name)
    {
        string path = Path.Combine(OutDir, name + ".png");
        Host.Capture().SavePng(path);
        Console.WriteLine(path);
    }

    /// <summary>Opens the start scene as a returning player who agreed to the privacy terms long ago.</summary>
    public void OpenStartScene()
    {
        // Answer a dialog an earlier visit of the start scene left open.
        EngineObject.FindObjectOfType<PrivacyAgreement>()?.Agree();
        PlayerPrefs.SetInt(PrivacyAgreement.PreferenceKey, 1);
        Host.Loop.Scenes.LoadSceneNow(FletchwoodGame.StartScene);
        Step(3);
    }

    /// <summary>Steps through the loading scene until <paramref name="scene"/> runs; false (with a line) when it never does.</summary>
    public bool ReachScene(string scene)
    {
        if (StepUntil(() => Host.Loop.Scenes.Active.Name == scene, 600))
        {
            return true;
        }
        Console.Error.WriteLine($"{scene}: the loader never reached the region scene");
        return false;
    }

    /// <summary>Steps until the start panel shows, after the opening presentation; false when it never does.</summary>
    public bool WaitForStartPanel() => StepUntil(() => EngineObject.FindObjectOfType<StartPanel>() is { canvasGroup.Alpha: > 0.5f }, 900);

    private void Feed(InputState state)
    {
        if (_keyDown is KeyCode down)
        {
            state.SetKey(down, false);
            _keyDown = null;
        }
        if (_key is KeyCode key)
        {
            state.SetKey(key, true);
            _keyDown = key;
            _key = null;
        }
        if (_tap is Vector2 at)
        {
            state.SetPointer(at);
            state.SetButton(0, true);
            state.SetButton(0, false);
            _tap = null;
            return;
        }
        state.SetPointer(_held ? Pointer : Centre);
        state.SetButton(0, _held);
    }
}
