namespace Fletchwood.Game;

/// <summary>A level slot of the hunting challenge.</summary>
public sealed class HuntingLevel : ChallengeLevel
{
    protected override ChallengeTrack Track => ChallengeTrack.Hunting;

    public void ShowTip() => OfferUnlock();

    public void EnterLevel() => Enter();

    public void FreshLevel() => Refresh();
}
