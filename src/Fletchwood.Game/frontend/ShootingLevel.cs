namespace Fletchwood.Game;

/// <summary>A level slot of the shooting challenge.</summary>
public sealed class ShootingLevel : ChallengeLevel
{
    protected override ChallengeTrack Track => ChallengeTrack.Shooting;

    public void ShowTip() => OfferUnlock();

    public void EnterLevel() => Enter();

    public void FreshLevel() => Refresh();
}
