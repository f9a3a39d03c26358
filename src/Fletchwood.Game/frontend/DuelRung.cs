using System.Globalization;

namespace Fletchwood.Game;

/// <summary>
/// One rung of the duel ladder: a rival's step, name and state (locked, to beat, beaten with its best match), lit
/// and pointing at the card while its card is shown. A press shows its card.
/// </summary>
public sealed class DuelRung : Component
{
    /// <summary>The rival's ladder step.</summary>
    public int id;

    public DuelPanel panel = null!;

    /// <summary>The rung's face, lit in gold while its card is shown.</summary>
    public Image? face;
    public Text nameText = null!;
    public Text best = null!;
    public GameObject locked = null!;
    public GameObject beaten = null!;
    public GameObject highlight = null!;

    protected override void Awake() => GetComponent<Button>()?.OnClick.AddListener(Press);

    public void Press()
    {
        AudioManager.BtnAudio();
        panel.Select(id);
    }

    /// <summary>Redraws the rung from the ladder, with the highlight when <paramref name="selected"/> is its step.</summary>
    public void Refresh(int selected)
    {
        DuelLadder ladder = DuelLadder.Instance;
        duelOne record = ladder.Record(id);
        bool open = record.inOpen == 1;
        locked.SetActive(!open);
        beaten.SetActive(record.wins > 0);
        nameText.Content = ladder.Rival(id) is rivalOne rival ? DuelTexts.Name(rival) : "";
        nameText.Color = open ? Palette.Ink : Palette.InkSoft;
        best.Content = record.bestFor + record.bestAgainst > 0
            ? record.bestFor.ToString(CultureInfo.InvariantCulture) + "–" + record.bestAgainst.ToString(CultureInfo.InvariantCulture)
            : "";
        highlight.SetActive(id == selected);
        face?.Color = id == selected ? Palette.GoldLight : Palette.PaperShade;
    }
}
