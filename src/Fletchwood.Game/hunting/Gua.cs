namespace Fletchwood.Game;

/// <summary>
/// A hidden control: every tenth tap grants plenty of everything and opens every level with three stars. It
/// takes the taps of whatever it sits on (it is no button, so no focus ever lands on it).
/// </summary>
public sealed class Gua : Component, IPointerClickHandler
{
    public const int TapsNeeded = 10;

    public int clickNum;

    public void OnPointerClick(PointerEventData eventData) => TextGua();

    public void TextGua()
    {
        clickNum += 1;
        if (clickNum < TapsNeeded)
        {
            return;
        }
        clickNum -= TapsNeeded;
        GameManager game = GameManager.Instance;
        game.gold = Currency.Add(game.gold, 1000000);
        game.energy = 100;
        game.medal = Currency.Add(game.medal, 100);
        game.ticket_Hunting = Currency.Add(game.ticket_Hunting, 10);
        game.ticket_Shooting = Currency.Add(game.ticket_Shooting, 10);
        checkDataManager levels = checkDataManager.Instance;
        foreach (ScoreOne result in levels.mainScoreData)
        {
            result.inOpen = 1;
            result.totalStar_get = 3;
        }
        foreach (checkOne challenge in levels.huntingData)
        {
            challenge.inOpen = 1;
        }
        levels.saveData();
        game.saveData();
    }
}
