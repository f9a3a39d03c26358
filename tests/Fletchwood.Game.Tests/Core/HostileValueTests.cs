/*
 * Checks that impossible numbers in the preference store, and extreme currency amounts, end up
 * inside the game's limits. The loading tests create a GameHost, seed PlayerPrefs and then call
 * Start, which clamps, warns and saves in one go. The last test calls the Currency functions
 * directly and needs no host.
 */
namespace Fletchwood.Game.Tests.Core;

/// <summary>A preference store edited by hand can hold values the game never writes; each is brought into the game's range on load.</summary>
public sealed class HostileValueTests
{
    /// <summary>
    /// Each row holds the key, the stored value and the value expected after loading. tapNum is
    /// tried on both sides: -1 rises to 0, and 99 drops to the number of guide steps.
    /// </summary>
    public static readonly TheoryData<string, int, int> OutOfRange = new()
    {
        { "gold", -500, 0 },
        { "gold", int.MinValue, 0 },
        { "medal", -7, 0 },
        { "ticket_Hunting", -3, 0 },
        { "ticket_Shooting", -3, 0 },
        { "tapNum", -1, 0 },
        { "tapNum", 99, guideManager.Steps },
        { "signDay", 12, 7 },
        { "isSign", 5, 1 },
        { "messionGet1", -4, 0 },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void A_stored_value_the_game_cannot_reach_is_clamped_with_a_log_line_and_saved_so(string key, int stored, int expected)
    {
        // Capturing begins before the host exists, so warnings written during the start are not
        // missed.
        using var log = new LogCapture();
        // Started the same day, so that the day's roll-over does not top the tickets up.
        using var run = new GameHost(new DateTime(2026, 3, 4, 10, 0, 0));
        PlayerPrefs.SetString("lastDay", "2026-03-04 09:59:00");
        PlayerPrefs.SetString(GameManager.RollOverDayKey, "2026-03-04");
        PlayerPrefs.SetInt(key, stored);

        run.Start();

        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), run.StoredPrefs()[key]);
        Assert.Contains(log.Lines, line => line.Level == LogLevel.Warning && line.Text.StartsWith($"The stored {key} ({stored}) is outside", StringComparison.Ordinal));
    }

    [Fact]
    public void Values_in_range_are_loaded_untouched_and_without_a_log_line()
    {
        using var log = new LogCapture();
        using var run = new GameHost(new DateTime(2026, 3, 4, 10, 0, 0));
        PlayerPrefs.SetString("lastDay", "2026-03-04 09:59:00");
        PlayerPrefs.SetString(GameManager.RollOverDayKey, "2026-03-04");
        // These three values sit exactly on their upper limits, where a clamp that is off by one
        // would change them or log a warning.
        PlayerPrefs.SetInt("gold", int.MaxValue);
        PlayerPrefs.SetInt("tapNum", guideManager.Steps);
        PlayerPrefs.SetInt("signDay", 7);

        run.Start();

        Assert.Equal((int.MaxValue, guideManager.Steps, 7), (run.Game.gold, run.Game.tapNum, run.Game.signDay));
        Assert.DoesNotContain(log.Lines, line => line.Text.Contains("outside what the game can reach", StringComparison.Ordinal));
    }

    [Fact]
    public void A_guide_step_stored_as_minus_one_starts_the_guided_first_play_instead_of_failing()
    {
        using var run = new GameHost();
        PlayerPrefs.SetInt("tapNum", -1);
        run.Start(goOnToMenu: true);
        run.Host.StepUntil(() => SceneManager.GetActiveScene().Name == SceneNames.Main, 2000);
        run.Host.StepSeconds(1f);
        // The stored -1 is loaded as 0, the first guide step, and the main scene then opens with
        // the guide running.
        Assert.True(run.Game.isGuide);
        Assert.Equal(0, run.Game.tapNum);
    }

    [Theory]
    [InlineData(0, 5, 5)]
    [InlineData(100, -500, 0)]
    [InlineData(int.MaxValue - 10, 1000, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(0, long.MinValue / 2, 0)]
    public void A_balance_stays_between_zero_and_the_largest_integer_whatever_is_added(int balance, long amount, int expected)
    {
        // Examples: 100 - 500 stops at 0, and int.MaxValue - 10 + 1000 stops at int.MaxValue
        // instead of wrapping round. Half of long.MinValue is used because the next line negates
        // the amount, and the negative of long.MinValue itself does not fit in a long.
        Assert.Equal(expected, Currency.Add(balance, amount));
        Assert.Equal(expected, Currency.Take(balance, -amount));
    }
}
