namespace Fletchwood.Game;

/// <summary>Turns a target model to the player when it is created, then tips it by <see cref="Tilt"/> in its own frame.</summary>
public sealed class LookAtPlayer : Component
{
    public static readonly Vector3 Tilt = new(-90, 0, 0);

    protected override void Awake() => PlayerFacing.Turn(Transform, Tilt);
}
