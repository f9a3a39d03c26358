namespace Fletchwood.Game;

/// <summary>A text in both of the game's languages.</summary>
public readonly record struct Words(string English, string Chinese)
{
    /// <summary>The text in English or in Chinese.</summary>
    public string In(bool english) => english ? English : Chinese;
}
