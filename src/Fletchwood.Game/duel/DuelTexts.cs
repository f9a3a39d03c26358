using System.Globalization;

namespace Fletchwood.Game;

/// <summary>The duel's words, in the player's language: the rivals' names and traits, and what the displays say about a match.</summary>
public static class DuelTexts
{
    private static string Say(string english, string chinese) => GameText.Say(english, chinese);

    public static string Name(rivalOne rival) => Say(rival.nameEnglish, rival.nameChinese);

    public static string Trait(rivalOne rival) => Say(rival.traitEnglish, rival.traitChinese);

    public static string You => translateManager.TextOf("duel_you");

    public static string Title => translateManager.TextOf("title_duel");

    /// <summary>A duel's heading: "Duel · " and the rival's name.</summary>
    public static string Heading(rivalOne rival) => Title + " · " + Name(rival);

    /// <summary>"Set 2", or the shoot-off.</summary>
    public static string SetCaption(DuelSet set, int number) => set.ShootOff ? Say("Shoot-off", "加赛") : Say($"Set {number}", $"第{number}局");

    /// <summary>The match's ground: the region, the distance and the rule.</summary>
    public static string Ground(rivalOne rival) =>
        Say($"{Region(rival)} · {rival.distance} m · first to {DuelMatch.PointsToWin} set points",
            $"{Region(rival)} · {rival.distance}米 · 先得{DuelMatch.PointsToWin}局分者胜");

    // The region's name from the one list of regions, as the start of a line.
    private static string Region(rivalOne rival)
    {
        Words name = Regions.ByNumber(rival.checkType)!.InText;
        return Say(char.ToUpperInvariant(name.English[0]) + name.English[1..], name.Chinese);
    }

    /// <summary>A distance from the centre as a player reads it: centimetres, or metres past one.</summary>
    public static string Distance(float metres) =>
        float.IsInfinity(metres) ? Say("miss", "脱靶")
        : metres < 1f ? (metres * 100f).ToString("0.0", CultureInfo.InvariantCulture) + Say(" cm", "厘米")
        : metres.ToString("0.00", CultureInfo.InvariantCulture) + Say(" m", "米");

    /// <summary>What a completed set means, as the banner after it says.</summary>
    public static string SetOutcome(DuelMatch match, DuelSet set, int number, rivalOne rival)
    {
        Archer? winner = set.Winner;
        if (set.ShootOff)
        {
            return winner is Archer archer ? Won(archer, rival) : Say("Too close to call: shoot again!", "难分高下：再射一箭！");
        }
        if (match.Winner is Archer matchWinner)
        {
            return Won(matchWinner, rival);
        }
        if (match.Current.ShootOff)
        {
            return Say($"{DuelMatch.PointsToWin - 1} – {DuelMatch.PointsToWin - 1}: shoot-off!", $"{DuelMatch.PointsToWin - 1}比{DuelMatch.PointsToWin - 1}：加赛！");
        }
        return winner switch
        {
            Archer.Player => Say($"You take set {number}", $"你赢下第{number}局"),
            Archer.Rival => Say($"{rival.nameEnglish} takes set {number}", $"{rival.nameChinese}赢下第{number}局"),
            _ => Say($"Set {number} tied: a point each", $"第{number}局打平，各得1分"),
        };
    }

    /// <summary>
    /// The results' headline for a match that is over, by how it was won or lost: without a set point for the loser,
    /// by a shoot-off or at most one set's points, or by more.
    /// </summary>
    public static Words Headline(DuelMatch match)
    {
        bool won = match.Winner == Archer.Player;
        int loser = Math.Min(match.SetPoints(Archer.Player), match.SetPoints(Archer.Rival));
        int margin = Math.Abs(match.SetPoints(Archer.Player) - match.SetPoints(Archer.Rival));
        if (loser == 0)
        {
            return won ? new Words("Flawless victory!", "完胜！") : new Words("Outclassed", "完败");
        }
        if (margin <= DuelMatch.SetWinPoints || match.Sets.Any(set => set.ShootOff))
        {
            return won ? new Words("Narrow victory!", "险胜！") : new Words("Narrowly defeated", "惜败");
        }
        return won ? new Words("Victory!", "胜利！") : new Words("Defeated", "落败");
    }

    private static string Won(Archer winner, rivalOne rival) =>
        winner == Archer.Player ? Say("You win the duel!", "你赢得了对决！") : Say($"{rival.nameEnglish} wins the duel", $"{rival.nameChinese}赢得了对决");
}
