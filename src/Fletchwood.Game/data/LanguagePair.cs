namespace Fletchwood.Game;

/// <summary>
/// A label whose text a builder composed in both languages (a name with a number in it, which no table key
/// holds): it shows the player's language and follows it.
/// </summary>
public sealed class LanguagePair : Component, ILanguageFollower
{
    public string english = "";
    public string chinese = "";

    /// <summary>Gives <paramref name="label"/> the two texts and shows the player's.</summary>
    public static Text On(Text label, string english, string chinese)
    {
        LanguagePair pair = label.GameObject.GetComponent<LanguagePair>() ?? label.GameObject.AddComponent<LanguagePair>();
        pair.english = english;
        pair.chinese = chinese;
        pair.FollowLanguage();
        return label;
    }

    public void FollowLanguage()
    {
        if (GetComponent<Text>() is Text label)
        {
            label.Content = GameText.English ? english : chinese;
        }
    }
}
