namespace Fletchwood.Game;

/// <summary>
/// Turns the key written in its label into the text of the player's language, just before the first frame, and
/// again whenever the player picks another language. A label built with a key as its text gets one at once
/// (<see cref="UIKit.Label"/>), already translated.
/// </summary>
public sealed class translateTool : Component, ILanguageFollower
{
    /// <summary>The key; when the scene gives none, the label's text just before the first frame is taken as it.</summary>
    public string? key;

    protected override void Start()
    {
        Text? label = GetComponent<Text>();
        if (label is not null)
        {
            key ??= label.Content;
            label.Content = translateManager.TextOf(key);
            label.Bold = false;
        }
    }

    public void FollowLanguage()
    {
        if (key is not null && GetComponent<Text>() is Text label)
        {
            label.Content = translateManager.TextOf(key);
        }
    }
}
