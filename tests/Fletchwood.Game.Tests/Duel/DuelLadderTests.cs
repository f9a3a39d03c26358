/*
 * Runs the duel ladder inside a started game, booking matches with Book and reading them back
 * through Record, IsOpen and Current. The ladder is loaded when the host starts, so a test that
 * needs an existing file writes it first, and each test fetches DuelLadder.Instance only after
 * Start. A restart is played by ending one host and starting another on the same temporary folder.
 */
namespace Fletchwood.Game.Tests.Duel;

/// <summary>The ladder's save: a first start, a win and a loss booked and read back, a damaged file, a shorter ladder's file.</summary>
public sealed class DuelLadderTests
{
    private static GameHost Start(TemporaryFolder folder) => new GameHost(dataFolder: folder.Path).Start();

    [Fact]
    public void A_new_ladder_opens_the_first_rival_only_and_writes_nothing_until_a_match_is_booked()
    {
        using var folder = new TemporaryFolder();
        using GameHost run = Start(folder);
        DuelLadder ladder = DuelLadder.Instance;

        Assert.Equal(10, ladder.results.Count);
        Assert.Equal(new[] { 1 }, ladder.results.Where(r => r.inOpen == 1).Select(r => r.id));
        Assert.Equal(1, ladder.Current!.id);
        Assert.False(File.Exists(folder.File(DuelLadder.SaveFile)));
    }

    [Fact]
    public void A_win_opens_the_next_rival_a_loss_does_not_and_both_are_read_back_after_a_restart()
    {
        using var folder = new TemporaryFolder();
        using (GameHost first = Start(folder))
        {
            DuelLadder ladder = DuelLadder.Instance;
            // Book returns true only when the match opens a rival: not for this loss, but for the
            // first win below. The second win returns false because rival 2 is open already.
            Assert.False(ladder.Book(1, won: false, 4, 6));
            Assert.False(ladder.IsOpen(2));
            Assert.True(ladder.Book(1, won: true, 6, 2));
            Assert.False(ladder.Book(1, won: true, 6, 5));
            Assert.False(ladder.Book(2, won: false, 2, 6));
        }

        using GameHost second = Start(folder);
        DuelLadder read = DuelLadder.Instance;
        duelOne one = read.Record(1);
        // The first best was the 4–6 loss; the 6–2 win replaced it, and the narrower 6–5 win only
        // raised the win count.
        Assert.Equal((1, 2, 1, 6, 2), (one.inOpen, one.wins, one.losses, one.bestFor, one.bestAgainst));
        // A lone loss still stands as the best match, 2–6, until something better is booked.
        Assert.Equal((1, 0, 1, 2, 6), (read.Record(2).inOpen, read.Record(2).wins, read.Record(2).losses, read.Record(2).bestFor, read.Record(2).bestAgainst));
        Assert.False(read.IsOpen(3));
        // Rival 2 is open but not yet beaten, which makes it the current one.
        Assert.Equal(2, read.Current!.id);
        // What the statistics read.
        Assert.Equal((2, 2, 1), (read.Wins, read.Losses, read.RivalsBeaten));
    }

    /// <summary>
    /// Margins decide between two wins or two losses: 7–5 beats 6–5 by 2 to 1, and 4–6 beats 2–6 by
    /// -2 to -4. An equal result leaves the old one in place.
    /// </summary>
    public static readonly TheoryData<int, int, int, int, bool> Better = new()
    {
        // the best so far (for, against), a new match (for, against), whether the new one is the best now
        { 4, 6, 6, 5, true },
        { 6, 5, 4, 6, false },
        { 6, 4, 6, 2, true },
        { 6, 2, 6, 4, false },
        { 2, 6, 4, 6, true },
        { 6, 5, 7, 5, true },
        { 6, 0, 6, 0, false },
    };

