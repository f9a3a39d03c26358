namespace Fletchwood.Game;

/// <summary>
/// Where a ring hit struck, drawn onto the standing target's face: right (<see cref="x"/>) and up (<see cref="y"/>)
/// from the bull's-eye in units of the face's outer ring, in the ring it scored whichever face it was shot at.
/// </summary>
[Serializable]
public sealed class RingHit
{
    public float x;
    public float y;
    public int ring;
}
