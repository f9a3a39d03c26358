namespace Fletchwood.Game.Tests.Support;

/// <summary>
/// A level on a region's hunting ground (the forest's unless asked), headless: the real game started, the level
/// copied into the game state as level entry does, then a scene with the ground, the player's rig and the level
/// controller holding the region's hunt templates. Arrows are plain bodies tagged "Arrow" sent at a point.
/// </summary>
public sealed class HuntLevel : IDisposable
{
    public const string SceneName = "HuntLevel";

    /// <param name="region">The region index of the ground and templates (0 forest, 1 snow, 2 desert).</param>
    public HuntLevel(int levelType, int levelId = 1, Action<GameManager>? setUp = null, float gameTime = 120f, float moveSpeed = 3f, int region = 0)
    {
        Run = new GameHost().Start();
        GameManager game = Run.Game;
        game.SceneID = region + 1;
        game.SceneName = Regions.All[region].SceneName;
        game.LevelType = levelType;
        game.LevelID = levelId;
        game.ArrowNum = 8;
        game.MessionData = new[] { 50, 0, 0 };
        var level = new checkOne { targetType = levelType, moveSpeed = moveSpeed };
        if (levelType is 4 or 5)
        {
            game.huntingData = level;
        }
        else
        {
            game.checkData = level;
        }
        setUp?.Invoke(game);
        Run.Host.Register(SceneName, () => new ActionScene(SceneName, () =>
        {
            HuntingGroundStage.Build(region);
            PlayManager play = new GameObject("PlayManager").AddComponent<PlayManager>();
            play.AnimalPrefab = HuntTemplates.AnimalKinds(region);
            play.animalBornPot = HuntTemplates.AnimalBornPot(region);
            play.targetManager = HuntTemplates.TargetManager(region);
            play.gameTime = gameTime;
            // Ring targets are not what these levels look at: bare stand-ins.
            play.TargetPrefab = new[] { new Prefab("Target", () => new GameObject("Target")), new Prefab("MovingTarget", () => new GameObject("MovingTarget")) };
        }));
        Run.Host.Load(SceneName);
    }

    public GameHost Run { get; }

    public HeadlessHost Host => Run.Host;

    public PlayManager Play => PlayManager.Instance;

    /// <summary>Looses an arrow from 6 units before <paramref name="point"/>, flying at it along <paramref name="direction"/>.</summary>
    public GameObject Shoot(Vector3 point, Vector3? direction = null, float speed = 40f)
    {
        Vector3 along = (direction ?? new Vector3(1f, -0.2f, 0.3f)).Normalized();
        var arrow = new GameObject("Arrow") { Tag = "Arrow" };
        arrow.Transform.SetPositionAndRotation(point - along * 6f, Quat.LookRotation(along));
        Rigidbody body = arrow.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.CollisionDetectionMode = CollisionDetectionMode.Continuous;
        arrow.AddComponent<SphereCollider>().Radius = 0.05f;
        // The scorers read the head (child 0) and the tail (child 3).
        string[] parts = { "Head", "Shaft", "Fletching", "Tail" };
        for (int i = 0; i < parts.Length; i++)
        {
            var part = new GameObject(parts[i]);
            part.Transform.SetParent(arrow.Transform, false);
            part.Transform.LocalPosition = new Vector3(0f, 0f, 0.4f - i * 0.8f / 3f);
        }
        body.Velocity = along * speed;
        Play.isShoot = true;
        Play.isLive = true;
        return arrow;
    }

    /// <summary>The middle of the hit zone named <paramref name="zone"/> of <paramref name="animal"/>.</summary>
    public static Vector3 ZoneCentre(Component animal, string zone = "Zone Body") =>
        animal.Transform.FindDeep(zone)!.GetComponent<Collider>()!.Bounds.Center;

    public void Dispose() => Run.Dispose();
}
