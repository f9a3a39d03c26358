namespace Fletchwood.Engine;

/// <summary>
/// A widget over others that passes a click at a point on to what lies under it (a tutorial's mask that lets one
/// button through). Focus navigation asks it so that the button beneath can still be chosen and pressed.
/// </summary>
public interface IClickForwarder
{
    /// <summary>Whether a click at the target's place is passed on to <paramref name="target"/>.</summary>
    bool ForwardsTo(GameObject target);
}
