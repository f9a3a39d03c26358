namespace Fletchwood.Game;

/// <summary>The names scenes are loaded by.</summary>
public static class SceneNames
{
    public const string Start = StartSceneBuilder.Name;
    public const string Load = "LoadScene";
    public const string Main = "MainScene";
    public const string Forest = "ForestScene";
    public const string Snow = "SnowScene";
    public const string Desert = "DesertScene";

    /// <summary>Whether <paramref name="name"/> is a region scene the game has levels to play in.</summary>
    public static bool IsPlayableRegion(string name) => Regions.ByScene(name) is not null;
}
