/*
 * Covers what starting the game does to the saved state, and what the passing clock does
 * afterwards: day roll-over, tickets, energy, message language and the double press of the back
 * key. A test builds a GameHost with its clock, seeds PlayerPrefs where it needs to, and only then
 * calls Start, because the state is read from the store at that point. Time is then moved by
 * stepping the host, and results are read from the GameManager, the stored prefs or the tips
 * shown. Tests about the roll-over depend on the date in lastDay compared with the host's date.
 */
namespace Fletchwood.Game.Tests.Core;

public sealed class GameManagerStartupTests
{
    // Every key the game state writes, in the order it writes them.
    private static readonly string[] SavedKeys =
    {
        "passMainLineNum", "strengthenEquipmentNum", "shootBlankNum", "passHuntingNum", "passShootingNum",
        "perfectPassMainLineNum", "messionGet0", "messionGet1", "messionGet2", "totalMessionClaimNum", "gold",
        "medal", "isSign", "energy", "signDay", "ticket_Hunting", "ticket_Shooting", "energyVideoLookNum",
        "coinVideoLookNum", "achieveVideoLookNum", "lastDay", "rollOverDay", "energyTime", "tapNum", "isMusic", "isSoundEffect",
        "snowNeedStarNum", "desertNeedStarNum", "isOpenSnow", "isOpenDesert", "isFirstDay", "isShowRare",
    };

    /// <summary>
    /// The fourth of March 2026 is a Wednesday, which is day 3 when Sunday counts as 0; the
    /// first-start test expects that number in currentDay.
    /// </summary>
    private static readonly DateTime Wednesday = new(2026, 3, 4, 10, 0, 0);

    [Fact]
    public void First_start_with_an_empty_store_fills_energy_rolls_the_day_and_writes_every_key()
    {
        using var run = new GameHost(Wednesday, agreedToPrivacy: false).Start();
        GameManager game = run.Game;

        Assert.Equal(100, game.energy);
        Assert.False(game.isSameDay);
        Assert.Equal("2026-03-04 10:00:00", game.lastDay);
        Assert.Equal(3, game.currentDay);
        // Tickets are checked against a lower bound: the roll-over raises them to at least 1 for
        // hunting and 3 for shooting.
        Assert.True(game.ticket_Hunting >= 1);
        Assert.True(game.ticket_Shooting >= 3);
        Assert.Equal(1, game.isMusic);
        Assert.Equal(1, game.isSoundEffect);
        Assert.True(game.isEnglish);

        // Read from the store and not from the running game, so this shows that the start itself
        // saves, without a call to saveData.
        Dictionary<string, string> stored = run.StoredPrefs();
        // The start scene's daily counters keeper writes its own total-mission flag beside the state's keys, and the
        // player's settings theirs.
        Assert.Equal(SavedKeys.Append("isTotalMessionClaim").Concat(GameSettings.Rules.Select(r => r.Name)).Order(), stored.Keys.Order());
        Assert.Equal("100", stored["energy"]);
        Assert.Equal("2026-03-04 10:00:00", stored["lastDay"]);
    }

    [Fact]
    public void Same_day_start_resets_nothing_and_keeps_tickets_as_stored()
    {
        using var run = new GameHost(Wednesday);
        // Same date but an earlier hour than the clock's 10:00, so only the date part may decide
        // whether it is the same day.
        PlayerPrefs.SetString("lastDay", "2026-03-04 08:15:00");
        // Zero is the telling value here: a roll-over would raise the tickets to 1 and 3.
        PlayerPrefs.SetInt("ticket_Hunting", 0);
        PlayerPrefs.SetInt("ticket_Shooting", 0);
        PlayerPrefs.SetInt("passMainLineNum", 4);
        PlayerPrefs.SetInt("coinVideoLookNum", 2);
        PlayerPrefs.SetInt("isSign", 1);
        PlayerPrefs.SetInt("messionGet1", 2);
        run.Start();

        GameManager game = run.Game;
        Assert.True(game.isSameDay);
        Assert.Equal(0, game.ticket_Hunting);
        Assert.Equal(0, game.ticket_Shooting);
        Assert.Equal(4, game.passMainLineNum);
        Assert.Equal(2, game.coinVideoLookNum);
        Assert.Equal(1, game.isSign);
        Assert.Equal(2, game.messionGet[1]);
        // The stamp stays the stored 08:15 and is not replaced by the start time.
        Assert.Equal("2026-03-04 08:15:00", game.lastDay);
    }

