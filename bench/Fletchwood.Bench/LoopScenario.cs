namespace Fletchwood.Bench;

/// <summary>
/// The engine's frame loop, headless, with 1,000 objects that each carry an Update and a running tween,
/// against a bare frame of the same loop with nothing in it.
/// </summary>
public sealed class LoopScenario : IScenario
{
    private const int ObjectCount = 1000;
    private const float FrameTime = 1f / 60f;

    public string Name => "loop";

    public int Run(string[] args)
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = FrameTime });
        host.Register("Bench", () => new EmptyScene());
        host.Load("Bench");
        GameLoop loop = host.Loop;

        double bare = Measure.MeanMilliseconds(() => loop.Frame(FrameTime), 300, 3000);

        for (int i = 0; i < ObjectCount; i++)
        {
            var go = new GameObject("spinner" + i);
            go.Transform.Position = new Vector3(i % 40, 0f, i / 40);
            go.AddComponent<Spinner>();
            go.Transform.DOScaleY(2f, 0.5f + i % 7 * 0.1f).SetLoops(-1, LoopType.Yoyo);
        }

        double busy = Measure.MeanMilliseconds(() => loop.Frame(FrameTime), 300, 3000);
        double allocated = Measure.AllocatedBytesPerCall(() => loop.Frame(FrameTime), 300, 3000);

        Measure.Print("loop_objects", ObjectCount, "0");
        Measure.Print("loop_frame_ms", busy);
        Measure.Print("loop_bare_frame_ms", bare);
        Measure.Print("loop_allocated_bytes_per_frame", allocated, "0.0");
        return 0;
    }

    /// <summary>Turns its object a little every frame.</summary>
    private sealed class Spinner : Component
    {
        protected override void Update() => Transform.Rotate(new Vector3(0f, 90f * Time.DeltaTime, 0f));
    }

    private sealed class EmptyScene : SceneBuilder
    {
        public override string SceneName => "Bench";

        public override IEnumerable<float> Build()
        {
            yield break;
        }
    }
}
