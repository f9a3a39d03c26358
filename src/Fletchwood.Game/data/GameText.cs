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

    /// <summary>The toast of an allowance of the day used up: the day's videos, or a challenge's tickets.</summary>
    public static string NoChanceToday => Say("No chance taday. Please come tomorrow.", "今天的次数用光了，明天再来吧！");

    /// <summary>The toast of a reward of the day already taken.</summary>
    public static string TakenToday => Say("Today's bonus has claimed，please come tomorrow.", "今日奖励已获得，请明天再来");
}
