namespace Fletchwood.Game;

/// <summary>The file form of the translation table ("translateData").</summary>
[Serializable]
public sealed class translateData
{
    public List<translateOne> translate = new();
}
