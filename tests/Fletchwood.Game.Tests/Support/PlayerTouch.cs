namespace Fletchwood.Game.Tests.Support;

/// <summary>Touches as a player's finger makes them, over more than one frame.</summary>
public static class PlayerTouch
{
    /// <summary>
    /// Puts the finger down on a widget in one frame and lifts it in the next: a button that closes its overlay
    /// on the lift leaves no press behind for whatever lies under the overlay (a level's aiming, for one).
    /// </summary>
    public static void Touch(this HeadlessHost host, GameObject widget)
    {
        Vector2 at = host.WidgetCenter(widget);
        host.PointerDown(at);
        host.Step();
        host.PointerUp(at);
        host.Step();
    }
}
