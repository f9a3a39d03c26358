using Fletchwood.Engine.Raylib;
using Fletchwood.Game;

namespace Fletchwood.Bench;

/// <summary>
/// The hunting challenge in the forest scene, entered as a player enters it, with every lane full (3 guards,
/// 10 ground animals, 5 birds): the headless cost of one frame of the game (physics steps, animals, agents,
/// animators, the HUD) by the wall clock and in processor time, and its managed allocations; in the window (see
/// <see cref="WindowedView"/>), the view from the stand at 1280 × 720 and 1920 × 1080, and what its UI adds to a
/// frame. Option "--png PATH" saves the windowed view at 1280 × 720.
/// </summary>
public sealed class HuntScenario : IScenario
{
    private const float FrameTime = 1f / 60f;
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 600;

    // The clock is held this far from its end, so that the warm-up and the measured frames stay inside play.
    private const float HeldClockSeconds = 3600f;

    // The last challenge, its counts raised so that the guards stand and every lane holds an animal.
    private const int Challenge = 4;
    private const int Guards = 3;
    private const int GroundLanes = 10;
    private const int BirdLanes = 5;

    public string Name => "hunt";

    public int Run(string[] args)
    {
        string? png = args.Length >= 2 && args[0] == "--png" ? args[1] : null;
        Headless();
        return Windowed(png);
    }

    private static void Headless()
    {
        var pointer = new ScriptedPointer();
        using var host = new HeadlessHost(new HeadlessOptions { FailOnGameException = true });
        void Frame()
        {
            host.Loop.Input.BeginFrame();
            pointer.Apply(host.Loop.Input);
            host.Loop.Frame(FrameTime);
        }
        host.Loop.Prefs.SetInt(PrivacyAgreement.PreferenceKey, 1);
        FletchwoodGame.Register(host.Loop.Scenes);
        Start(host.Loop.Scenes, pointer, Frame);
        double frame = Measure.MeanMilliseconds(Frame, WarmUpFrames, MeasuredFrames);
        double processor = Measure.ProcessorMilliseconds(Frame, WarmUpFrames, MeasuredFrames);
        double bytes = Measure.AllocatedBytesPerCall(Frame, WarmUpFrames, MeasuredFrames);
        Measure.Print("hunt_live_animals", PlayManager.Instance.animalNum, "0");
        Measure.Print("hunt_headless_frame_ms", frame);
        Measure.Print("hunt_headless_processor_ms", processor);
        Measure.Print("hunt_headless_bytes_per_frame", bytes, "0");
    }

    private static int Windowed(string? png)
    {
        using var scratch = new ScratchFolder();
        var pointer = new ScriptedPointer();
        try
        {
            using var host = BenchWindow.Open(scratch.Path);
            using UIPainter ui = BenchWindow.AddUI(host);
            host.InputScript = pointer.Apply;
            PlayerPrefs.SetInt(PrivacyAgreement.PreferenceKey, 1);
            FletchwoodGame.Register(host.Loop.Scenes);
            Start(host.Loop.Scenes, pointer, () => host.Step(FrameTime));
            Measure.Print("hunt_window_live_animals", PlayManager.Instance.animalNum, "0");
            WindowedView.AgainstBareFrame(host, () => host.Step(FrameTime), "hunt_window");
            WindowedView.PrintDrawn(host, "hunt");
            WindowedView.OverlayShare(host, ui, () => host.Step(FrameTime), "hunt_window");
            WindowedView.AntiAliased(host, () => host.Step(FrameTime), "hunt_window");
            if (png is not null)
            {
                host.Capture().SavePng(png);
            }
            WindowedView.Resize(host, 1920, 1080);
            WindowedView.AgainstBareFrame(host, () => host.Step(FrameTime), "hunt_window_1080p");
            return 0;
        }
        catch (WindowUnavailableException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }

    // Starts the game, enters the challenge through the loading scene, taps the start panel (which starts the
    // clock and the spawner), holds the clock, runs until every lane is full and the bow is ready.
    private static void Start(SceneRegistry scenes, ScriptedPointer pointer, Action frame)
    {
        scenes.LoadSceneNow(FletchwoodGame.StartScene);
        frame();
        frame();
        GameManager game = GameManager.Instance;
        game.animalCount[Challenge - 1] = Guards + GroundLanes;
        game.birdCount[Challenge - 1] = BirdLanes;
        game.freshTime[Challenge - 1] = 0.1f;
        game.ticket_Hunting = 1;
        game.EnterHuntingGame(checkDataManager.Instance.huntingData.First(c => c.targetType == 5 && c.checkID == Challenge));
        Until(frame, () => scenes.Active.Name == SceneNames.Forest);
        Until(frame, () => EngineObject.FindObjectOfType<StartPanel>() is { canvasGroup.Alpha: > 0.5f });
        pointer.Tap();
        Until(frame, () => PlayManager.Instance.isGaming);
        PlayManager.Instance.countTime = HeldClockSeconds;
        Until(frame, Full);
        // The view a player sees most: the bow drawn and ready (the start panel's tap may have loosed an arrow).
        PlayerCtl rig = EngineObject.FindObjectOfType<PlayerCtl>()!;
        Until(frame, () => rig.playerGameState == PlayerGameState.Ready);
    }

    private static bool Full() =>
        PlayManager.Instance is { isGaming: true } play && play.ReptilesList.Count == Guards + GroundLanes && play.BirdList.Count == BirdLanes;

    private static void Until(Action frame, Func<bool> condition, int maxFrames = 3000)
    {
        for (int i = 0; i < maxFrames && !condition(); i++)
        {
            frame();
        }
        if (!condition())
        {
            throw new TimeoutException($"The hunting challenge did not get there in {maxFrames} frames.");
        }
    }
}
