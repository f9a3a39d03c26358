namespace Fletchwood.Game;

/// <summary>
/// The regions levels are played in, by number (a level's <see cref="checkOne.checkType"/>): region n is played in
/// the region scene at place n − 1, when the game has levels to play there. The checks of the level rules take
/// their regions from here.
/// </summary>
public static class LevelRegions
{
    private static readonly (string Scene, Words Name)[] Regions =
    {
        (SceneNames.Forest, new Words("forest", "森林")),
        (SceneNames.Snow, new Words("snow", "雪原")),
        (SceneNames.Desert, new Words("desert", "沙漠")),
    };

    /// <summary>The region scene names by region − 1.</summary>
    public static string[] Scenes() => Regions.Select(r => r.Scene).ToArray();

    /// <summary>Whether levels of region <paramref name="region"/> can be played: it has a region scene with levels to play in.</summary>
    public static bool IsPlayable(int region) =>
        region >= 1 && region <= Regions.Length && SceneNames.IsPlayableRegion(Regions[region - 1].Scene);

    /// <summary>The playable regions, in order.</summary>
    public static IEnumerable<int> Playable() => Enumerable.Range(1, Regions.Length).Where(IsPlayable);

    /// <summary>The region's name in a sentence ("forest", "森林").</summary>
    public static Words Name(int region) => Regions[region - 1].Name;
}
