namespace Fletchwood.Game;

/// <summary>Ground and terrain: an arrow of the shot in flight that lands here is a miss and sticks in the ground.</summary>
public sealed class BackGround : Component
{
    protected override void OnCollisionEnter(Collision collision) => Landed(collision, lookAtGround: false);

    // An arrow touching the ground before its launch leaves it at the launch.
    protected override void OnCollisionExit(Collision collision) => Landed(collision, lookAtGround: true);

    private void Landed(Collision collision, bool lookAtGround)
    {
        GameObject arrow = collision.GameObject;
        if (!arrow.CompareTag(TargetScoring.ArrowTag) || !PlayManager.Instance || !PlayManager.Instance.isShoot)
        {
            return;
        }
        Debug.LogDebug("命中地面");
        EventCenter.Broadcast(EventType.SwitchTarget);
        arrow.GetComponent<Rigidbody>()?.Velocity = Vector3.Zero;
        ShotEnd.Miss(ShotEnd.ImpactShowsZero);
        if (lookAtGround)
        {
            EventCenter.Broadcast(EventType.LookAtTarget, GameObject);
        }
        else
        {
            EventCenter.Broadcast(EventType.CameraComeBack);
        }
        ShotEnd.Resolved();
        arrow.Transform.SetParent(Transform);
        EventCenter.Broadcast(EventType.ArrowDestroy);
    }
}
