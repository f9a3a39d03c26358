namespace Fletchwood.Game;

/// <summary>The scoring face of a drone: its own rings, a short scoring ray, scored in every level type.</summary>
public sealed class Target_Drone : RingFace
{
    public Rigidbody? rb;

    protected override float RayLength => 10f;

    protected override void Start() => rb = GetComponent<Rigidbody>();

    protected override void Score() => SwitchScore_Drone();

    public void SwitchScore_Drone() => isMiss = TargetScoring.ApplyRing(RingTable.Ring(RingTable.Drone, dir));
}
