namespace Fletchwood.Game;

/// <summary>One translation: a key with its Chinese and English text.</summary>
[Serializable]
public sealed class translateOne
{
    public string id = "";
    public string chinese = "";
    public string english = "";
}
