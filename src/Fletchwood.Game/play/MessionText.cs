namespace Fletchwood.Game;

/// <summary>
/// What the mission panels share: the mission a row shows, each kind's text in both languages and the level counter it tests.
/// The pause and results panels word the nine-ring mission as a count of shots.
/// </summary>
public static class MessionText
{
    /// <summary>
    /// The mission a panel row shows, by its place among its siblings: one of the level's three, while a
    /// level plays. False for a row past the third or outside a level.
    /// </summary>
    public static bool TryRow(Transform row, out int kind, out int aim)
    {
        int i = row.GetSiblingIndex();
        if (i < 3 && PlayManager.Instance)
        {
            GameManager game = GameManager.Instance;
            kind = game.MessionID[i];
            aim = game.MessionData[i];
            return true;
        }
        kind = 0;
        aim = 0;
        return false;
    }

    /// <summary>The kind's text, or null for a kind the game does not know.</summary>
    public static string? For(int kind, bool isEnglish, bool shotCountWording = false) => kind switch
    {
        1 => isEnglish ? "Required Score" : "当前关卡所需分数",
        2 => isEnglish ? "9 Rings or Better" : shotCountWording ? "不低于9环次数" : "不低于9环数",
        3 => isEnglish ? "10 Rings or Better" : "不低于10环数",
        4 => isEnglish ? "Hit the target" : "射中次数",
        5 => isEnglish ? "Hit the bull's-eye" : "击中靶心次数",
        6 => isEnglish ? "Shoot all prey" : "射中所有猎物",
        7 => isEnglish ? "Break balloons" : "击破气球",
        8 => isEnglish ? "Crack shot" : "百发百中",
        _ => null,
    };

    /// <summary>The counter kinds 1 to 6 test; 0 for the others.</summary>
    public static int Tested(int kind, PlayManager play) => kind switch
    {
        1 => play.scoreTotal,
        2 => play.nineRingNum,
        3 => play.tenRingNum,
        4 or 6 => play.shootAimNum,
        5 => play.elevenRingNum,
        _ => 0,
    };

    /// <summary>Whole times the aim was reached (0 for an aim of 0).</summary>
    public static int Quotient(int value, int aim) => aim == 0 ? 0 : value / aim;

    /// <summary>
    /// How full a counted mission's bar is: the share of the aim reached, so that it moves with its "2/3" beside it
    /// and is full exactly when the mission is met (an aim of 0 is never met, so it stays empty).
    /// </summary>
    public static float CountFill(int value, int aim) => Quotient(value, aim) >= 1 ? 1f : aim <= 0 ? 0f : Math.Max(0f, (float)value / aim);

    /// <summary>
    /// The share of the aim reached, divided as floating point: an aim of 0 is met by any score (an infinite
    /// share), and nothing of nothing (not a number) counts as 0, so that it fills no bar and meets nothing.
    /// </summary>
    public static float Ratio(int value, int aim)
    {
        float share = (float)value / aim;
        return float.IsNaN(share) ? 0f : share;
    }
}
