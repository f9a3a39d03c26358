namespace Fletchwood.Game;

/// <summary>
/// A replay frame: on the forest hunting ground, an arrow's flight from the stand into the bull's-eye of a
/// standing target 30 m down the lane, recorded as the level's tracker records one (a pose every physics step),
/// and the replay of it running under its banner, in English or Chinese. The recording begins a third of the way
/// out, so that the first frames already show the arrow in the air with the target ahead.
/// </summary>
public sealed class TestSceneReplay : SceneBuilder
{
    public const string Name = "TestSceneReplay";

    public const float TargetDistance = 30f;

    private const int Region = 0;

    private readonly bool _english;

    public TestSceneReplay(bool english)
    {
        _english = english;
        SceneName = Name + (english ? "" : "Zh");
    }

    public override string SceneName { get; }

    /// <summary>The replay frame in both languages.</summary>
    public static IEnumerable<(string Name, Func<SceneBuilder> Create)> Both() => new (string, Func<SceneBuilder>)[]
    {
        (Name, () => new TestSceneReplay(english: true)),
        (Name + "Zh", () => new TestSceneReplay(english: false)),
    };

    public override IEnumerable<float> Build()
    {
        if (TestSceneStages.StartGameFirst(SceneName))
        {
            yield break;
        }
        GameManager.Instance.isEnglish = _english;
        GameManager.Instance.SceneID = Region + 1;
        GameObject rig = HuntingGroundStage.Build(Region);
        Camera camera = rig.GetComponentInChildren<Camera>()!;
        yield return 0.4f;

        var lit = new Material("world");
        GameObject target = EngineObject.Instantiate(TargetTemplates.Standing(lit), RegionLayout.LanePoint(Region, TargetDistance), Quat.Euler(-90f, 100f, 0f));
        Transform marker = target.Transform.FindDeep(TargetTemplates.MarkerName)!;
        // The first arrow's model, centred on its origin as the arrow templates have it, without a shot's behaviour.
        GameObject arrow = SceneArt.AddEmpty("Arrow", null, Vector3.Zero, Quaternion.Identity);
        SceneArt.AddModel("Model", ArrowArt.Model(0), lit, arrow.Transform, new Vector3(-ArrowArt.Length * 0.5f, 0f, 0f), Quaternion.Identity);
        ShotReplay replay = ReplayBuilder.Build(camera, UIKit.CreateCanvas("LevelCanvas"));
        new GameObject("Stage").AddComponent<StartAction>().action = () => replay.Begin(Record(arrow.Transform, rig.Transform, marker.Position));
        yield return 1f;
    }

    // The flight from the sight's aim point into the bull's-eye under the arrows' gravity and drag, a pose a step;
    // the recording keeps it from a third of the way out.
    private static FlightRecording Record(Transform arrow, Transform rig, Vector3 bullsEye)
    {
        Vector3 launch = rig.Position + rig.Forward * PlayerRig.AimDistance;
        Vector3 straight = Vector3.Normalize(bullsEye - launch);
        float raise = 0f;
        List<(Vector3 Position, Vector3 Velocity)> path = new();
        for (int attempt = 0; attempt < 20; attempt++)
        {
            path = Fly(launch, Vector3.Normalize(straight + Vec3.Up * raise), bullsEye);
            raise += (bullsEye.Y - path[^1].Position.Y) / TargetDistance;
        }
        var recording = new FlightRecording();
        recording.Begin(arrow, Array.Empty<Transform>());
        for (int step = path.Count / 3; step < path.Count; step++)
        {
            (Vector3 position, Vector3 velocity) = path[step];
            arrow.SetPositionAndRotation(position, Quat.LookRotation(velocity) * Quat.Euler(0f, -90f, 0.15f));
            recording.Sample(step * FrameClock.FixedStep);
        }
        return recording;
    }

    private static List<(Vector3, Vector3)> Fly(Vector3 from, Vector3 direction, Vector3 bullsEye)
    {
        var path = new List<(Vector3, Vector3)>();
        Vector3 position = from, velocity = direction * ArrowTuning.Speed;
        Vector3 along = Vector3.Normalize(bullsEye - from);
        float length = Vector3.Dot(bullsEye - from, along);
        while (Vector3.Dot(position - from, along) < length && path.Count < 200)
        {
            path.Add((position, velocity));
            velocity = (velocity + Physics.Gravity * FrameClock.FixedStep) / (1f + ArrowTuning.Drag * FrameClock.FixedStep);
            position += velocity * FrameClock.FixedStep;
        }
        path.Add((position, velocity));
        return path;
    }
}
