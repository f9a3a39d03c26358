namespace Fletchwood.Game;

/// <summary>The hunting tickets against the nominal three.</summary>
public sealed class HuntingTicker : Component
{
    public Text text = null!;

    protected override void Update() => text.Content = GameManager.Instance.ticket_Hunting + "/" + ChallengeTrack.NominalTickets;
}
