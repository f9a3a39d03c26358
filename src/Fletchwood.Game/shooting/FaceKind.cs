namespace Fletchwood.Game;

/// <summary>The scoring faces, each painted to its own rings.</summary>
public enum FaceKind
{
    Standing = 0,
    Moving = 1,
    Drone = 2,
    KnockDown = 3,
}
