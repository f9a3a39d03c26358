namespace Fletchwood.Game;

/// <summary>The scoring face of a drone: its own rings, a short scoring ray, scored in every level type.</summary>
public sealed class Target_Drone : RingFace
{
    public Rigidbody? rb;

    protected override float RayLength => 10f;

    protected override void Start() => rb = GetComponent<Rigidbody>();

    protected override FaceKind Kind => FaceKind.Drone;

    protected override int Score() => SwitchScore_Drone();

    /// <summary>Books the drone's ring of <see cref="RingFace.dir"/> and returns it.</summary>
    public int SwitchScore_Drone() => Book(RingTable.Drone);
}
