/*
 * Ties the inherited challenge screen to the shooting track; the public methods only forward to
 * inherited ones under shooting names.
 */
namespace Fletchwood.Game;

/// <summary>The shooting challenge's screen.</summary>
public sealed class ShootingPanel : ChallengePanel
{
    protected override ChallengeTrack Track => ChallengeTrack.Shooting;

    public void ShowShootingFrame() => ShowFrame();

    public void CloseShootingFrame() => CloseFrame();

    public void ShotVideoBtn() => VideoForTicket();

    public void ShotTicketAdd() => TicketAdd();
}
