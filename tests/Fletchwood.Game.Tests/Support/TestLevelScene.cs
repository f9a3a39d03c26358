namespace Fletchwood.Game.Tests.Support;

/// <summary>
/// A small level scene of one region from the shot's components and primitive stand-ins: flat ground, the
/// rig, the game camera with a short opening presentation, the level controller, the wind and the HUD.
/// Registered under the region scene's name, it stands in for the real region scene.
/// </summary>
public sealed class TestLevelScene : SceneBuilder
{
    /// <summary>How long the stand-in presentation runs before the start panel shows.</summary>
    public const float PresentationSeconds = 1f;

    public const int GroundLayer = 14;

    private readonly int _region;

    public TestLevelScene(int region)
    {
        _region = region;
        SceneName = region == 1 ? SceneNames.Forest : SceneNames.Snow;
    }

    public override string SceneName { get; }

    public override IEnumerable<float> Build()
    {
        Vector3 stand = RegionLayout.Stand[_region - 1];
        var ground = new GameObject("Ground") { Layer = GroundLayer };
        ground.Transform.Position = new Vector3(stand.X, stand.Y - RegionLayout.EyeHeight - 0.5f, stand.Z);
        ground.AddComponent<BoxCollider>().Size = new Vector3(600f, 1f, 600f);
        ground.AddComponent<BackGround>();

        var view = new GameObject("GameSceneCamera");
        view.Transform.Position = stand + new Vector3(0f, 6f, 0f);
        Camera camera = view.AddComponent<Camera>();
        CameraController director = view.AddComponent<CameraController>();
        view.AddComponent<CameraShake>();
        view.AddComponent<Animator>().Controller = new AnimatorController("Opening")
            .AddState("opening", new AnimationClip("opening", PresentationSeconds).AddEvent(PresentationSeconds, nameof(CameraController.PresentationOver)))
            .SetDefault("opening");

        PlayerCtl rig = TestRig.Build(_region, camera);
        director.Player = rig.Transform.GetChild(0).GameObject;
        director.PlayerBody = rig.Transform.Find("PlayerBody");
        yield return 0.5f;

        new GameObject("Wind").AddComponent<Wind>();
        PlayManager play = new GameObject("PlayManager").AddComponent<PlayManager>();
        play.TargetPrefab = new[] { TestTargets.Standing(), TestTargets.Moving() };
        TestHud.Build(play);
        yield return 1f;
    }
}