    [Fact]
    public void New_day_resets_the_daily_state_raises_tickets_and_keeps_the_lasting_counters()
    {
        using var run = new GameHost(Wednesday);
        // Only twelve hours before the clock, but on the previous date: the change of date counts,
        // not a full day elapsed.
        PlayerPrefs.SetString("lastDay", "2026-03-03 22:00:00");
        // The two ticket counts show both sides of the rule: 5 is above the daily minimum and
        // stays, 0 is below it and rises to 3.
        PlayerPrefs.SetInt("ticket_Hunting", 5);
        PlayerPrefs.SetInt("ticket_Shooting", 0);
        PlayerPrefs.SetInt("achieveVideoLookNum", 2);
        PlayerPrefs.SetInt("totalMessionClaimNum", 3);
        PlayerPrefs.SetInt("signDay", 4);
        PlayerPrefs.SetInt("gold", 1234);
        PlayerPrefs.SetInt("perfectPassMainLineNum", 2);
        PlayerPrefs.SetInt("energyVideoLookNum", 3);
        PlayerPrefs.SetInt("isSign", 1);
        PlayerPrefs.SetInt("messionGet0", 1);
        run.Start();

        GameManager game = run.Game;
        Assert.False(game.isSameDay);
        Assert.Equal(5, game.ticket_Hunting);
        Assert.Equal(3, game.ticket_Shooting);
        Assert.Equal(2, game.achieveVideoLookNum);
        Assert.Equal(3, game.totalMessionClaimNum);
        Assert.Equal(4, game.signDay);
        Assert.Equal(1234, game.gold);
        // From here on come the daily values. Each was seeded non-zero, messionGet in its first
        // slot, and must be back at 0.
        Assert.Equal(0, game.perfectPassMainLineNum);
        Assert.Equal(0, game.energyVideoLookNum);
        Assert.Equal(0, game.isSign);
        Assert.Equal(new[] { 0, 0, 0 }, game.messionGet);
        // The saved stamp moves to the new day; with the old one left in the store, another start
        // on this day would reset everything again.
        Assert.Equal("2026-03-04 10:00:00", run.StoredPrefs()["lastDay"]);
    }

    [Fact]
    public void A_run_across_midnight_keeps_the_old_day_until_the_state_starts_again()
    {
        // Thirty seconds before midnight, so the sixty seconds stepped below end at about 00:00:30
        // on the fifth.
        using var run = new GameHost(new DateTime(2026, 3, 4, 23, 59, 30));
        run.Start();
        run.Game.passMainLineNum = 2;
        run.Game.saveData();
        run.Host.StepSeconds(60f);
        Assert.Equal(new DateTime(2026, 3, 5), Application.Now.Date);
        Assert.Equal(2, run.Game.passMainLineNum);
        // The old stamp and the counter of 2 both survive midnight: the day is rolled when the
        // state starts, not while it runs.
        Assert.Equal("2026-03-04 23:59:30", run.Game.lastDay);

        // Entering the start scene again makes a second copy, which re-reads the store and rolls the day.
        GameManager first = run.Game;
        run.Host.Load(FletchwoodGame.StartScene);
        run.Host.Step();
        // The second copy does its work on the store and gives way to the first. That is why the
        // checks below read the stored prefs and not the surviving instance.
        Assert.Same(first, GameManager.Instance);
        Assert.Single(EngineObject.FindObjectsOfType<GameManager>());
        Dictionary<string, string> stored = run.StoredPrefs();
        Assert.Equal("0", stored["passMainLineNum"]);
        // Only the date is compared, because the time of day depends on how far the host has been
        // stepped.
        Assert.StartsWith("2026-03-05 ", stored["lastDay"]);
    }

