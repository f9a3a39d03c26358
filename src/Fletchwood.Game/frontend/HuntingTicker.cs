namespace Fletchwood.Game;

/// <summary>The hunting tickets against the nominal three.</summary>
public sealed class HuntingTicker : Component
{
    public Text text = null!;

    private readonly CountText _count = new();

    protected override void Update() => _count.Show(text, GameManager.Instance.ticket_Hunting, ChallengeTrack.NominalTickets);
}
