namespace Fletchwood.Game;

/// <summary>The file form of a level list: the main line ("checkData") or the challenge levels ("specialCheckData").</summary>
[Serializable]
public sealed class checkDatas
{
    public List<checkOne> checkData = new();
}
