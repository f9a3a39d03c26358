namespace Fletchwood.Game;

/// <summary>The leaderboard button's component; the game has no leaderboard to open.</summary>
public sealed class OpenRank : Component
{
}
