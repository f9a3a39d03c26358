namespace Fletchwood.Game;

/// <summary>
/// A label whose text a table key cannot carry (a composed text, a text from a record) and which is written again
/// in the player's language when the language changes: a pair of texts, or a text worked out from the game's data.
/// </summary>
public sealed class LanguagePair : Component, ILanguageFollower
{
    private Func<string> _text = () => "";

    /// <summary>Gives <paramref name="label"/> the two texts and shows the player's.</summary>
    public static Text On(Text label, string english, string chinese) => On(label, () => GameText.Say(english, chinese));

    /// <summary>Gives <paramref name="label"/> the two texts and shows the player's.</summary>
    public static Text On(Text label, Words words) => On(label, words.English, words.Chinese);

    /// <summary>Gives <paramref name="label"/> a text worked out in the player's language (by <see cref="GameText.Say"/>) and shows it.</summary>
    public static Text On(Text label, Func<string> text)
    {
        LanguagePair pair = label.GameObject.GetComponent<LanguagePair>() ?? label.GameObject.AddComponent<LanguagePair>();
        pair._text = text;
        pair.FollowLanguage();
        return label;
    }

    public void FollowLanguage()
    {
        if (GetComponent<Text>() is Text label)
        {
            label.Content = _text();
        }
    }
}
