using Fletchwood.Engine.Raylib;
using Fletchwood.Game;

namespace Fletchwood.Bench;

/// <summary>
/// The hunting challenge with every lane full (3 guards, 10 ground animals, 5 birds): the headless cost of
/// one frame of the game (physics steps, animals, agents, animators), and, in a 1280 × 720 window without
/// MSAA or vsync, the frame time of the same view from the stand against a bare frame. Option
/// "--png PATH" saves the windowed view.
/// </summary>
public sealed class HuntScenario : IScenario
{
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 600;
    private const int WindowFrames = 300;

    public string Name => "hunt";

    public int Run(string[] args)
    {
        string? png = args.Length >= 2 && args[0] == "--png" ? args[1] : null;
        Headless();
        return Windowed(png);
    }

    private static void Headless()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FailOnGameException = true });
        Start(host.Loop.Scenes, () => host.Step(2), () => host.Step());
        double frame = Measure.MeanMilliseconds(() => host.Step(), WarmUpFrames, MeasuredFrames);
        double bytes = Measure.AllocatedBytesPerCall(() => host.Step(), WarmUpFrames, MeasuredFrames);
        Measure.Print("hunt_live_animals", PlayManager.Instance.animalNum, "0");
        Measure.Print("hunt_headless_frame_ms", frame);
        Measure.Print("hunt_headless_bytes_per_frame", bytes, "0");
    }

    private static int Windowed(string? png)
    {
        using var scratch = new ScratchFolder();
        string dataFolder = scratch.Path;
        try
        {
            using var host = new WindowHost(
                new WindowSettings { VSync = false, Msaa = false, LimitFrameRate = false, Resizable = false },
                new GameLoopOptions { DataFolder = dataFolder, ResourceFolder = Path.Combine(AppContext.BaseDirectory, "Resources"), RandomSeed = 1, LogFileName = null });
            double bareBefore = Measure.MeanMilliseconds(host.PresentEmptyFrame, 60, WindowFrames);
            Start(host.Loop.Scenes, () => host.Step(1f / 60f), () => host.Step(1f / 60f));
            double scene = Measure.MeanMilliseconds(() => host.Step(1f / 60f), 60, WindowFrames);
            RenderStats stats = host.Renderer.LastFrame;
            if (png is not null)
            {
                host.Capture().SavePng(png);
            }
            double bareAfter = Measure.MeanMilliseconds(host.PresentEmptyFrame, 60, WindowFrames);
            double bare = (bareBefore + bareAfter) / 2;
            Measure.Print("hunt_drawn_triangles", stats.Triangles, "0");
            Measure.Print("hunt_draw_calls", stats.DrawCalls, "0");
            Measure.Print("hunt_window_frame_ms", scene);
            Measure.Print("hunt_bare_frame_ms", bare);
            Measure.Print("hunt_window_ratio", scene / bare, "0.00");
            return 0;
        }
        catch (WindowUnavailableException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }

    // Starts the game, enters the challenge, starts its clock and runs until every lane is full.
    private static void Start(SceneRegistry scenes, Action settle, Action frame)
    {
        FletchwoodGame.Register(scenes);
        scenes.Register(HuntChallengeScene.Name, () => new HuntChallengeScene());
        scenes.LoadSceneNow(FletchwoodGame.StartScene);
        settle();
        HuntChallengeScene.Enter(GameManager.Instance);
        scenes.LoadSceneNow(HuntChallengeScene.Name);
        settle();
        PlayManager.Instance.isGaming = true;
        for (int i = 0; i < 3000 && !HuntChallengeScene.Full(); i++)
        {
            frame();
        }
        if (!HuntChallengeScene.Full())
        {
            throw new InvalidOperationException("The hunting challenge's lanes did not fill.");
        }
    }
}