    [Theory]
    [MemberData(nameof(Better))]
    public void The_best_match_is_a_win_before_a_loss_then_the_wider_margin_then_more_set_points(int bestFor, int bestAgainst, int newFor, int newAgainst, bool replaces)
    {
        using var folder = new TemporaryFolder();
        using GameHost run = Start(folder);
        DuelLadder ladder = DuelLadder.Instance;
        // The first match booked becomes the best whatever its result, which sets up the score to
        // be challenged.
        ladder.Book(1, bestFor > bestAgainst, bestFor, bestAgainst);

        ladder.Book(1, newFor > newAgainst, newFor, newAgainst);

        (int, int) expected = replaces ? (newFor, newAgainst) : (bestFor, bestAgainst);
        Assert.Equal(expected, (ladder.Record(1).bestFor, ladder.Record(1).bestAgainst));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("{\"results\": []}")]
    [InlineData("{\"results\": [{\"id\": \"two\"}]}")]
    public void A_damaged_ladder_file_is_set_aside_with_an_error_and_a_new_ladder_is_begun_losing_nothing_else(string damaged)
    {
        using var folder = new TemporaryFolder();
        // Written before the start, since the file is read and judged while the game loads. Valid
        // JSON with no results, or with text for an id, is refused like broken JSON.
        File.WriteAllText(folder.File(DuelLadder.SaveFile), damaged);
        using var log = new LogCapture();

        using GameHost run = Start(folder);

        string aside = Assert.Single(Directory.GetFiles(folder.Path, DuelLadder.SaveFile + ".damaged-*"));
        Assert.Equal(damaged, File.ReadAllText(aside));
        Assert.Contains(log.Errors, line => line.Contains(DuelLadder.SaveFile, StringComparison.Ordinal) && line.Contains("new ladder", StringComparison.Ordinal));
        Assert.Equal(new[] { 1 }, DuelLadder.Instance.results.Where(r => r.inOpen == 1).Select(r => r.id));
        // The level scores are loaded in the same start; one record for each level shows that the
        // bad ladder file did not stop them.
        Assert.Equal(checkDataManager.Instance.data.Count, checkDataManager.Instance.mainScoreData.Count);
    }

    [Fact]
    public void A_file_of_a_shorter_ladder_keeps_every_record_and_opens_the_rival_after_the_last_beaten()
    {
        using var folder = new TemporaryFolder();
        // A ladder of three, the first two beaten, and a record of a rival this ladder does not hold.
        var saved = new duelSaveData
        {
            results = new List<duelOne>
            {
                new() { id = 1, inOpen = 1, wins = 2, losses = 1, bestFor = 6, bestAgainst = 0 },
                new() { id = 2, inOpen = 1, wins = 1, bestFor = 6, bestAgainst = 4 },
                new() { id = 3, inOpen = 0 },
                new() { id = 99, inOpen = 1, wins = 5 },
            },
        };
        // Saved with rival 3 closed although rival 2 is beaten, as a ladder ending at 2 or 3 may
        // leave it.
        File.WriteAllText(folder.File(DuelLadder.SaveFile), JsonUtility.ToJson(saved));

        using GameHost run = Start(folder);
        DuelLadder ladder = DuelLadder.Instance;

        // Rivals 4 to 10 are added, and the unknown 99 is kept behind them instead of being
        // dropped.
        Assert.Equal(Enumerable.Range(1, 10).Append(99), ladder.results.Select(r => r.id));
        Assert.Equal((2, 1, 6, 0), (ladder.Record(1).wins, ladder.Record(1).losses, ladder.Record(1).bestFor, ladder.Record(1).bestAgainst));
        // Opened on loading because rival 2 has a win; rival 4 stays closed since 3 has none.
        Assert.True(ladder.IsOpen(3));
        Assert.False(ladder.IsOpen(4));
        // Saved by hand, as no match is booked here, to show that the record of 99 also survives
        // being written back.
        ladder.saveData();
        duelSaveData written = JsonUtility.FromJson<duelSaveData>(File.ReadAllText(folder.File(DuelLadder.SaveFile)));
        Assert.Equal(5, written.results.Single(r => r.id == 99).wins);
    }
}
