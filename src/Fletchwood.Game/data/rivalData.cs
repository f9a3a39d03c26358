namespace Fletchwood.Game;

/// <summary>The file form of the duel ladder's rivals ("rivalData").</summary>
[Serializable]
public sealed class rivalData
{
    public List<rivalOne> rivals = new();
}
