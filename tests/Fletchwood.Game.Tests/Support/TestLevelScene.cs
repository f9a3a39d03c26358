namespace Fletchwood.Game.Tests.Support;

/// <summary>
/// A small level scene of one region, without the region's terrain and woods: flat ground, the game's own rig with
/// its bows and arrows, the game camera with a short opening presentation, the level controller with the game's
/// ring targets, the shot tracker with the replay, the wind and the HUD. Registered under the region scene's name, it stands in for the real
/// region scene where a test looks at one piece of the shot.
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
        SceneName = Regions.ByNumber(region)!.SceneName;
    }

    public override string SceneName { get; }

    public override IEnumerable<float> Build()
    {
        Vector3 stand = RegionLayout.Stand[_region - 1];
        var ground = new GameObject("Ground") { Layer = GroundLayer };
        ground.Transform.Position = new Vector3(stand.X, stand.Y - RegionLayout.EyeHeight - 0.5f, stand.Z);
        ground.AddComponent<BoxCollider>().Size = new Vector3(600f, 1f, 600f);
        ground.AddComponent<BackGround>();

        var view = new GameObject(LevelSceneBuilder.CameraName);
        view.Transform.Position = stand + new Vector3(0f, 6f, 0f);
        Camera camera = view.AddComponent<Camera>();
        CameraController director = view.AddComponent<CameraController>();
        view.AddComponent<CameraShake>();
        view.AddComponent<Animator>().Controller = new AnimatorController("Opening")
            .AddState("opening", new AnimationClip("opening", PresentationSeconds).AddEvent(PresentationSeconds, nameof(CameraController.PresentationOver)))
            .SetDefault("opening");

        var lit = new Material("world");
        var unlit = new Material("unlit") { Lit = false, Transparent = true };
        Prefab[] arrows = ArrowTemplates.ForLevels(LevelSceneBuilder.ArrowLevels, lit, unlit);
        GameObject rig = PlayerRig.Build(_region - 1, camera, arrows, LevelSceneBuilder.BowLevels, lit, unlit);
        director.Player = rig.Transform.Find(PlayerRig.HandName)!.GameObject;
        director.PlayerBody = rig.Transform.Find(PlayerRig.BodyName);
        yield return 0.5f;

        new GameObject("Wind").AddComponent<Wind>();
        // The controller first: the HUD's rows read its arrow count when they first run.
        PlayManager play = new GameObject("PlayManager").AddComponent<PlayManager>();
        play.TargetPrefab = new[] { TargetTemplates.Standing(lit), TargetTemplates.Moving(lit) };
        new GameObject(nameof(ShotTracker)).AddComponent<ShotTracker>().hand = director.Player.GetComponent<HandCtl>();
        Canvas canvas = UIKit.CreateCanvas("LevelCanvas");
        ReplayBuilder.Build(camera, canvas);
        LevelHud.Build(canvas.Transform);
        yield return 1f;
    }
}