    [Theory]
    [InlineData(SystemLanguage.English, "English", true)]
    [InlineData(SystemLanguage.ChineseSimplified, "ChineseSimplified", false)]
    [InlineData(SystemLanguage.ChineseTraditional, "ChineseTraditional", false)]
    [InlineData(SystemLanguage.French, "French", true)]
    public void Language_decides_the_text_of_every_message(SystemLanguage language, string name, bool english)
    {
        using var run = new GameHost(language: language).Start();
        Assert.Equal(name, run.Game.Language);
        Assert.Equal(english, run.Game.isEnglish);
    }

    [Fact]
    public void Back_key_twice_within_two_seconds_quits()
    {
        using var run = new GameHost().Start();
        run.Host.Step();
        run.Host.PressKey(KeyCode.Escape);
        Assert.Equal(new[] { "Press Esc again to quit." }, run.Tips);
        Assert.False(Application.IsQuitting);
        // One and a half seconds is still inside the two-second window opened by the first press.
        run.Host.StepSeconds(1.5f);
        run.Host.PressKey(KeyCode.Escape);
        Assert.True(Application.IsQuitting);
    }

    [Fact]
    public void Back_key_again_after_two_seconds_shows_the_tip_again_and_does_not_quit()
    {
        using var run = new GameHost(language: SystemLanguage.ChineseSimplified).Start();
        run.Host.Step();
        run.Host.PressKey(KeyCode.Escape);
        run.Host.StepSeconds(2.2f);
        // After 2.2 seconds the window has closed, so the next press counts as a first one and
        // shows the tip again.
        Assert.False(run.Game.IsTiming);
        run.Host.PressKey(KeyCode.Escape);
        Assert.False(Application.IsQuitting);
        Assert.Equal(new[] { "再按一次 Esc 退出游戏。", "再按一次 Esc 退出游戏。" }, run.Tips);
    }

    [Fact]
    public void Offline_energy_comes_back_two_points_a_minute_up_to_the_maximum()
    {
        // From 10:00:00 to 10:25:50 there are 25 whole minutes, worth 50 points: 40 + 50 = 90. The
        // odd 50 seconds add nothing; counted by the half minute they would give 91.
        using var run = new GameHost(new DateTime(2026, 3, 4, 10, 25, 50));
        PlayerPrefs.SetString("lastDay", "2026-03-04 10:00:00");
        PlayerPrefs.SetInt("energy", 40);
        run.Start();
        Assert.Equal(90, run.Game.energy);
    }

    [Fact]
    public void Energy_above_the_maximum_is_left_alone_offline()
    {
        using var run = new GameHost(Wednesday);
        // Three days away would earn far more than the maximum. The cap of 100 limits what is
        // gained and must not pull a stored 250 down.
        PlayerPrefs.SetString("lastDay", "2026-03-01 10:00:00");
        PlayerPrefs.SetInt("energy", 250);
        run.Start();
        Assert.Equal(250, run.Game.energy);
    }

    [Fact]
    public void Foreground_energy_adds_a_point_every_thirty_seconds_below_one_hundred()
    {
        using var run = new GameHost(Wednesday);
        // The stamp equals the start time, so no offline energy is added and the count begins at
        // exactly 98.
        PlayerPrefs.SetString("lastDay", "2026-03-04 10:00:00");
        PlayerPrefs.SetInt("energy", 98);
        run.Start();
        var shown = new List<(int, int)>();
        CallBack<int, int> listener = (m, s) => shown.Add((m, s));
        EventCenter.AddListener(EventType.ShowEnergyTime, listener);
        try
        {
            run.Host.StepSeconds(31f);
            Assert.Equal(99, run.Game.energy);
            // The listener gets minutes and seconds, so the pair stands for 29 seconds.
            Assert.Contains((0, 29), shown);
            // Sixty seconds are time enough for two more points, but only one fits: 99 becomes 100
            // and stays there.
            run.Host.StepSeconds(60f);
            Assert.Equal(100, run.Game.energy);
        }
        finally
        {
            EventCenter.RemoveListener(EventType.ShowEnergyTime, listener);
        }
    }
}
