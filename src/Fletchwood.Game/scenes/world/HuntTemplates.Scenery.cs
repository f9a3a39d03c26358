namespace Fletchwood.Game;

// The creatures that dress the scenery and are not hunted.
public static partial class HuntTemplates
{
    /// <summary>How high the quail's body rides above its feet.</summary>
    private const float QuailLegHeight = 0.14f;

    /// <summary>A quail walking the meadow, which flies off for good when an arrow touches it; worth nothing.</summary>
    public static Prefab QuilloBird() => new("QuilloBird", () =>
    {
        BirdLook look = BirdArt.Quail;
        GameObject root = KinematicRoot("QuilloBird");
        NavMeshAgent agent = root.AddComponent<NavMeshAgent>();
        agent.StoppingDistance = 0.4f;
        root.AddComponent<Animator>().Controller = SceneryClips.Quail(look);
        Transform model = Child(root.Transform, "Body", new Vector3(0f, QuailLegHeight + look.BodyWidth * 0.4f, 0f));
        Part(model, "Torso", Vector3.Zero, Cached("quail body", () => BirdArt.Body(look)));
        Part(model, "Head", look.HeadJoint, Cached("quail head", () => BirdArt.Head(look)));
        Part(model, "WingL", new Vector3(-look.BodyWidth * 0.3f, look.BodyWidth * 0.15f, 0f), Cached("quail left wing", () => BirdArt.Wing(look, left: true)));
        Part(model, "WingR", new Vector3(look.BodyWidth * 0.3f, look.BodyWidth * 0.15f, 0f), Cached("quail right wing", () => BirdArt.Wing(look, left: false)));
        Part(model, "Legs", new Vector3(0f, -look.BodyWidth * 0.3f, 0f), Cached("quail legs", () => BirdArt.Legs(look, QuailLegHeight + look.BodyWidth * 0.1f)));
        Part(root.Transform, "Shadow", new Vector3(0f, 0.02f, 0f), Cached("shadow", () => AnimalArt.Shadow(1f, 1f)), ShadowMaterial).LocalScale = new Vector3(0.22f, 1f, 0.3f);
        Child(root.Transform, "Top", new Vector3(0f, QuailLegHeight + 0.3f, 0.15f));
        SphereCollider feel = root.AddComponent<SphereCollider>();
        feel.Radius = 0.6f;
        feel.Center = new Vector3(0f, 0.3f, 0f);
        feel.IsTrigger = true;
        root.AddComponent<QuilloBird>().speed = 0.8f;
        return root;
    });

    /// <summary>A bear in the scenery that turns to <paramref name="player"/> and rears up whenever the player looks away.</summary>
    public static GameObject PlaceRearingBear(Vector3 at, Transform player)
    {
        AnimalLook look = AnimalArt.Bear;
        GameObject bear = BuildGround(Bear, behaviour: false);
        bear.Name = "BearAttack";
        bear.Transform.Position = at;
        EngineObject.Destroy(bear.GetComponent<NavMeshAgent>());
        bear.GetComponent<Animator>()!.Controller = SceneryClips.RearingBear(look);
        foreach (Collider zone in bear.GetComponentsInChildren<Collider>())
        {
            EngineObject.Destroy(zone.GameObject);
        }
        bear.AddComponent<BearAttack>().player = player;
        return bear;
    }
}
