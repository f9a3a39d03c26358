/*
 * Taps the Gua control directly and checks that each tenth tap hands out gold, medals and hunting
 * tickets and opens the levels. The amounts land in the shared game state, so they are measured
 * against the values read before the first tap.
 */
namespace Fletchwood.Game.Tests.Hunting;

public sealed class GuaTests : IDisposable
{
    private readonly GameHost _run = new GameHost().Start();

    public void Dispose() => _run.Dispose();

    [Theory]
    // taps → grants
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    [InlineData(19, 1)]
    [InlineData(20, 2)]
    public void Every_tenth_tap_on_the_hidden_control_grants_plenty_and_opens_every_level(int taps, int grants)
    {
        GameManager game = _run.Game;
        int gold = game.gold, medal = game.medal, hunting = game.ticket_Hunting;
        Gua control = new GameObject("Gua").AddComponent<Gua>();
        for (int i = 0; i < taps; i++)
        {
            control.TextGua();
        }
        // The counter restarts at each grant: 19 taps give one grant and leave 9.
        Assert.Equal(taps % 10, control.clickNum);
        Assert.Equal(gold + grants * 1000000, game.gold);
        Assert.Equal(medal + grants * 100, game.medal);
        Assert.Equal(hunting + grants * 10, game.ticket_Hunting);
        bool opened = grants > 0;
        // Both states are checked: below ten taps at least one main level must still be closed or
        // short of three stars.
        Assert.Equal(opened, checkDataManager.Instance.mainScoreData.All(r => r.inOpen == 1 && r.totalStar_get == 3));
        Assert.Equal(opened, checkDataManager.Instance.huntingData.All(r => r.inOpen == 1));
        if (opened)
        {
            // The grant is also saved, so the stored gold must match, for instance 2000000 plus
            // the starting gold after 20 taps.
            Assert.Equal((1000000 * grants + gold).ToString(System.Globalization.CultureInfo.InvariantCulture), _run.StoredPrefs()["gold"]);
        }
    }
}
