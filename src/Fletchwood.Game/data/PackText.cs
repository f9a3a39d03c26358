namespace Fletchwood.Game;

/// <summary>A text of a level pack in both of the game's languages.</summary>
[Serializable]
public sealed class PackText
{
    public string english = "";
    public string chinese = "";

    public Words ToWords() => new(english, chinese);
}
