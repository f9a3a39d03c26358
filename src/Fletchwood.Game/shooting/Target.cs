namespace Fletchwood.Game;

/// <summary>The ring target of the standing (level type 2) and moving (type 3) target levels; a duel shoots at a standing one.</summary>
public sealed class Target : RingFace
{
    protected override float RayLength => 1000f;

    protected override void Score()
    {
        switch (GameManager.Instance.LevelType)
        {
            case 2:
            case DuelMatch.LevelType:
                SwitchScore();
                break;
            case 3:
                SwitchScore_Move();
                break;
        }
    }

    public void SwitchScore() => isMiss = TargetScoring.ApplyRing(RingTable.Ring(RingTable.Standing, dir));

    public void SwitchScore_Move() => isMiss = TargetScoring.ApplyRing(RingTable.Ring(RingTable.Moving, dir));
}
