namespace Fletchwood.Game;

/// <summary>The opening presentation's hand-over to the camera director.</summary>
public enum ShowPlayerState
{
    NoShow = 0,
    RotatePlayer = 1,
    layuan = 2,
    InReady = 3,
}
