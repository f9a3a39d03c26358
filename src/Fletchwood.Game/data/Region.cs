namespace Fletchwood.Game;

/// <summary>
/// One region of the main line: its number (a level's <c>checkType</c>, the game state's <c>SceneID</c>), the
/// scene its levels play in, the word its analytics pages use, its name as a title ("Snowfield", "雪原") and as
/// it stands inside a sentence ("snow", "雪原"), and whether drones fly there: the level controller turns them to
/// face an archer who looks down a lane like the forest's and the desert's (the snow's runs another way).
/// </summary>
public sealed record Region(int Number, string SceneName, string PageName, Words Title, Words InText, bool Drones)
{
    /// <summary>The region's place in the per-region tables of the world (<see cref="RegionLayout"/>): its number less one.</summary>
    public int Index => Number - 1;
}
