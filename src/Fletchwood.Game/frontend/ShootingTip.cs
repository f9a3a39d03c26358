namespace Fletchwood.Game;

/// <summary>The unlock pop-up of the shooting challenge.</summary>
public sealed class ShootingTip : ChallengeTip
{
    protected override ChallengeTrack Track => ChallengeTrack.Shooting;

    public void OpenTip(int price, checkOne level) => Open(price, level);

    public void CloseTip() => Close();

    public void Unlock() => Buy();
}
