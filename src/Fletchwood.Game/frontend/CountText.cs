using System.Globalization;

namespace Fletchwood.Game;

/// <summary>
/// Writes a count, or a count over a total ("2/3"), into a text every frame the way the counters do, but
/// makes the string only when the numbers change, so that a steady screen allocates nothing.
/// </summary>
public sealed class CountText
{
    private (int Value, int Total, bool HasTotal)? _shown;

    /// <summary>Shows <paramref name="value"/>.</summary>
    public void Show(Text? text, int value) => Write(text, (value, 0, false));

    /// <summary>Shows <paramref name="value"/> + "/" + <paramref name="total"/>.</summary>
    public void Show(Text? text, int value, int total) => Write(text, (value, total, true));

    private void Write(Text? text, (int Value, int Total, bool HasTotal) numbers)
    {
        if (text is null || (_shown == numbers && text.Content.Length > 0))
        {
            return;
        }
        _shown = numbers;
        string value = numbers.Value.ToString(CultureInfo.InvariantCulture);
        text.Content = numbers.HasTotal ? value + "/" + numbers.Total.ToString(CultureInfo.InvariantCulture) : value;
    }
}
