using System.Diagnostics;
using System.Globalization;
using Fletchwood.Engine;
using Fletchwood.Engine.Raylib;
using Fletchwood.Game;

namespace Fletchwood;

/// <summary>
/// The game timing its own start as a player gets it: with <see cref="VariableName"/> naming a file, the game
/// starts as usual, goes from the main menu into the first forest level, writes its timing points to that file
/// ("name value" lines) and quits. The shot benchmark launches the published game this way. With
/// <see cref="UntilVariableName"/> set to "menu" it quits at the main menu's first frame instead (the launch check
/// in scripts/ counts launches that get there).
/// </summary>
internal static class LaunchTimings
{
    public const string VariableName = "FLETCHWOOD_LAUNCH_TIMINGS";
    public const string UntilVariableName = "FLETCHWOOD_LAUNCH_UNTIL";

    // Forest frames run after the level's start panel shows, so that the peak holds a settled level.
    private const int SettledFrames = 120;
    private const int MaxFramesPerStage = 2000;

    /// <summary>The file asked for in the environment, or null when the game runs for a player.</summary>
    public static string? RequestedFile() =>
        Environment.GetEnvironmentVariable(VariableName) is { Length: > 0 } file ? file : null;

    public static void Run(WindowHost host, string file)
    {
        var frameClock = Stopwatch.StartNew();
        void Frame()
        {
            float seconds = (float)frameClock.Elapsed.TotalSeconds;
            frameClock.Restart();
            host.Step(seconds);
        }
        void FramesUntil(Func<bool> condition, string waitingFor)
        {
            for (int frames = 0; !condition(); frames++)
            {
                if (frames == MaxFramesPerStage)
                {
                    throw new TimeoutException($"Still waiting for {waitingFor} after {frames} frames.");
                }
                Frame();
            }
        }
        var points = new List<string>();
        void Point(string name, double value) => points.Add(name + " " + value.ToString("0", CultureInfo.InvariantCulture));

        // A first launch would ask for the privacy agreement: the timings are of a returning player.
        PlayerPrefs.SetInt(PrivacyAgreement.PreferenceKey, 1);
        host.Loop.Scenes.LoadSceneNow(FletchwoodGame.StartScene);
        Frame();
        Point("launch_to_first_frame_ms", SinceProcessStart());
        FramesUntil(() => host.Loop.Scenes.Active.Name == SceneNames.Main, "the main menu");
        Frame();
        Point("launch_to_menu_frame_ms", SinceProcessStart());
        Point("launch_jit_ms", System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds);
        Point("launch_jit_methods", System.Runtime.JitInfo.GetCompiledMethodCount());
        if (Environment.GetEnvironmentVariable(UntilVariableName) == "menu")
        {
            File.WriteAllLines(file, points);
            return;
        }

        var load = Stopwatch.StartNew();
        int loadFrames = 0;
        EnterFirstForestLevel();
        FramesUntil(() => { loadFrames++; return host.Loop.Scenes.Active.Name == SceneNames.Forest; }, "the forest level");
        Frame();
        Point("load_to_region_frame_ms", load.Elapsed.TotalMilliseconds);
        Point("load_frames", loadFrames - 1);
        Point("launch_and_load_jit_ms", System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds);
        Point("launch_and_load_jit_methods", System.Runtime.JitInfo.GetCompiledMethodCount());

        FramesUntil(() => EngineObject.FindObjectOfType<StartPanel>() is { canvasGroup.Alpha: > 0.5f }, "the start panel");
        for (int i = 0; i < SettledFrames; i++)
        {
            Frame();
        }
        Point("region_peak_working_set_mb", Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0));
        File.WriteAllLines(file, points);
    }

    private static double SinceProcessStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    // The first region's target level, the one the shot benchmark plays in process too.
    private static void EnterFirstForestLevel()
    {
        checkDataManager levels = checkDataManager.Instance;
        int index = levels.data.FindIndex(c => c.checkType == 1 && c.targetType == 2);
        GameManager.Instance.EnterGame(levels.data[index], levels.mainScoreData[index]);
    }
}
