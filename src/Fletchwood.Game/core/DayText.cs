using System.Globalization;

namespace Fletchwood.Game;

/// <summary>
/// The stored date-time text: date first, a blank, then the time, in one culture-invariant format so that
/// no player's locale changes how it is written or read.
/// </summary>
public static class DayText
{
    public const string Pattern = "yyyy-MM-dd HH:mm:ss";

    private const string DayPattern = "yyyy-MM-dd";

    /// <summary>The first start's marker: before any real day, so the first start rolls the day over.</summary>
    public const string LongAgo = "2000-01-01 00:00:00";

    public static string Format(DateTime time) => time.ToString(Pattern, CultureInfo.InvariantCulture);

    public static bool TryParse(string text, out DateTime time) =>
        DateTime.TryParseExact(text, Pattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out time);

    /// <summary>True when <paramref name="day"/> is a calendar-day part as <see cref="DayPart"/> gives it.</summary>
    public static bool TryParseDay(string day) =>
        DateTime.TryParseExact(day, DayPattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out _);

    /// <summary>The calendar-day part: everything before the first blank.</summary>
    public static string DayPart(string text)
    {
        int blank = text.IndexOf(' ');
        return blank < 0 ? text : text[..blank];
    }
}
