namespace Fletchwood.Game.Tests.Duel;

/// <summary>The set points and the shoot-off, arrow by arrow as the turns go: player, rival, player, ...</summary>
public sealed class DuelMatchTests
{
    // A set as the two archers' three rings, "10 9 8 / 9 9 9"; a shoot-off as the two distances in centimetres, "@4 / @12"
    // (a distance of "-" is a miss).
    private static DuelMatch Play(params string[] sets)
    {
        var match = new DuelMatch();
        foreach (string set in sets)
        {
            string[] sides = set.Split('/');
            DuelArrow[] player = Arrows(sides[0]), rival = Arrows(sides[1]);
            for (int i = 0; i < player.Length; i++)
            {
                Assert.Equal(Archer.Player, match.NextShooter);
                match.Record(player[i]);
                Assert.Equal(Archer.Rival, match.NextShooter);
                match.Record(rival[i]);
            }
        }
        return match;
    }

    private static DuelArrow[] Arrows(string side) => side.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(a =>
        a == "-" ? DuelArrow.Miss
        : a.StartsWith('@') ? new DuelArrow(5, float.Parse(a[1..], System.Globalization.CultureInfo.InvariantCulture) / 100f)
        : new DuelArrow(int.Parse(a, System.Globalization.CultureInfo.InvariantCulture), 1f)).ToArray();

    public static readonly TheoryData<string[], int, int, Archer?, int> Matches = new()
    {
        // sets, player's set points, rival's, winner (null: still shooting), shoot-offs shot
        { new[] { "10 10 10 / 9 9 9", "9 9 9 / 8 8 8", "8 8 8 / 7 7 7" }, 6, 0, Archer.Player, 0 },
        { new[] { "9 9 9 / 9 9 9" }, 1, 1, null, 0 },
        // The bull's-eye counts 10: 11 11 11 ties 10 10 10.
        { new[] { "11 11 11 / 10 10 10" }, 1, 1, null, 0 },
        { new[] { "7 7 7 / 8 8 8", "7 7 7 / 8 8 8", "9 9 9 / 1 1 1", "6 6 6 / 9 9 9" }, 2, 6, Archer.Rival, 0 },
        // 5–3 and a tie: 6–4 wins outright, no shoot-off.
        { new[] { "9 9 9 / 8 8 8", "8 8 8 / 9 9 9", "9 9 9 / 8 8 8", "8 8 8 / 8 8 8", "8 8 8 / 8 8 8" }, 6, 4, Archer.Player, 0 },
        // 4–4 and a tie: 5–5, the shoot-off decides; the arrow closer to the centre wins the last point.
        { new[] { "9 9 9 / 8 8 8", "8 8 8 / 9 9 9", "9 9 9 / 8 8 8", "8 8 8 / 9 9 9", "7 7 7 / 7 7 7" }, 5, 5, null, 0 },
        { new[] { "9 9 9 / 8 8 8", "8 8 8 / 9 9 9", "9 9 9 / 8 8 8", "8 8 8 / 9 9 9", "7 7 7 / 7 7 7", "@4.2 / @12" }, 6, 5, Archer.Player, 1 },
        { new[] { "9 9 9 / 8 8 8", "8 8 8 / 9 9 9", "9 9 9 / 8 8 8", "8 8 8 / 9 9 9", "7 7 7 / 7 7 7", "@30 / @2.5" }, 5, 6, Archer.Rival, 1 },
        // 3–5 and a won set: 5–5 too. Two misses in the shoot-off cannot be told apart: it is shot again.
        { new[] { "8 8 8 / 9 9 9", "9 9 9 / 9 9 9", "9 9 9 / 8 8 8", "8 8 8 / 9 9 9", "10 9 9 / 9 9 9", "- / -", "@9 / @8.9" }, 5, 6, Archer.Rival, 2 },
        // A miss scores nothing in a set.
        { new[] { "- - - / 1 - -" }, 0, 2, null, 0 },
    };

    [Theory]
    [MemberData(nameof(Matches))]
    public void Set_points_add_up_set_by_set_and_a_shoot_off_decides_at_five_all(string[] sets, int player, int rival, Archer? winner, int shootOffs)
    {
        DuelMatch match = Play(sets);

        Assert.Equal((player, rival), (match.SetPoints(Archer.Player), match.SetPoints(Archer.Rival)));
        Assert.Equal(winner, match.Winner);
        Assert.Equal(shootOffs, match.Sets.Count(s => s.ShootOff && s.IsComplete));
        if (winner is null)
        {
            // Still shooting: a fresh set (or shoot-off) waits for the player's arrow.
            Assert.Empty(match.Current.Player);
            Assert.Equal(player == DuelMatch.PointsToWin - 1 && rival == DuelMatch.PointsToWin - 1, match.Current.ShootOff);
        }
    }

    [Fact]
    public void Sets_won_count_outright_sets_only_and_a_finished_match_takes_no_more_arrows()
    {
        DuelMatch match = Play("9 9 9 / 8 8 8", "8 8 8 / 9 9 9", "9 9 9 / 8 8 8", "8 8 8 / 9 9 9", "7 7 7 / 7 7 7", "@4 / @12");

        Assert.Equal(2, match.SetsWon(Archer.Player));
        Assert.Equal(2, match.SetsWon(Archer.Rival));
        Assert.Equal(5, match.NumberOf(match.Sets[^1]));
        Assert.Throws<InvalidOperationException>(() => match.Record(new DuelArrow(10, 0f)));
    }

    public static readonly TheoryData<string[], string, string> Headlines = new()
    {
        // The loser without a set point.
        { new[] { "10 10 10 / 9 9 9", "9 9 9 / 8 8 8", "8 8 8 / 7 7 7" }, "Flawless victory!", "完胜！" },
        { new[] { "7 7 7 / 8 8 8", "7 7 7 / 8 8 8", "1 1 1 / 9 9 9" }, "Outclassed", "完败" },
        // 6–4: a set's points apart.
        { new[] { "9 9 9 / 8 8 8", "8 8 8 / 9 9 9", "9 9 9 / 8 8 8", "8 8 8 / 8 8 8", "8 8 8 / 8 8 8" }, "Narrow victory!", "险胜！" },
        { new[] { "8 8 8 / 9 9 9", "9 9 9 / 8 8 8", "8 8 8 / 9 9 9", "8 8 8 / 8 8 8", "8 8 8 / 8 8 8" }, "Narrowly defeated", "惜败" },
        // Decided by a shoot-off.
        { new[] { "9 9 9 / 8 8 8", "8 8 8 / 9 9 9", "9 9 9 / 8 8 8", "8 8 8 / 9 9 9", "7 7 7 / 7 7 7", "@30 / @2.5" }, "Narrowly defeated", "惜败" },
        // 6–2 and 2–6: clearly.
        { new[] { "9 9 9 / 8 8 8", "8 8 8 / 9 9 9", "9 9 9 / 8 8 8", "9 9 9 / 8 8 8" }, "Victory!", "胜利！" },
        { new[] { "7 7 7 / 8 8 8", "7 7 7 / 8 8 8", "9 9 9 / 1 1 1", "6 6 6 / 9 9 9" }, "Defeated", "落败" },
    };

    [Theory]
    [MemberData(nameof(Headlines))]
    public void The_results_headline_says_how_wide_the_margin_was_in_both_languages(string[] sets, string english, string chinese)
    {
        DuelMatch match = Play(sets);

        Assert.True(match.IsOver);
        Assert.Equal(new Words(english, chinese), DuelTexts.Headline(match));
    }
}
