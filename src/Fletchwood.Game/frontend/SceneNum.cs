namespace Fletchwood.Game;

/// <summary>
/// The label of the level being played: region and level number, or the challenge and its number (SHOT 4 and HUNT 4,
/// in Chinese 射击 4 and 狩猎 4), written again when the player picks another language.
/// </summary>
public sealed class SceneNum : Component, ILanguageFollower
{
    protected override void Start() => FollowLanguage();

    public void FollowLanguage()
    {
        Text? label = GetComponent<Text>();
        string? text = LabelFor(GameManager.Instance);
        if (label is not null && text is not null)
        {
            label.Content = text;
        }
    }

    /// <summary>The label for the current level; null leaves the text as the scene wrote it.</summary>
    public static string? LabelFor(GameManager game) => game.LevelType switch
    {
        5 => (game.isEnglish ? "HUNT " : "狩猎 ") + game.LevelID,
        4 => (game.isEnglish ? "SHOT " : "射击 ") + game.LevelID,
        < 4 or 6 => game.SceneID + "-" + game.LevelID,
        _ => null,
    };
}
