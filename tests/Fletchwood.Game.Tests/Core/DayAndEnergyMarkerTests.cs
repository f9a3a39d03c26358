/*
 * Starts the game at chosen clock times and checks how energy and daily state carry over in the
 * stored preferences. A test seeds the store or plays a first run, then starts a GameHost at a
 * later time, on the same folder where two runs must share a store. Energy refills by one point
 * per 30 seconds, and the expected amounts follow from that. The entries under lastDay,
 * EnergyTimeKey and RollOverDayKey are given different times, so that reading the wrong one
 * changes the result.
 */
namespace Fletchwood.Game.Tests.Core;

/// <summary>
/// The day of the last roll-over and the time the stored energy was brought up to date are kept apart, so that
/// neither a spend after midnight nor foreground play between spends misleads the next start.
/// </summary>
public sealed class DayAndEnergyMarkerTests : IDisposable
{
    private static readonly DateTime Wednesday = new(2026, 3, 4, 10, 0, 0);

    /// <summary>
    /// xUnit builds a new instance for each test case, so cases do not share a folder, while the
    /// runs within one case hand their store on through it.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "fletchwood-markers-" + Guid.NewGuid().ToString("N"));

    public DayAndEnergyMarkerTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Offline_energy_counts_from_the_last_point_the_foreground_clock_gave_not_from_the_last_spend()
    {
        int energyAtQuit;
        using (var run = new GameHost(Wednesday, dataFolder: _folder))
        {
            PlayerPrefs.SetInt("energy", 0);
            PlayerPrefs.SetString("lastDay", "2026-03-04 10:00:00");
            run.Start();
            run.Host.StepSeconds(20 * 60f);
            energyAtQuit = run.Game.energy;
            // Twenty minutes give 40 points; 39 is let through in case the summed frames fall just
            // short of the last one.
            Assert.InRange(energyAtQuit, 39, 40);
            run.Game.saveData();
        }

        // Five minutes after the last foreground point: ten points, not fifty for the 25 minutes since the spend.
        using var next = new GameHost(new DateTime(2026, 3, 4, 10, 25, 0), dataFolder: _folder).Start();
        Assert.Equal(energyAtQuit + 10, next.Game.energy);
    }

    [Theory]
    [InlineData("lastDay", 30)]
    [InlineData("lastDay", 24 * 3600)]
    [InlineData(GameManager.EnergyTimeKey, 30)]
    [InlineData(GameManager.EnergyTimeKey, 24 * 3600)]
    public void A_clock_set_back_takes_no_energy(string baseKey, int secondsAhead)
    {
        using var run = new GameHost(Wednesday);
        PlayerPrefs.SetInt("energy", 40);
        PlayerPrefs.SetString("lastDay", "2026-03-04 09:00:00");
        // Must follow the line above, since for lastDay it replaces the 09:00 value. Thirty
        // seconds ahead is one point, so a negative refill would show as 39; a day ahead would
        // take 2880.
        PlayerPrefs.SetString(baseKey, DayText.Format(Wednesday.AddSeconds(secondsAhead)));
        run.Start();

        Assert.Equal(40, run.Game.energy);
        // From now on the refill counts from this start's clock.
        Assert.Equal("2026-03-04 10:00:00", run.StoredPrefs()[GameManager.EnergyTimeKey]);
    }

    [Fact]
    public void A_level_entered_after_midnight_does_not_hide_the_new_day_from_the_next_start()
    {
        using (var menu = new MenuRun(now: new DateTime(2026, 3, 4, 23, 59, 50), dataFolder: _folder))
        {
            Assert.Equal(1, menu.Game.isSign);
            menu.Host.StepSeconds(15f);
            Assert.Equal(new DateTime(2026, 3, 5), Application.Now.Date);
            menu.OpenRegion(1);
            menu.Click(MenuRun.Card(1, 1).GameObject);
            Assert.Equal(90, menu.Game.energy);
            // Entering the level has stamped lastDay with the new date, so the next start cannot
            // recognise the new day from that entry alone.
            Assert.StartsWith("2026-03-05 ", menu.Run.StoredPrefs()["lastDay"]);
        }

        using var thursday = new GameHost(new DateTime(2026, 3, 5, 9, 0, 0), dataFolder: _folder).Start();
        Assert.False(thursday.Game.isSameDay);
        Assert.Equal(0, thursday.Game.isSign);
        Dictionary<string, string> stored = thursday.StoredPrefs();
        Assert.Equal("2026-03-05", stored[GameManager.RollOverDayKey]);
        Assert.Equal("2026-03-05 09:00:00", stored["lastDay"]);
    }

    [Fact]
    public void A_store_written_before_the_markers_were_kept_apart_reads_as_it_did()
    {
        // Written by the build that kept one marker: a spend at 09:09:59 left energy 40, today's sign-in taken.
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Core", "Stores", "prefs-one-day-marker.json"), Path.Combine(_folder, "prefs.json"));
        // Read before the game starts, because the start writes to the same store.
        Dictionary<string, string> before = ReadStore();

        using var run = new GameHost(new DateTime(2026, 3, 4, 9, 30, 0), dataFolder: _folder).Start();
        GameManager game = run.Game;
        Assert.True(game.isSameDay);
        Assert.Equal(1, game.isSign);
        Assert.Equal(2, game.passMainLineNum);
        // From 09:09:59 to 09:30:00 is 20 minutes and one second, which makes 40 whole points.
        Assert.Equal(40 + 2 * 20, game.energy);

        Dictionary<string, string> after = run.StoredPrefs();
        // Entries already in the store must keep their values, lastDay among them; only energy may
        // change.
        foreach ((string key, string value) in before.Where(p => p.Key != "energy"))
        {
            Assert.Equal(value, after[key]);
        }
        Assert.Equal("2026-03-04", after[GameManager.RollOverDayKey]);
        Assert.Equal("2026-03-04 09:30:00", after[GameManager.EnergyTimeKey]);
    }

    private Dictionary<string, string> ReadStore()
    {
        using var document = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(_folder, "prefs.json")));
        return document.RootElement.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.ToString());
    }
}
