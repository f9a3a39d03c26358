namespace Fletchwood.Game;

/// <summary>The unlock pop-up of the hunting challenge.</summary>
public sealed class HuntingTip : ChallengeTip
{
    protected override ChallengeTrack Track => ChallengeTrack.Hunting;

    public void OpenTip(int price, checkOne level) => Open(price, level);

    public void CloseTip() => Close();

    public void Unlock() => Buy();
}
