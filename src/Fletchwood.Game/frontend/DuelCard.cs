using System.Globalization;

namespace Fletchwood.Game;

/// <summary>
/// The chosen rival's card on the duel ladder: name, trait, where and how far the match is shot, the player's
/// record against the rival, what a match pays, and the Duel button. A duel costs a level's energy, taken as a
/// level card takes it (the energy pop-up when there is too little), and the flying energy icon leads into it.
/// </summary>
public sealed class DuelCard : Component
{
    public rivalOne? rival;
    public Text nameText = null!;
    public Text trait = null!;
    public Text ground = null!;
    public Text record = null!;
    public Text reward = null!;
    public Image portrait = null!;
    public GameObject duelButton = null!;
    public GameObject lockedNote = null!;
    public Text lockedText = null!;
    public Prefab? energyPrefab;
    public Vector3 energyPos;
    public GameObject? canvas;

    /// <summary>A duel is on its way in: the energy icon is flying.</summary>
    public bool isClick;

    protected override void Start()
    {
        if (GameObject.Find("EnergyNumber") is GameObject counter)
        {
            energyPos = counter.Transform.Position;
        }
        canvas = GameObject.Find("Canvas");
    }

    public void Show(rivalOne shown)
    {
        rival = shown;
        DuelLadder ladder = DuelLadder.Instance;
        duelOne result = ladder.Record(shown.id);
        nameText.Content = DuelTexts.Name(shown);
        trait.Content = DuelTexts.Trait(shown);
        ground.Content = DuelTexts.Ground(shown);
        string wins = result.wins.ToString(CultureInfo.InvariantCulture), losses = result.losses.ToString(CultureInfo.InvariantCulture);
        string best = result.bestFor + result.bestAgainst > 0
            ? GameText.Say($" · best {result.bestFor}–{result.bestAgainst}", $" · 最佳 {result.bestFor}–{result.bestAgainst}")
            : "";
        record.Content = GameText.Say($"Won {wins} · Lost {losses}", $"胜 {wins} · 负 {losses}") + best;
        reward.Content = result.wins == 0
            ? GameText.Say($"{shown.coinPerSet} coins a set won · a medal for the first win", $"每赢一局{shown.coinPerSet}金币 · 首胜奖励奖章")
            : GameText.Say($"{shown.coinPerSet} coins a set won", $"每赢一局{shown.coinPerSet}金币");
        portrait.Color = Color.TryParseHex(shown.tunic, out Color tunic) ? tunic : Palette.Leaf;
        bool open = result.inOpen == 1;
        duelButton.SetActive(open);
        lockedNote.SetActive(!open);
        if (!open && ladder.rivals.FindLast(r => r.id < shown.id) is rivalOne before)
        {
            lockedText.Content = GameText.Say($"Beat {before.nameEnglish} to face this rival.", $"击败{before.nameChinese}后才能挑战。");
        }
    }

    /// <summary>The Duel button: the energy is taken and the icon flies to the button, whose flight enters the duel.</summary>
    public void Challenge()
    {
        // One entry at a time, this card's or a level card's.
        if (rival is not rivalOne faced || !DuelLadder.Instance.IsOpen(faced.id) || isClick || EnergyAnim.InFlight)
        {
            return;
        }
        if (!GameManager.Instance.TakeLevelEnergy())
        {
            return;
        }
        isClick = true;
        Nativebridge.Instance.ShowBanner(false);
        Nativebridge.Instance.reportAnalytics("button", "DuelPanel_EnterDuel" + faced.id.ToString(CultureInfo.InvariantCulture), "0");
        if (energyPrefab is not null)
        {
            Instantiate(energyPrefab, energyPos, Quaternion.Identity, canvas?.Transform);
            EventCenter.Broadcast(EventType.EnergyMove, duelButton.Transform.Position, DuelLadder.LevelOf(faced), new ScoreOne { checkType = faced.checkType, checkID = faced.id });
        }
        else
        {
            GameManager.Instance.EnterDuel(faced);
        }
    }
}
