/*
 * Gathers the names of the scenes as constants, taking the start scene's from its builder so the
 * two agree.
 */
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
}
