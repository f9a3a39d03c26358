namespace Fletchwood.Game;

/// <summary>The level's tag that analytics pages start with: scene name, level type and level number, joined by "_".</summary>
public static class LevelTag
{
    public static string Current
    {
        get
        {
            GameManager game = GameManager.Instance;
            return game.SceneName + "_" + game.LevelType + "_" + game.LevelID;
        }
    }
}
