namespace Fletchwood.Game;

/// <summary>
/// The player's language for what code writes itself: messages carry both languages inline and pick one here.
/// Labels that a scene builds carry a translation key instead (<see cref="translateTool"/>).
/// </summary>
public static class GameText
{
    /// <summary>Whether the game speaks English (it does before there is a game state).</summary>
    public static bool English => !GameManager.Instance || GameManager.Instance.isEnglish;

    /// <summary>The text in the player's language.</summary>
    public static string Say(string english, string chinese) => English ? english : chinese;
}
