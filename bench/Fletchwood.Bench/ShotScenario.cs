using System.Diagnostics;
using Fletchwood.Engine.Raylib;
using Fletchwood.Game;

namespace Fletchwood.Bench;

/// <summary>
/// The shot in the real game. From the published game, as a player launches it: the time from launch to the first
/// frame (the start scene's loader) and to the first frame of the main menu, from loading "LoadScene" to the first
/// frame of the forest scene, and the peak working set in the forest level. In this process: the aiming view's
/// frame in the window (see <see cref="WindowedView"/>) at 1280 × 720 and at 1920 × 1080, what its UI adds to a
/// frame, and a bull's-eye's replay frame against the aiming frame; headless, the managed bytes an aiming frame
/// allocates and the cost of one whole shot cycle (release, flight, close view, return, next draw). Option
/// "--view-only" measures the aiming view alone.
/// </summary>
public sealed class ShotScenario : IScenario
{
    private const float FrameTime = 1f / 60f;

    public string Name => "shot";

    public int Run(string[] args)
    {
        bool viewOnly = args.Contains("--view-only");
        using var scratch = new ScratchFolder();
        string dataFolder = scratch.Path;
        try
        {
            // The bench's window is open while the published game runs: a virtual X server resets when its last
            // client leaves and refuses connections for that moment, which the bench's window would then meet.
            using (WindowHost host = BenchWindow.Open(dataFolder))
            {
                if (!viewOnly)
                {
                    Launched(dataFolder);
                }
                Windowed(host);
            }
            if (!viewOnly)
            {
                Headless();
            }
            return 0;
        }
        catch (WindowUnavailableException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }

    private static void Launched(string dataFolder)
    {
        string game = PublishedGame.Publish();
        foreach ((string name, double value) in PublishedGame.TimeLaunch(game, dataFolder))
        {
            Measure.Print("shot_" + name, value, "0");
        }
    }

    private static void Windowed(WindowHost host)
    {
        var pointer = new ScriptedPointer();
        using UIPainter ui = BenchWindow.AddUI(host);
        host.InputScript = pointer.Apply;
        FletchwoodGame.Register(host.Loop.Scenes);
        PlayerPrefs.SetInt(PrivacyAgreement.PreferenceKey, 1);

        host.Loop.Scenes.LoadSceneNow(FletchwoodGame.StartScene);
        // The start scene shows the loader, which goes on to the main menu by itself.
        StepUntil(host, () => host.Loop.Scenes.Active.Name == SceneNames.Main);
        EnterFirstLevel(region: 1, levelType: 2);
        StepUntil(host, () => host.Loop.Scenes.Active.Name == SceneNames.Forest);

        StepUntil(host, () => EngineObject.FindObjectOfType<StartPanel>() is { canvasGroup.Alpha: > 0.5f });
        pointer.Tap();
        PlayerCtl rig = EngineObject.FindObjectOfType<PlayerCtl>()!;
        StepUntil(host, () => rig.playerGameState == PlayerGameState.Ready);

        WindowedView.AgainstBareFrame(host, () => host.Step(FrameTime), "shot_aim");
        WindowedView.PrintDrawn(host, "shot_aim");
        WindowedView.OverlayShare(host, ui, () => host.Step(FrameTime), "shot_aim");
        WindowedView.AntiAliased(host, () => host.Step(FrameTime), "shot_aim");
        Replay(host, pointer, rig);
        WindowedView.Resize(host, 1920, 1080);
        WindowedView.AgainstBareFrame(host, () => host.Step(FrameTime), "shot_aim_1080p");
    }

    private static void Headless()
    {
        var pointer = new ScriptedPointer();
        using var game = new HeadlessHost();
        FletchwoodGame.Register(game.Loop.Scenes);
        game.Loop.Prefs.SetInt(PrivacyAgreement.PreferenceKey, 1);
        // The cycle every arrow costs: a bull's-eye's replay, which stands the game still for seconds, is left out.
        game.Loop.Prefs.SetInt(nameof(GameSettings.replay), 0);
        void Frame()
        {
            game.Loop.Input.BeginFrame();
            pointer.Apply(game.Loop.Input);
            game.Loop.Frame(FrameTime);
        }
        game.Load(FletchwoodGame.StartScene);
        game.Step(2);
        EnterFirstLevel(region: 1, levelType: 2);
        Until(Frame, () => game.Loop.Scenes.Active.Name == SceneNames.Forest);
        Until(Frame, () => EngineObject.FindObjectOfType<StartPanel>() is { canvasGroup.Alpha: > 0.5f });
        pointer.Tap();
        PlayerCtl rig = EngineObject.FindObjectOfType<PlayerCtl>()!;
        Until(Frame, () => rig.playerGameState == PlayerGameState.Ready);

        Measure.Print("shot_aim_headless_bytes_per_frame", Measure.AllocatedBytesPerCall(Frame, 120, 600), "0");

        // The first shot compiles the shot's code; the second is the one a player pays for on every arrow.
        PlayShot(pointer, rig, Frame);
        var clock = Stopwatch.StartNew();
        int frames = PlayShot(pointer, rig, Frame);
        double ms = clock.Elapsed.TotalMilliseconds;
        Measure.Print("shot_cycle_headless_ms", ms);
        Measure.Print("shot_cycle_frames", frames, "0");
        Measure.Print("shot_cycle_ms_per_frame", ms / frames);
    }

    // A bull's-eye and its replay, which draws the world from a camera on the move: every frame of the replay, and
    // as many aiming frames just before the shot, each timed alike (wall time, and processor time over all threads).
    private static void Replay(WindowHost host, ScriptedPointer pointer, PlayerCtl rig)
    {
        (double aimMs, double aimCpuMs) = Timed(() => host.Step(FrameTime), 120);
        pointer.Press();
        // A release is seen only once the press's zoom-in has ended.
        StepUntil(host, () => rig.ctl && rig.zoom == 0);
        rig.Transform.EulerAngles = ShotAim.AnglesTo(rig.Transform.Position, GameManager.Instance.targetPos);
        host.Step(FrameTime);
        pointer.Release();
        StepUntil(host, () => ShotReplay.Instance is { Playing: true });
        int frames = 0;
        (double replayMs, double replayCpuMs) = Timed(() =>
        {
            host.Step(FrameTime);
            frames++;
        }, until: () => ShotReplay.Instance is not { Playing: true });
        Measure.Print("shot_replay_frames", frames, "0");
        Measure.Print("shot_replay_ms", replayMs);
        Measure.Print("shot_replay_cpu_ms", replayCpuMs);
        Measure.Print("shot_replay_aim_ms", aimMs);
        Measure.Print("shot_replay_aim_cpu_ms", aimCpuMs);
        Measure.Print("shot_replay_ratio", replayMs / aimMs, "0.00");
        Measure.Print("shot_replay_cpu_ratio", replayCpuMs / aimCpuMs, "0.00");
        StepUntil(host, () => rig.playerGameState == PlayerGameState.Ready);
    }

    // Mean wall and processor milliseconds a call of `frame`, over `count` calls or until `until` holds.
    private static (double WallMs, double CpuMs) Timed(Action frame, int count = int.MaxValue, Func<bool>? until = null)
    {
        var process = Process.GetCurrentProcess();
        TimeSpan cpu = process.TotalProcessorTime;
        var wall = Stopwatch.StartNew();
        int calls = 0;
        for (; calls < count && !(until?.Invoke() ?? false); calls++)
        {
            frame();
        }
        process.Refresh();
        double cpuMs = (process.TotalProcessorTime - cpu).TotalMilliseconds;
        return (wall.Elapsed.TotalMilliseconds / Math.Max(1, calls), cpuMs / Math.Max(1, calls));
    }

    private static void EnterFirstLevel(int region, int levelType)
    {
        checkDataManager levels = checkDataManager.Instance;
        int index = levels.data.FindIndex(c => c.checkType == region && c.targetType == levelType);
        GameManager.Instance.EnterGame(levels.data[index], levels.mainScoreData[index]);
    }

    // Press, hold on the bull's-eye, release, and wait for the next draw to be ready; returns the frames run.
    private static int PlayShot(ScriptedPointer pointer, PlayerCtl rig, Action frame)
    {
        int frames = 0;
        pointer.Press();
        for (; frames < 20; frames++)
        {
            frame();
        }
        rig.Transform.EulerAngles = ShotAim.AnglesTo(rig.Transform.Position, GameManager.Instance.targetPos);
        frame();
        pointer.Release();
        frame();
        frames += 2;
        frames += Until(frame, () => rig.playerGameState != PlayerGameState.Ready);
        frames += Until(frame, () => rig.playerGameState == PlayerGameState.Ready);
        return frames;
    }

    private static int StepUntil(WindowHost host, Func<bool> condition) => Until(() => host.Step(FrameTime), condition);

    private static int Until(Action frame, Func<bool> condition, int maxFrames = 2000)
    {
        int frames = 0;
        for (; frames < maxFrames && !condition(); frames++)
        {
            frame();
        }
        if (!condition())
        {
            throw new TimeoutException($"Still waiting after {maxFrames} frames.");
        }
        return frames;
    }
}
