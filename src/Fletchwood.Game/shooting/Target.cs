namespace Fletchwood.Game;

/// <summary>The ring target of the standing (level type 2) and moving (type 3) target levels; a duel shoots at a standing one.</summary>
public sealed class Target : RingFace
{
    protected override float RayLength => 1000f;

    protected override FaceKind Kind => GameManager.Instance.LevelType == 3 ? FaceKind.Moving : FaceKind.Standing;

    protected override int Score() => GameManager.Instance.LevelType switch
    {
        2 or DuelMatch.LevelType => SwitchScore(),
        3 => SwitchScore_Move(),
        _ => -1,
    };

    /// <summary>Books the standing target's ring of <see cref="RingFace.dir"/> and returns it.</summary>
    public int SwitchScore() => Book(RingTable.Standing);

    /// <summary>Books the moving target's ring of <see cref="RingFace.dir"/> and returns it.</summary>
    public int SwitchScore_Move() => Book(RingTable.Moving);
}
