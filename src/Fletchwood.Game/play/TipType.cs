namespace Fletchwood.Game;

/// <summary>The kinds of after-level notice.</summary>
public enum TipType
{
    Achievement = 0,
    Challenge = 1,
    Daily = 2,
    Hunt = 3,
}
