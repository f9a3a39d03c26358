namespace Fletchwood.Game.Tests.Duel;

/// <summary>The duel's scoreboard cards keep clear of the pause button and the wind gauge, and hold what they show inside their edges.</summary>
public sealed class DuelHudLayoutTests : IDisposable
{
    // How far a card's texts and ring boxes stay inside its edges, and a card from its neighbours, in canvas units.
    private const float Margin = 10f;

    private readonly AttemptRun _run = new();

    public void Dispose() => _run.Dispose();

    private static Rect RectOf(string name) => GameObject.Find(name)!.GetComponent<RectTransform>()!.WorldRect;

    private static bool Apart(Rect a, Rect b) =>
        a.XMax + Margin <= b.X || b.XMax + Margin <= a.X || a.YMax + Margin <= b.Y || b.YMax + Margin <= a.Y;

    [Fact]
    public void The_cards_stand_clear_of_the_pause_button_and_the_wind_gauge_with_their_contents_inside()
    {
        _run.Host.Load("TestSceneDuelHud");
        _run.Host.StepSeconds(1f);
        EventSystem.Current?.UpdateLayout();

        Rect rival = RectOf("RivalCard"), player = RectOf("PlayerCard");
        Assert.True(Apart(rival, RectOf("PauseBtn")), $"the rival's card {rival} touches the pause button {RectOf("PauseBtn")}");
        Assert.True(Apart(rival, RectOf("WindPanel")), $"the rival's card {rival} touches the wind gauge");
        Assert.True(Apart(player, RectOf("WindPanel")), $"the player's card {player} touches the wind gauge");
        foreach (string card in new[] { "PlayerCard", "RivalCard" })
        {
            Rect edges = RectOf(card);
            foreach (RectTransform part in GameObject.Find(card)!.Transform.Children.Where(c => c.Name != "Turn").Select(c => c.GameObject.GetComponent<RectTransform>()!))
            {
                Rect inside = part.WorldRect;
                Assert.True(inside.X >= edges.X + Margin && inside.XMax <= edges.XMax - Margin, $"{card}/{part.GameObject.Name} {inside} reaches the card's edge {edges}");
            }
        }
    }
}
