namespace Fletchwood.Game.Tests.Support;

/// <summary>
/// The player rig of the test level from primitive stand-ins: the rig with its aim, the hand with its draw
/// and shoot clips and their key frames, one bow and sight per bow level, one arrow template per arrow level.
/// </summary>
public static class TestRig
{
    public const int Levels = 6;

    /// <summary>The sight's aim point straight ahead of the eye, so the arrow flies where the view's centre points.</summary>
    public static readonly Vector3 AimPoint = new(0f, 0f, 0.8f);

    /// <summary>Half the arrow's length: the head and tail sit this far in front of and behind its centre.</summary>
    public const float HalfLength = 0.4f;

    public const float DrawSeconds = 0.6f;

    public static PlayerCtl Build(int region, Camera camera)
    {
        var rig = new GameObject("Player");
        rig.Transform.Position = RegionLayout.Stand[region - 1];
        rig.Transform.EulerAngles = new Vector3(0f, RegionLayout.StartYaw[region - 1], 0f);
        PlayerCtl player = rig.AddComponent<PlayerCtl>();
        player.UserCamera = camera;
        player.MaxY = 10f;
        player.ReadyEffect = new GameObject("ReadyEffect");
        player.ReadyEffect.Transform.SetParent(rig.Transform, false);

        var hand = new GameObject("Hand");
        hand.Transform.SetParent(rig.Transform, false);
        hand.Transform.SetAsFirstSibling();
        HandCtl handCtl = hand.AddComponent<HandCtl>();
        hand.AddComponent<Animator>().Controller = HandClips();
        new GameObject("jian02").Transform.SetParent(hand.Transform, false);
        for (int i = 0; i < Levels; i++)
        {
            var bow = new GameObject("Bow" + (i + 1));
            bow.Transform.SetParent(hand.Transform, false);
            handCtl.Bows.Add(bow);
            var sight = new GameObject("Aim" + (i + 1));
            sight.Transform.SetParent(hand.Transform, false);
            var blank = new GameObject("AimPoint");
            blank.Transform.SetParent(sight.Transform, false);
            blank.Transform.LocalPosition = AimPoint;
            sight.AddComponent<SignGive>().blank = blank.Transform;
            handCtl.Aims.Add(sight);
        }
        handCtl.ArrowPrefabs = Enumerable.Range(0, Levels).Select(ArrowTemplate).ToArray();
        hand.SetActive(false);

        var body = new GameObject("PlayerBody");
        body.Transform.SetParent(rig.Transform, false);
        return player;
    }

    private static AnimatorController HandClips()
    {
        AnimationClip draw = new AnimationClip("lagong", DrawSeconds)
            .AddEvent(0f, nameof(HandCtl.DrawBowMusic))
            .AddEvent(0.1f, nameof(HandCtl.CreatArrow))
            .AddEvent(0.3f, nameof(HandCtl.DrawArrow))
            .AddEvent(DrawSeconds, nameof(HandCtl.PlayerReady));
        AnimationClip shoot = new AnimationClip("she", 0.3f).AddEvent(0f, nameof(HandCtl.ShootArrow)).AddEvent(0.2f, nameof(HandCtl.WaveBow));
        return new AnimatorController("Hand")
            .AddState("idle", null)
            .AddState("lagong", draw)
            .AddState("she", shoot)
            .SetDefault("idle")
            .AddTransition(null, "lagong", null, TransitionCondition.Trigger("lagong"))
            .AddTransition(null, "she", null, TransitionCondition.Trigger("she"))
            .AddTransition("she", "idle", 1f);
    }

    private static Prefab ArrowTemplate(int level) => new("Arrow" + (level + 1), () =>
    {
        var arrow = new GameObject("Arrow") { Tag = TargetScoring.ArrowTag };
        Rigidbody body = arrow.AddComponent<Rigidbody>();
        BoxCollider box = arrow.AddComponent<BoxCollider>();
        ArrowTuning.Apply(body, box);
        arrow.AddComponent<Arrow>();
        Child(arrow, "Head", new Vector3(HalfLength, 0f, 0f));
        Child(arrow, "Shaft", Vector3.Zero);
        Child(arrow, "Trail", Vector3.Zero).SetActive(false);
        Child(arrow, "Tail", new Vector3(-HalfLength, 0f, 0f));
        return arrow;
    });

    private static GameObject Child(GameObject parent, string name, Vector3 position)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalPosition = position;
        return child;
    }
}
