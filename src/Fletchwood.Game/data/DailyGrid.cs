namespace Fletchwood.Game;

/// <summary>The daily mission kinds offered each weekday, in panel order (row 0 Sunday … 6 Saturday).</summary>
public static class DailyGrid
{
    public const int Days = 7;
    public const int Slots = 3;

    /// <summary>A fresh copy of the grid.</summary>
    public static int[,] Create() => new int[Days, Slots]
    {
        { 3, 4, 5 },
        { 1, 3, 5 },
        { 1, 4, 6 },
        { 1, 4, 5 },
        { 1, 3, 6 },
        { 4, 5, 6 },
        { 1, 3, 4 },
    };
}
