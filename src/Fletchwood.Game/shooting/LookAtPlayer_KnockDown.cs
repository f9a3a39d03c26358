namespace Fletchwood.Game;

/// <summary>Turns a knock-down target to the player when it is created, leaning it back a little.</summary>
public sealed class LookAtPlayer_KnockDown : Component
{
    public static readonly Vector3 Tilt = new(5, 0, 0);

    protected override void Awake() => PlayerFacing.Turn(Transform, Tilt);
}
