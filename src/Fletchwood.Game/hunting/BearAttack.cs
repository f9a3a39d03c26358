namespace Fletchwood.Game;

/// <summary>A bear set in the scenery that rears up whenever the player looks away from it.</summary>
public sealed class BearAttack : Component
{
    /// <summary>Below this yaw (degrees, 0..360) the player is looking away.</summary>
    public const float LookAwayYaw = 220f;

    public Transform player = null!;
    public Animator? anim;

    protected override void Awake() => anim = GetComponent<Animator>();

    protected override void Start()
    {
        Vector3 toPlayer = player.Position - Transform.Position;
        toPlayer.Y = 0;
        if (toPlayer.LengthSquared() > 1e-6f)
        {
            Transform.Rotation = Quat.LookRotation(toPlayer);
        }
    }

    protected override void Update()
    {
        if (Yaw360(player) < LookAwayYaw)
        {
            anim?.SetTrigger("attack");
        }
    }

    private static float Yaw360(Transform t)
    {
        float yaw = t.EulerAngles.Y % 360f;
        return yaw < 0 ? yaw + 360f : yaw;
    }
}
