namespace Fletchwood.Game;

/// <summary>
/// One region of the main line: its number (a level's <c>checkType</c>, the game state's <c>SceneID</c>), the
/// scene its levels play in, the word its analytics pages use and its name in both languages.
/// </summary>
public sealed record Region(int Number, string SceneName, string PageName, string English, string Chinese)
{
    /// <summary>The region's place in the per-region tables of the world (<see cref="RegionLayout"/>): its number less one.</summary>
    public int Index => Number - 1;

    public string Name(bool english) => english ? English : Chinese;
}
