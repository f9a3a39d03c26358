namespace Fletchwood.Game;

/// <summary>A trigger volume around a target: the arrow of the shot in flight that enters it has missed, and stays in it.</summary>
public sealed class TargetMiss : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (TargetScoring.Catch(other, Transform) is null)
        {
            return;
        }
        ShotEnd.Miss(ShotEnd.ImpactShowsZero);
        EventCenter.Broadcast(EventType.CameraComeBack);
        ShotEnd.Resolved();
        EventCenter.Broadcast(EventType.ArrowDestroy);
    }
}
