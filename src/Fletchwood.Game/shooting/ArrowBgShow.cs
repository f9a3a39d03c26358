namespace Fletchwood.Game;

/// <summary>The slots behind the arrow icons, one per arrow of the level.</summary>
public sealed class ArrowBgShow : ArrowRow
{
}
