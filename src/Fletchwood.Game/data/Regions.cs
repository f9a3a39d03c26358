namespace Fletchwood.Game;

/// <summary>
/// The regions of the main line, in the order the player walks them: the one list every screen, level, pack and
/// scene reads, so that a region added here is a region everywhere. Each has a scene the game registers, so the
/// levels of every region listed can be played.
/// </summary>
public static class Regions
{
    public static readonly Region Forest = new(1, SceneNames.Forest, "Forest", new Words("Forest", "森林"), new Words("forest", "森林"), Drones: true);
    public static readonly Region Snow = new(2, SceneNames.Snow, "Snow", new Words("Snowfield", "雪原"), new Words("snow", "雪原"), Drones: false);
    public static readonly Region Desert = new(3, SceneNames.Desert, "Desert", new Words("Desert", "沙漠"), new Words("desert", "沙漠"), Drones: true);

    /// <summary>Every region, by number.</summary>
    public static readonly IReadOnlyList<Region> All = new[] { Forest, Snow, Desert };

    /// <summary>The region of a number, or null when there is none.</summary>
    public static Region? ByNumber(int number) => number >= 1 && number <= All.Count ? All[number - 1] : null;

    /// <summary>The region whose levels play in a scene, or null when the scene holds none.</summary>
    public static Region? ByScene(string sceneName) => All.FirstOrDefault(region => region.SceneName == sceneName);

    /// <summary>Whether levels of region <paramref name="number"/> can be played: it is a region of the list.</summary>
    public static bool IsPlayable(int number) => ByNumber(number) is not null;
}
