using Fletchwood.Engine.Raylib;

namespace Fletchwood.Render.Tests;

/// <summary>
/// Base of the scene render tests: each test runs its own game loop in the shared window, loads a scene,
/// runs a couple of frames and reads the picture back.
/// </summary>
public abstract class RenderTest : IDisposable
{
    private const string FixtureSceneName = "RenderFixture";

    private readonly string _dataFolder = DataFolder.WithSeparator(Path.Combine(Path.GetTempPath(), "fletchwood-render-" + Guid.NewGuid().ToString("N")));

    protected RenderTest()
    {
        RenderWindow.EnsureOpen();
        Host = new WindowHost(
            new WindowSettings { VSync = false, LimitFrameRate = false },
            new GameLoopOptions { DataFolder = _dataFolder, ResourceFolder = Path.Combine(AppContext.BaseDirectory, "Resources"), RandomSeed = 3, LogFileName = null });
        TestScenes.Register(Host.Loop.Scenes);
    }

    public void Dispose()
    {
        Host.Dispose();
        try
        {
            Directory.Delete(_dataFolder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
        GC.SuppressFinalize(this);
    }

    protected WindowHost Host { get; }

    /// <summary>Loads a registered scene, lets it run a few frames and captures it.</summary>
    protected CapturedFrame RenderScene(string sceneName, int frames = 3)
    {
        Host.Loop.Scenes.LoadSceneNow(sceneName);
        return Settle(frames);
    }

    /// <summary>Builds a one-off scene with <paramref name="build"/>, lets it run a frame or two and captures it.</summary>
    protected CapturedFrame RenderFixture(Action build, int frames = 2)
    {
        Host.Loop.Scenes.Register(FixtureSceneName, () => new FixtureScene(FixtureSceneName, build));
        return RenderScene(FixtureSceneName, frames);
    }

    /// <summary>Runs frames and captures what the last one shows.</summary>
    protected CapturedFrame Settle(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Host.Step(1f / 60f);
        }
        Assert.Empty(Host.Loop.UnhandledExceptions);
        return Host.Capture();
    }

    /// <summary>A camera at <paramref name="position"/> looking along <paramref name="forward"/>, clearing to black.</summary>
    protected static Camera MakeCamera(Vector3 position, Vector3 forward, float fieldOfView = 60f)
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        go.Transform.SetPositionAndRotation(position, Quat.LookRotation(forward));
        Camera camera = go.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = Color.Black;
        return camera;
    }

    /// <summary>A material that shows its colour as it is: no light, no fog.</summary>
    protected static Material Flat(Color color) => new("flat") { Color = color, Lit = false, ReceivesFog = false };

    /// <summary>A square of <paramref name="size"/> at <paramref name="position"/> whose front faces along <paramref name="facing"/>.</summary>
    protected static MeshRenderer Quad(string name, Vector3 position, Vector3 facing, float size, Material material, bool isStatic = false)
    {
        var builder = new MeshBuilder();
        // A ring of radius 0 is a disc; a 4-sided disc turned 45° is a square facing −z.
        builder.Transform = Matrix4x4.CreateRotationZ(MathF.PI / 4f);
        builder.AddRing(0f, size * MathF.Sqrt(0.5f), 4, Color.White);
        var go = new GameObject(name);
        // The square faces −z in its own space, so its forward must point away from where it faces.
        go.Transform.SetPositionAndRotation(position, Quat.LookRotation(-facing));
        return go.AddComponent<MeshRenderer>().Set(builder.ToMesh(name), material, isStatic);
    }

    /// <summary>A cube of <paramref name="size"/> at <paramref name="position"/>.</summary>
    protected static MeshRenderer Cube(string name, Vector3 position, float size, Material material, bool isStatic = false)
    {
        var builder = new MeshBuilder();
        builder.AddBox(Vector3.Zero, new Vector3(size), Color.White);
        var go = new GameObject(name);
        go.Transform.Position = position;
        return go.AddComponent<MeshRenderer>().Set(builder.ToMesh(name), material, isStatic);
    }

    /// <summary>The pixel where <paramref name="camera"/> says <paramref name="world"/> is drawn.</summary>
    protected static Color PixelAt(CapturedFrame frame, Camera camera, Vector3 world)
    {
        Vector3 screen = camera.WorldToScreenPoint(world);
        return frame.GetPixel((int)screen.X, (int)screen.Y);
    }

    /// <summary>How many pixels of a box (screen convention: origin bottom left, x1 and y1 left out) pass a test; what lies outside the frame counts none.</summary>
    protected static int Count(CapturedFrame frame, int x0, int y0, int x1, int y1, Func<Color, bool> test)
    {
        int count = 0;
        for (int y = Math.Max(0, y0); y < Math.Min(frame.Height, y1); y++)
        {
            for (int x = Math.Max(0, x0); x < Math.Min(frame.Width, x1); x++)
            {
                count += test(frame.GetPixel(x, y)) ? 1 : 0;
            }
        }
        return count;
    }

    /// <summary>How many pixels of <paramref name="box"/> (screen convention) pass a test.</summary>
    protected static int Count(CapturedFrame frame, Rect box, Func<Color, bool> test) =>
        Count(frame, (int)box.X, (int)box.Y, (int)box.XMax, (int)box.YMax, test);

    protected static void AssertColor(Color expected, Color actual, float tolerance, string where)
    {
        float error = MathF.Max(MathF.Abs(expected.R - actual.R), MathF.Max(MathF.Abs(expected.G - actual.G), MathF.Abs(expected.B - actual.B)));
        Assert.True(error <= tolerance, $"{where}: expected about {expected} but the pixel is {actual}.");
    }

    private sealed class FixtureScene : SceneBuilder
    {
        private readonly Action _build;

        public FixtureScene(string name, Action build)
        {
            SceneName = name;
            _build = build;
        }

        public override string SceneName { get; }

        public override IEnumerable<float> Build()
        {
            _build();
            yield break;
        }
    }
}
