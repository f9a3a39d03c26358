using System.Diagnostics;
using Fletchwood.Engine.Raylib;
using Fletchwood.Game;

namespace Fletchwood.Bench;

/// <summary>
/// Every region scene side by side in one window and one run, so that their figures compare: each region's first
/// standing-target level, in still air, entered through the loading scene, then its aiming view (the static world drawn from the
/// pictures round the eye) and the same view drawn whole, as the presentation, the chase and the close view draw
/// it, each against bare frames (see <see cref="WindowedView"/>), with the load's time and what the frame draws.
/// Option "--png FOLDER" saves each region's aiming view there.
/// </summary>
public sealed class RegionsScenario : IScenario
{
    private const float FrameTime = 1f / 60f;

    public string Name => "regions";

    public int Run(string[] args)
    {
        string? pictures = args.Length >= 2 && args[0] == "--png" ? args[1] : null;
        using var scratch = new ScratchFolder();
        var pointer = new ScriptedPointer();
        try
        {
            using WindowHost host = BenchWindow.Open(scratch.Path);
            using UIPainter ui = BenchWindow.AddUI(host);
            host.InputScript = pointer.Apply;
            FletchwoodGame.Register(host.Loop.Scenes);
            PlayerPrefs.SetInt(PrivacyAgreement.PreferenceKey, 1);
            // A returning player: the forest's first level holds no tutorial step over its view.
            PlayerPrefs.SetInt("tapNum", guideManager.Steps);
            host.Loop.Scenes.LoadSceneNow(FletchwoodGame.StartScene);
            Until(host, () => host.Loop.Scenes.Active.Name == SceneNames.Main);
            foreach (Region region in Regions.All)
            {
                Measured(host, pointer, region, pictures);
            }
            return 0;
        }
        catch (WindowUnavailableException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }

    private static void Measured(WindowHost host, ScriptedPointer pointer, Region region, string? pictures)
    {
        string prefix = "regions_" + region.PageName.ToLowerInvariant();
        checkDataManager levels = checkDataManager.Instance;
        int index = levels.data.FindIndex(c => c.checkType == region.Number && c.targetType == 2);
        // In still air, so that every region's view is measured without the wind's layer over it (the levels differ in wind).
        checkOne level = JsonUtility.FromJson<checkOne>(JsonUtility.ToJson(levels.data[index]));
        level.windMax = 0;
        var load = Stopwatch.StartNew();
        GameManager.Instance.EnterGame(level, levels.mainScoreData[index]);
        int loadFrames = Until(host, () => host.Loop.Scenes.Active.Name == region.SceneName);
        Measure.Print(prefix + "_load_ms", load.Elapsed.TotalMilliseconds, "0");
        Measure.Print(prefix + "_load_frames", loadFrames, "0");

        Until(host, () => EngineObject.FindObjectOfType<StartPanel>() is { canvasGroup.Alpha: > 0.5f });
        pointer.Tap();
        PlayerCtl rig = EngineObject.FindObjectOfType<PlayerCtl>()!;
        Until(host, () => rig.playerGameState == PlayerGameState.Ready);
        int sceneTriangles = RenderWorld.For(host.Loop).Renderers.Sum(r => r.IsDrawable ? r.Mesh!.TriangleCount : 0);
        Measure.Print(prefix + "_scene_triangles", sceneTriangles, "0");
        if (pictures is not null)
        {
            Directory.CreateDirectory(pictures);
            host.Capture().SavePng(Path.Combine(pictures, region.SceneName + ".png"));
        }

        RenderStats aim = host.Renderer.LastFrame;
        Measure.Print(prefix + "_aim_drawn_triangles", aim.Triangles, "0");
        WindowedView.AgainstBareFrame(host, () => host.Step(FrameTime), prefix + "_aim");

        // Off the bow the camera no longer caches the static world: the whole world is drawn from the same eye.
        rig.playerGameState = PlayerGameState.NotReady;
        host.Step(FrameTime);
        RenderStats whole = host.Renderer.LastFrame;
        Measure.Print(prefix + "_whole_drawn_triangles", whole.Triangles, "0");
        Measure.Print(prefix + "_whole_draw_calls", whole.DrawCalls, "0");
        WindowedView.AgainstBareFrame(host, () => host.Step(FrameTime), prefix + "_whole");

        // Back to the menu for the next region.
        GameManager.Instance.SceneID = 0;
        SceneManager.LoadScene(SceneNames.Load);
        Until(host, () => host.Loop.Scenes.Active.Name == SceneNames.Main);
    }

    private static int Until(WindowHost host, Func<bool> condition, int maxFrames = 3000)
    {
        int frames = 0;
        for (; frames < maxFrames && !condition(); frames++)
        {
            host.Step(FrameTime);
        }
        if (!condition())
        {
            throw new TimeoutException($"The regions scenario did not get there in {maxFrames} frames.");
        }
        return frames;
    }
}
