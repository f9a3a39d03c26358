namespace Fletchwood.Game;

/// <summary>The shooting tickets against the nominal three (2/3; more show as 5/3).</summary>
public sealed class ShootingTicker : Component
{
    public Text text = null!;

    private readonly CountText _count = new();

    protected override void Update() => _count.Show(text, GameManager.Instance.ticket_Shooting, ChallengeTrack.NominalTickets);
}
