namespace Fletchwood.Engine;

/// <summary>
/// Counts the wheel in whole notches for what moves a step a notch (a page, a carousel): a fine wheel (a touchpad)
/// sends fractions of a notch, which are kept until they make a whole one; turning the other way starts afresh.
/// </summary>
public struct WheelNotches
{
    private float _carried;

    /// <summary>Adds this frame's wheel and returns the whole notches it completes (positive: up, away from the player).</summary>
    public int Take(float delta)
    {
        _carried = MathF.Sign(_carried) == MathF.Sign(delta) ? _carried + delta : delta;
        int notches = (int)MathF.Truncate(_carried);
        _carried -= notches;
        return notches;
    }
}
