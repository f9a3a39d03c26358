// In the parent namespace: a namespace named Physics would hide the Physics class.
namespace Fletchwood.Engine.Tests;

/// <summary>A headless loop that runs exactly one physics step per frame, with helpers to build bodies and colliders.</summary>
public abstract class PhysicsFixture : EngineFixture
{
    protected const float Step = FrameClock.FixedStep;

    protected PhysicsFixture() => Host.FrameTime = Step;

    /// <summary>A static box (no body) centred at <paramref name="center"/>.</summary>
    protected static BoxCollider StaticBox(string name, Vector3 center, Vector3 size, bool trigger = false, int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = center;
        BoxCollider box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>A dynamic sphere body.</summary>
    protected static Rigidbody Ball(string name, Vector3 position, float radius = 0.5f, bool gravity = true)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.AddComponent<SphereCollider>().Radius = radius;
        Rigidbody body = go.AddComponent<Rigidbody>();
        body.UseGravity = gravity;
        return body;
    }

    /// <summary>
    /// An arrow like the game's: a thin box 0.8 m long along its local x axis, 6 cm across, 50 g, swept,
    /// turned so that its x axis points along <paramref name="direction"/>, flying at <paramref name="speed"/>.
    /// </summary>
    protected static Rigidbody Arrow(Vector3 tail, Vector3 direction, float speed, bool gravity = false)
    {
        direction = Vector3.Normalize(direction);
        var go = new GameObject("arrow") { Tag = "Arrow" };
        // Forward (z) along the flight, then a quarter turn about y lays the local x axis along it.
        go.Transform.Rotation = Quat.LookRotation(direction) * Quat.Euler(0f, -90f, 0f);
        go.Transform.Position = tail + direction * 0.4f;
        go.AddComponent<BoxCollider>().Size = new Vector3(0.8f, 0.06f, 0.06f);
        Rigidbody body = go.AddComponent<Rigidbody>();
        body.Mass = 0.05f;
        body.UseGravity = gravity;
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        body.CollisionDetectionMode = CollisionDetectionMode.Continuous;
        body.Velocity = direction * speed;
        return body;
    }

    /// <summary>The arrow's tip: half its length along its local x axis from its centre.</summary>
    protected static Vector3 Tip(Rigidbody arrow) => arrow.Transform.TransformPoint(new Vector3(0.4f, 0f, 0f));
}

/// <summary>Writes every physics callback of its object into a shared log, as "object.Callback(other)".</summary>
public sealed class CallbackRecorder : Component
{
    public static readonly List<string> Log = new();
    public static readonly List<Collision> Collisions = new();

    protected internal override void OnTriggerEnter(Collider other) => Log.Add($"{Name}.TriggerEnter({other.Name})");

    protected internal override void OnTriggerExit(Collider other) => Log.Add($"{Name}.TriggerExit({other.Name})");

    protected internal override void OnCollisionEnter(Collision collision)
    {
        Log.Add($"{Name}.CollisionEnter({collision.Collider.Name})");
        Collisions.Add(collision);
    }

    protected internal override void OnCollisionExit(Collision collision) => Log.Add($"{Name}.CollisionExit({collision.Collider.Name})");

    public static void Clear()
    {
        Log.Clear();
        Collisions.Clear();
    }
}
