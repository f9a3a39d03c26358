namespace Fletchwood.Game;

/// <summary>The label of the level being played: region and level number, or SHOT and HUNT for the challenges.</summary>
public sealed class SceneNum : Component
{
    protected override void Start()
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
        5 => "HUNT",
        4 => "SHOT",
        < 4 or 6 => game.SceneID + "-" + game.LevelID,
        _ => null,
    };
}
