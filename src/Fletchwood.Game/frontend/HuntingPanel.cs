/*
 * Binds the shared challenge screen to the hunting track and exposes its protected actions under
 * public names for callers outside.
 */
namespace Fletchwood.Game;

/// <summary>The hunting challenge's screen.</summary>
public sealed class HuntingPanel : ChallengePanel
{
    protected override ChallengeTrack Track => ChallengeTrack.Hunting;

    public void ShowHuntingFrame() => ShowFrame();

    public void CloseHuntingFrame() => CloseFrame();

    public void HuntVideoBtn() => VideoForTicket();

    public void HuntTicketAdd() => TicketAdd();
}
