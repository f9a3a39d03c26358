namespace Fletchwood.Game;

/// <summary>
/// The flat strip a region's ground keeps from where the archer stands to past the far end of the lane:
/// how far a ground point lies from its centre line, and how far the wild relief has come back there.
/// </summary>
public sealed class GroundLane
{
    /// <summary>Over this many units past the strip's edge the relief comes back in full.</summary>
    public const float Blend = 18f;

    private readonly Vector2 _start;
    private readonly Vector2 _end;

    /// <param name="start">Where the archer stands (x, z).</param>
    /// <param name="end">The far end of the lane, behind the target (x, z).</param>
    public GroundLane(Vector2 start, Vector2 end, float halfWidth)
    {
        _start = start;
        _end = end;
        HalfWidth = halfWidth;
    }

    /// <summary>Half the width of the flat strip.</summary>
    public float HalfWidth { get; }

    /// <summary>The distance of a ground point from the lane's centre line.</summary>
    public float Distance(float x, float z)
    {
        Vector2 p = new(x, z), d = _end - _start;
        float t = Mathf.Clamp01(Vector2.Dot(p - _start, d) / d.LengthSquared());
        return Vector2.Distance(p, _start + d * t);
    }

    /// <summary>0 on the flat strip, rising smoothly to 1 once the relief is back in full.</summary>
    public float Wildness(float x, float z) => Mathf.SmoothStep(0f, 1f, (Distance(x, z) - HalfWidth) / Blend);
}
