namespace Fletchwood.Game;

/// <summary>
/// A region scene holding one level: the sky and the sun, the ground with its collider and the hunting ground's
/// walkable surface, the woods (or the desert's scenery) round the clearing, the player's rig at the stand, the
/// game camera with the opening presentation, the level play controller with its target templates, the shot
/// tracker and the replay of great shots, and the wind; in a duel also the rival on its stand beside the player's
/// (<see cref="DuelStage"/>). The regions differ only in their <see cref="RegionStyle"/>.
/// </summary>
public abstract class LevelSceneBuilder : SceneBuilder
{
    public const string CameraName = "GameSceneCamera";

    /// <summary>The equipment table's bow and arrow levels: one bow and sight, and one arrow template, per level.</summary>
    public const int BowLevels = 6;

    public const int ArrowLevels = 6;

    protected abstract RegionStyle Style { get; }

    public override IEnumerable<float> Build()
    {
        RegionStyle style = Style;
        var ground = new LevelGround(style);
        var lit = new Material("world");
        BuildSkyAndLight(style);

        IRegionScenery scenery = style.Land == RegionLand.Desert ? new DesertScenery(ground) : new WoodsScenery(ground);
        GameObject terrain = SceneArt.AddEmpty("Terrain", null, ground.Origin, ground.Rotation);
        foreach (float part in LevelTerrain.BuildDrawn(ground, lit, scenery.ShadeAt, terrain.Transform))
        {
            yield return 0.05f + 0.35f * part;
        }
        LevelTerrain.BuildCollider(ground).AddComponent<BackGround>();
        LevelTerrain.BakeHuntingGround(ground);
        yield return 0.5f;

        scenery.Build(lit, terrain.Transform);

        Camera camera = BuildCamera(ground);
        var glow = new Material("glow") { Lit = false, Transparent = true, DoubleSided = true, ReceivesFog = false };
        var trail = new Material("arrow trail") { Lit = false, Transparent = true, DoubleSided = true };
        GameObject rig = PlayerRig.Build(style.Region, camera, ArrowTemplates.ForLevels(ArrowLevels, lit, trail), BowLevels, lit, glow);
        CameraController director = camera.GameObject.AddComponent<CameraController>();
        director.Player = rig.Transform.Find(PlayerRig.HandName)!.GameObject;
        director.PlayerBody = rig.Transform.Find(PlayerRig.BodyName);
        bool duel = DuelStage.IsDuel;
        if (duel)
        {
            DuelStage.BuildWorld(style.Region, ground, director, BowLevels, ArrowLevels, lit, trail);
        }

        // The controller first: the HUD's rows read its arrow count when they first run.
        BuildPlay(style.Region, lit);
        new GameObject(nameof(ShotTracker)).AddComponent<ShotTracker>().hand = director.Player.GetComponent<HandCtl>();
        Canvas canvas = UIKit.CreateCanvas("LevelCanvas");
        ReplayBuilder.Build(camera, canvas);
        if (duel)
        {
            DuelStage.BuildScreens(canvas.Transform, style.Land);
        }
        else
        {
            LevelHud.Build(canvas.Transform, style.Land);
            LevelPanels.Build(canvas.Transform);
        }
        // The tutorial's level and results steps lie over everything else.
        GuideOverlays.ForLevel(canvas.Transform);
        SucessEndManager results = canvas.Transform.FindDeep("SuccessPanel")!.GameObject.GetComponent<SucessEndManager>()!;
        GuideOverlays.ForResults(canvas.Transform, canvas.Transform.FindDeep("nextLeve")!.GameObject, results.backMain);
        yield return 1f;
    }

    private static void BuildSkyAndLight(RegionStyle style)
    {
        RenderSettings.Skybox = style.Sky;
        RenderSettings.Fog = true;
        RenderSettings.FogMode = FogMode.Linear;
        RenderSettings.FogColor = style.Fog;
        RenderSettings.FogStartDistance = style.FogStart;
        RenderSettings.FogEndDistance = style.FogEnd;
        RenderSettings.AmbientSkyColor = style.AmbientSky;
        RenderSettings.AmbientGroundColor = style.AmbientGround;

        var sun = new GameObject("Sun");
        Light light = sun.AddComponent<Light>();
        light.Color = style.SunColor;
        light.Intensity = style.SunIntensity;
        float elevation = style.SunElevation * Mathf.Deg2Rad, bearing = (style.StartYaw + style.SunBearing) * Mathf.Deg2Rad;
        var towardsSun = new Vector3(MathF.Sin(bearing) * MathF.Cos(elevation), MathF.Sin(elevation), MathF.Cos(bearing) * MathF.Cos(elevation));
        sun.Transform.Rotation = Quat.LookRotation(-towardsSun);
        RenderSettings.Sun = light;
    }

    private static Camera BuildCamera(LevelGround ground)
    {
        var go = new GameObject(CameraName) { Tag = Camera.MainCameraTag };
        (Vector3 position, Vector3 euler) = Presentation.StartPose(ground);
        go.Transform.SetPositionAndRotation(position, Quat.Euler(euler));
        Camera camera = go.AddComponent<Camera>();
        camera.FieldOfView = CameraController.AimFieldOfView;
        camera.NearClipPlane = 0.05f;
        camera.FarClipPlane = 2000f;
        go.AddComponent<SkyCamera>();
        go.AddComponent<Animator>().Controller = Presentation.Controller(ground);
        return camera;
    }

    private static void BuildPlay(int region, Material lit)
    {
        var play = new GameObject("PlayManager");
        PlayManager manager = play.AddComponent<PlayManager>();
        manager.TargetPrefab = new[] { TargetTemplates.Standing(lit), TargetTemplates.Moving(lit) };
        manager.AnimalPrefab = HuntTemplates.AnimalKinds(region);
        manager.animalBornPot = HuntTemplates.AnimalBornPot(region);
        manager.targetManager = HuntTemplates.TargetManager(region);
        new GameObject("Wind").AddComponent<Wind>();
    }
}
