/*
 * Checks the level's frame-by-frame bookkeeping in PlayManager: shots, arrows, clock, restart and
 * the placing of drones and animals. Tests write the level's data into the shared Game object,
 * create a bare PlayManager without a real scene, and step the host so that its frame code runs.
 * Results are read from its fields, from its child objects and from the events it broadcasts. Data
 * must be in place before the first step, since that step sets the level up.
 */
namespace Fletchwood.Game.Tests.Play;

public sealed class PlayManagerTests : IDisposable
{
    private readonly GameHost _run = new GameHost().Start();
    private readonly List<(int Total, int Aim)> _scoreTexts = new();
    /// <summary>
    /// Held in a field so that Dispose can hand RemoveListener the very delegate that was added; a
    /// second lambda with the same body would not be equal to it.
    /// </summary>
    private readonly CallBack<int, int> _scoreText;

    public PlayManagerTests()
    {
        _scoreText = (total, aim) => _scoreTexts.Add((total, aim));
        EventCenter.AddListener(EventType.ScoreText, _scoreText);
    }

    public void Dispose()
    {
        EventCenter.RemoveListener(EventType.ScoreText, _scoreText);
        _run.Dispose();
    }

    /// <summary>
    /// Builds a level of the given type and runs its first frame. The prefabs go in between
    /// AddComponent and Step, so that the frame which sets the level up finds them. The value of
    /// firstAim comes back as the second number of each ScoreText event, so the default gives pairs
    /// such as (0, 80). Anything else the level reads from Game must be set before the call.
    /// </summary>
    private PlayManager StartLevel(int levelType, int arrows = 5, int firstAim = 80)
    {
        _run.Game.LevelType = levelType;
        _run.Game.ArrowNum = arrows;
        _run.Game.MessionData = new[] { firstAim, 0, 0 };
        PlayManager play = new GameObject("PlayManager").AddComponent<PlayManager>();
        play.TargetPrefab = new[] { Empty("Target"), Empty("MovingTarget") };
        play.animalBornPot = Empty("AnimalBornPot");
        play.targetManager = Empty("TargetManager");
        _run.Host.Step();
        return play;
    }

    private static Prefab Empty(string name) => new(name, () => new GameObject(name));

    [Theory]
    // score, bull's-eye flag → eleven, ten, nine, hits
    [InlineData(10, true, 1, 1, 1, 1)]
    [InlineData(10, false, 0, 1, 1, 1)]
    [InlineData(9, false, 0, 0, 1, 1)]
    // A knock-down target's 11 is a ring of 10 or better, and no bull's-eye.
    [InlineData(11, false, 0, 1, 1, 1)]
    [InlineData(3, false, 0, 0, 0, 1)]
    [InlineData(0, false, 0, 0, 0, 0)]
    public void A_deposited_shot_is_counted_once_in_the_next_frame(int score, bool bullsEye, int eleven, int ten, int nine, int hits)
    {
        PlayManager play = StartLevel(2);
        // A shot is handed over by setting these two fields between frames. The first of the three
        // frames adds the score and puts scoreCurrent back to 0; the other two show that it isn't
        // added again. The ring counters overlap: a 10 with the flag raises all four, while an 11
        // adds 11 to the total but leaves elevenRingNum at 0.
        play.scoreCurrent = score;
        play.isBullEye = bullsEye;
        _run.Host.Step(3);
        Assert.Equal((eleven, ten, nine, hits), (play.elevenRingNum, play.tenRingNum, play.nineRingNum, play.shootAimNum));
        Assert.Equal(score, play.scoreTotal);
        Assert.Equal(0, play.scoreCurrent);
        Assert.Equal((score, 80), _scoreTexts[^1]);
    }

    [Fact]
    public void The_score_goes_to_the_hud_every_frame_even_when_nothing_changed()
    {
        StartLevel(2, firstAim: 35);
        // Drops what StartLevel's own frame has sent, so that the four steps below must give
        // exactly four entries.
        _scoreTexts.Clear();
        _run.Host.Step(4);
        Assert.Equal(Enumerable.Repeat((0, 35), 4), _scoreTexts);
    }

    [Fact]
    public void A_timed_level_refills_its_arrows_every_frame_and_its_clock_reads_minutes_and_seconds()
    {
        // The level is put together by hand because StartLevel runs a frame itself, and here the
        // clock text and the ArrowAdd listener must be there before that frame.
        _run.Game.LevelType = 4;
        var manager = new Prefab("TargetManager", () => new GameObject("TargetManager"));
        var level = new GameObject("PlayManager");
        PlayManager play = level.AddComponent<PlayManager>();
        play.targetManager = manager;
        play.countTimeText = new GameObject("CountTime").AddComponent<Text>();
        _run.Game.ArrowNum = 3;
        var refills = new List<int>();
        CallBack<int> onRefill = refills.Add;
        EventCenter.AddListener(EventType.ArrowAdd, onRefill);
        try
        {
            _run.Host.Step();
            Assert.True(play.isArrowInfinite);
            Assert.Equal(120f, play.countTime);
            Assert.Equal("TargetManager", play.Transform.GetChild(0).Name);
            // An emptied quiver is back at the 3 arrows of Game.ArrowNum one frame later, and the
            // same number goes out with ArrowAdd.
            play.arrowNum = 0;
            _run.Host.Step();
            Assert.Equal(3, play.arrowNum);
            Assert.Equal(3, refills[^1]);

            // The clock runs only while isGaming is set. One frame takes it just below 120
            // seconds, which already reads 01:59 because fractions are cut off.
            play.isGaming = true;
            _run.Host.Step();
            Assert.Equal("01:59", play.countTimeText.Content);
            // The text reaches 00:00 one frame before isGaming falls, so the end of play needs a
            // second step.
            play.countTime = 0.01f;
            _run.Host.Step();
            Assert.Equal("00:00", play.countTimeText.Content);
            Assert.True(play.isGaming);
            _run.Host.Step();
            Assert.False(play.isGaming);
        }
        finally
        {
            // EventCenter is static and outlives the test, so the listener has to go even when an
            // assertion fails.
            EventCenter.RemoveListener(EventType.ArrowAdd, onRefill);
        }
    }

