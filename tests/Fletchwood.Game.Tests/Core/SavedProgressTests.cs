/*
 * Covers how saved data survives damage and foreign locales. One test starts the game on a broken
 * preference file and another on an unreadable day marker; both must end in a playable state
 * rather than an exception. The remaining tests use DayText alone, whose text form has to be the
 * same everywhere because the change of day depends on reading it back.
 */
using System.Globalization;

namespace Fletchwood.Game.Tests.Core;

public sealed class SavedProgressTests
{
    [Fact]
    public void A_damaged_preference_store_is_kept_aside_and_the_game_starts_from_defaults()
    {
        // A random folder name keeps repeated runs from finding each other's damaged files.
        string folder = Path.Combine(Path.GetTempPath(), "fletchwood-prefs-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            // The text breaks off after "energy", so it is not valid JSON although the gold value
            // before it can be read.
            File.WriteAllText(Path.Combine(folder, "prefs.json"), "{\"gold\": 90, \"energy\": ");
            var logged = new List<string>();
            Action<LogLevel, string> listen = (level, line) => logged.Add(line);
            // Listening has to begin before the host starts, since the store is read during the
            // start.
            Debug.MessageLogged += listen;
            try
            {
                // The run is disposed at the end of this block, before the folder is searched and
                // deleted.
                using var run = new GameHost(dataFolder: folder).Start();
                Assert.Equal(StartSceneBuilder.StartingGold, run.Game.gold);
                Assert.Equal(100, run.Game.energy);
            }
            finally
            {
                Debug.MessageLogged -= listen;
            }
            // Exactly one file may be set aside, with the damaged text unchanged, and the log must
            // name its path so that it can be found.
            string aside = Assert.Single(Directory.GetFiles(folder, "prefs.json.damaged-*"));
            Assert.Equal("{\"gold\": 90, \"energy\": ", File.ReadAllText(aside));
            Assert.Contains(logged, l => l.Contains("could not be read") && l.Contains(aside));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// An unreadable marker is handled like a very old one: the day rolls, and the long absence
    /// fills the energy from 20 to 100.
    /// </summary>
    [Fact]
    public void A_damaged_day_marker_counts_as_long_ago_instead_of_stopping_the_game()
    {
        using var run = new GameHost(new DateTime(2026, 3, 4, 10, 0, 0));
        PlayerPrefs.SetString("lastDay", "not a date");
        PlayerPrefs.SetInt("energy", 20);
        run.Start();
        Assert.False(run.Game.isSameDay);
        Assert.Equal("2026-03-04 10:00:00", run.Game.lastDay);
        Assert.Equal(100, run.Game.energy);
    }

    /// <summary>
    /// Some of these cultures use another calendar by default: under th-TH the year 2026 would be
    /// written as 2569. The marker must ignore the current culture both when written and when read.
    /// </summary>
    [Theory]
    [InlineData("en-US")]
    [InlineData("ar-SA")]
    [InlineData("fa-IR")]
    [InlineData("th-TH")]
    [InlineData("zh-CN")]
    public void The_day_marker_reads_back_the_same_under_any_locale(string culture)
    {
        CultureInfo before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            var time = new DateTime(2026, 12, 31, 23, 5, 9);
            string text = DayText.Format(time);
            Assert.Equal("2026-12-31 23:05:09", text);
            Assert.True(DayText.TryParse(text, out DateTime back));
            Assert.Equal(time, back);
            Assert.Equal("2026-12-31", DayText.DayPart(text));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// The marker must parse, and be so old that any date on a real clock counts as a new day.
    /// </summary>
    [Fact]
    public void The_first_start_marker_lies_before_any_real_day()
    {
        Assert.True(DayText.TryParse(DayText.LongAgo, out DateTime longAgo));
        Assert.True(longAgo < new DateTime(2001, 1, 1));
    }
}
