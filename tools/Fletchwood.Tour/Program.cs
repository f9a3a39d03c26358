using Fletchwood.Engine.Raylib;
using Fletchwood.Game;

namespace Fletchwood.Tour;

/// <summary>
/// Writes a 1280 × 720 picture of every test scene and every game scene to OUTDIR/&lt;scene&gt;.png, one window,
/// the scenes loaded one after another. With "--play" it plays instead whole attempts of three hunting levels, a
/// moving-target level, a drone level and both challenges to their end screens, photographing them on the way.
/// The game runs on a throw-away data folder, so the tour never touches a player's saves; its log is copied to
/// OUTDIR/fletchwood.log, and every warning and error in it is echoed as it is written.
/// </summary>
public static class Program
{
    private const int SettleFrames = 8;

    // Scenes that open with an animation, photographed once it has played: the results' stars and the notice that
    // comes after them, a duel's notice popping in, and the guide's pointer growing to its size.
    private static readonly Dictionary<string, float> OpeningSeconds = new()
    {
        ["TestSceneResults"] = 2.5f,
        ["TestSceneNotices"] = 2.5f,
        ["TestSceneDuelResults"] = 1.2f,
        ["TestSceneDuelResultsZh"] = 1.2f,
        ["TestSceneGuideMenu"] = 1.2f,
        ["TestSceneGuideMenuZh"] = 1.2f,
    };

    public static int Main(string[] args)
    {
        bool play = args.Length == 2 && args[0] == "--play";
        if (args.Length != 1 && !play)
        {
            Console.Error.WriteLine("usage: Fletchwood.Tour [--play] OUTDIR");
            return 2;
        }
        string outDir = Path.GetFullPath(args[^1]);
        Directory.CreateDirectory(outDir);
        string dataFolder = DataFolder.WithSeparator(Path.Combine(Path.GetTempPath(), "fletchwood-tour-" + Guid.NewGuid().ToString("N")));
        int failures = 0;
        try
        {
            using var host = new WindowHost(
                new WindowSettings { Hidden = true, VSync = false, LimitFrameRate = false, Resizable = false },
                new GameLoopOptions { DataFolder = dataFolder, ResourceFolder = Path.Combine(AppContext.BaseDirectory, "Resources"), RandomSeed = 1 });
            using var ui = new UIPainter(Path.Combine(host.Loop.Resources.Folder, TypeScale.FontFile));
            host.AddOverlay(ui);
            TestScenes.Register(host.Loop.Scenes);
            FletchwoodGame.Register(host.Loop.Scenes);
            Debug.MessageLogged += EchoTrouble;
            var driver = new TourDriver(host, outDir);
            failures = play ? PlayAttempts(driver) : VisitScenes(driver);
        }
        catch (WindowUnavailableException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        finally
        {
            // The game's log of the whole tour, for a look at what it wrote on the way.
            string log = Path.Combine(dataFolder, "fletchwood.log");
            if (File.Exists(log))
            {
                File.Copy(log, Path.Combine(outDir, "fletchwood.log"), overwrite: true);
            }
            TryDelete(dataFolder);
        }
        return failures == 0 ? 0 : 1;
    }

    private static int VisitScenes(TourDriver driver)
    {
        int failures = 0;
        var menus = new MenuTour(driver);
        // The region scenes hold a level: they are visited by playing one, below. The start and loading scenes
        // move on at once: they are photographed while their loader shows.
        string[] loaders = { FletchwoodGame.StartScene, SceneNames.Load };
        foreach (string scene in driver.Host.Loop.Scenes.RegisteredNames.Where(n => Regions.ByScene(n) is null).ToArray())
        {
            bool visited = loaders.Contains(scene) ? menus.VisitLoader(scene) : Visit(driver.Host, scene, driver.OutDir);
            failures += visited ? 0 : 1;
        }
        failures += menus.Visit() ? 0 : 1;
        // A new player's first level of each region, the forest's in English, the snow's in Chinese, the desert's in
        // both, and the longest shot.
        var levels = new LevelTour(driver);
        failures += levels.Visit(1, levelType: 2, english: true, toTheEnd: true) ? 0 : 1;
        failures += levels.Visit(2, levelType: 2, english: false) ? 0 : 1;
        failures += levels.Visit(2, levelType: 2, english: true, range: 1000) ? 0 : 1;
        failures += levels.Visit(3, levelType: 2, english: true, toTheEnd: true) ? 0 : 1;
        failures += levels.Visit(3, levelType: 2, english: false) ? 0 : 1;
        failures += levels.VisitHunt(1) ? 0 : 1;
        failures += new FocusTour(driver).Visit() ? 0 : 1;
        // A duel won in the forest, and one lost in the snow in Chinese with the rival's turns skipped.
        var duels = new DuelTour(driver);
        failures += duels.Visit(5, english: true) ? 0 : 1;
        failures += duels.Visit(10, english: false, missBy: 0.55f, skip: true) ? 0 : 1;
        return failures;
    }

    // Forest 10 hunts a stag, a boar, a wolf and a crow, snow 4 the same kinds with an eagle, desert 17 an oryx, a
    // javelina, a coyote, a camel and two vultures; snow 2 has a moving target, forest 11 two drones; the fourth
    // challenges are the busiest.
    private static int PlayAttempts(TourDriver driver)
    {
        var attempts = new AttemptTour(driver);
        bool[] played =
        {
            attempts.PlayLevel(region: 1, number: 10),
            attempts.PlayLevel(region: 2, number: 4),
            attempts.PlayLevel(region: 3, number: 17),
            attempts.PlayLevel(region: 2, number: 2),
            attempts.PlayLevel(region: 1, number: 11),
            attempts.PlayChallenge(levelType: 4, number: 4),
            attempts.PlayChallenge(levelType: 5, number: 4),
        };
        return played.Count(ok => !ok);
    }

    private static void EchoTrouble(LogLevel level, string message)
    {
        if (level >= LogLevel.Warning)
        {
            Console.Error.WriteLine($"log {level}: {message}");
        }
    }

    private static bool Visit(WindowHost host, string scene, string outDir)
    {
        host.Loop.ClearUnhandledExceptions();
        try
        {
            // Every scene starts on running time, as the loader leaves it: a staged pause before it stopped the clock.
            Time.TimeScale = 1f;
            host.Loop.Scenes.LoadSceneNow(scene);
            int frames = OpeningSeconds.TryGetValue(scene, out float seconds) ? (int)MathF.Ceiling(seconds * 60f) : SettleFrames;
            for (int i = 0; i < frames; i++)
            {
                host.Step(1f / 60f);
            }
            string path = Path.Combine(outDir, scene + ".png");
            host.Capture().SavePng(path);
            RenderStats stats = host.Renderer.LastFrame;
            int sceneTriangles = RenderWorld.For(host.Loop).Renderers.Sum(r => r.IsDrawable ? r.Mesh!.TriangleCount : 0);
            Console.WriteLine($"{path}  ({sceneTriangles} triangles in the scene; drawn: {stats.Triangles} triangles in {stats.DrawCalls} draw calls, {stats.StaticBatches} static batches)");
        }
        catch (Exception e) when (e is ArgumentException or IOException or InvalidOperationException)
        {
            Console.Error.WriteLine($"{scene}: {e.Message}");
            return false;
        }
        foreach (Exception e in host.Loop.UnhandledExceptions)
        {
            Console.Error.WriteLine($"{scene}: game code threw: {e}");
        }
        return host.Loop.UnhandledExceptions.Count == 0;
    }

    private static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