    /// <summary>
    /// Seconds are cut, not rounded: 59.99 stays 00:59 and does not become 01:00. A clock that has
    /// run slightly below zero reads 00:00, with no minus sign.
    /// </summary>
    [Theory]
    [InlineData(119.5f, "01:59")]
    [InlineData(60f, "01:00")]
    [InlineData(59.99f, "00:59")]
    [InlineData(-0.01f, "00:00")]
    public void The_clock_text_has_two_digits_each(float seconds, string text) =>
        Assert.Equal(text, PlayManager.FormatClock(seconds));

    [Fact]
    public void Restart_with_nine_energy_asks_for_energy_and_changes_nothing()
    {
        PlayManager play = StartLevel(2);
        _run.Game.energy = 9;
        int asked = 0;
        CallBack onAsk = () => asked++;
        EventCenter.AddListener(EventType.ShowEnergyPanel, onAsk);
        try
        {
            EventCenter.Broadcast(EventType.Restart);
            Assert.Equal(1, asked);
            Assert.Equal(9, _run.Game.energy);
            Assert.True(play);
        }
        finally
        {
            EventCenter.RemoveListener(EventType.ShowEnergyPanel, onAsk);
        }
    }

    [Fact]
    public void Restart_of_a_challenge_without_tickets_shows_the_tip()
    {
        StartLevel(5);
        // With no ticket left the restart is refused before anything is taken, so the count stays
        // at 0 and does not turn negative.
        _run.Game.ticket_Hunting = 0;
        EventCenter.Broadcast(EventType.Restart);
        Assert.Equal("No chance taday. Please come tomorrow.", _run.Tips[^1]);
        Assert.Equal(0, _run.Game.ticket_Hunting);
    }

    [Fact]
    public void A_drone_level_other_than_six_or_eleven_has_no_drone()
    {
        _run.Game.LevelID = 7;
        // The prefab and all three positions are supplied, so the missing drone can only come from
        // the level number.
        _run.Game.target_DronePrefab = new Prefab("Drone", () => new GameObject("Drone"));
        _run.Game.target_DronePos = new[] { Vector3.Zero, Vector3.One, Vector3.UnitX };
        PlayManager play = StartLevel(6);
        Assert.Equal(0, play.Transform.ChildCount);
    }

    [Fact]
    public void Drone_levels_six_and_eleven_place_one_and_two_drones_turned_to_the_player()
    {
        _run.Game.target_DronePrefab = new Prefab("Drone", () => new GameObject("Drone"));
        _run.Game.target_DronePos = new[] { new Vector3(1, 2, 3), new Vector3(4, 5, 6), new Vector3(7, 8, 9) };
        // Level 11 uses the second and third positions and leaves the first one alone.
        _run.Game.LevelID = 11;
        PlayManager play = StartLevel(6);
        Assert.Equal(2, play.Transform.ChildCount);
        Assert.Equal(new Vector3(4, 5, 6), play.Transform.GetChild(0).Position);
        Assert.Equal(new Vector3(7, 8, 9), play.Transform.GetChild(1).Position);
        // Compares by angle with a small tolerance, since computed rotations seldom match to the
        // last bit.
        Assert.True(Quat.Angle(Quat.Euler(0, -90, 0), play.Transform.GetChild(0).Rotation) < 0.01f);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(11)]
    public void A_packs_drone_level_flies_one_drone_whatever_its_number(int number)
    {
        // A level pack being set is enough to switch off the choice by number: even 11, which
        // otherwise gives two drones, gets one at the first position.
        _run.Game.levelPack = new LevelPack();
        _run.Game.LevelID = number;
        _run.Game.target_DronePrefab = new Prefab("Drone", () => new GameObject("Drone"));
        _run.Game.target_DronePos = new[] { new Vector3(1, 2, 3), new Vector3(4, 5, 6), new Vector3(7, 8, 9) };
        PlayManager play = StartLevel(6);
        Assert.Equal(new Vector3(1, 2, 3), Assert.Single(play.Transform.Children).Position);
    }

    [Fact]
    public void Placed_animals_of_unknown_kinds_are_skipped()
    {
        _run.Game.animalNum = 3;
        // Kinds count from 1, so kind 2 is AnimalPrefab[1]. Kind 9 lies beyond the five prefabs;
        // it is passed over without ending the loop, as kind 5 after it is still made.
        _run.Game.animalName = new[] { 2, 9, 5 };
        _run.Game.animalPos = new[] { new Vector3(1, 0, 0), new Vector3(2, 0, 0), new Vector3(3, 0, 0) };
        var made = new List<string>();
        PlayManager play = new GameObject("PlayManager").AddComponent<PlayManager>();
        play.AnimalPrefab = Enumerable.Range(1, 5)
            .Select(k => new Prefab("Animal" + k, () => { made.Add("Animal" + k); return new GameObject("Animal" + k); }))
            .ToArray();
        _run.Game.LevelType = 1;
        _run.Host.Step();
        Assert.Equal(new[] { "Animal2", "Animal5" }, made);
    }
}
