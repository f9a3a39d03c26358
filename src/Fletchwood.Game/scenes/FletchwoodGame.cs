namespace Fletchwood.Game;

/// <summary>The game's scenes, as a host registers them, and the scene it starts in.</summary>
public static class FletchwoodGame
{
    public const string StartScene = StartSceneBuilder.Name;

    /// <summary>Registers every scene of the game by its name.</summary>
    public static void Register(SceneRegistry scenes)
    {
        JsonUtility.UseCompiledForms(TableForms.Default);
        scenes.Register(StartSceneBuilder.Name, () => new StartSceneBuilder());
        scenes.Register(MainSceneBuilder.Name, () => new MainSceneBuilder());
        scenes.Register(LoadSceneBuilder.Name, () => new LoadSceneBuilder());
        scenes.Register(ForestSceneBuilder.Name, () => new ForestSceneBuilder());
        scenes.Register(SnowSceneBuilder.Name, () => new SnowSceneBuilder());
        scenes.Register(DesertSceneBuilder.Name, () => new DesertSceneBuilder());
    }
}
