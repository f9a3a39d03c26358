using System.Globalization;

namespace Fletchwood.Game;

/// <summary>
/// A duel's results screen, for a win or a loss. When it opens, the match is paid and stored at once (so that
/// leaving straight away loses nothing): coins for every set the player won, a medal for beating the rival the
/// first time, the ladder's record and the game saved. Then it shows the match score, the sets one by one, the
/// shoot-off's distances, the coins counting up and the medal, with three ways on: Home, Replay, Next rival.
/// </summary>
public sealed class DuelResults : Component
{
    /// <summary>Seconds between the set rows' appearing.</summary>
    public const float RowPitch = 0.25f;

    public CanvasGroup canvasGroup = null!;
    public Text title = null!;
    public Text score = null!;

    /// <summary>One row per set that may be shot (and one for a shoot-off), each with the texts "Set", "You", "Rival" and "Points".</summary>
    public Transform[] setRows = Array.Empty<Transform>();

    public Text coins = null!;
    public GameObject medalRow = null!;
    public GameObject nextButton = null!;

    /// <summary>The coins shown, counting up to those paid.</summary>
    public int coinNum;

    /// <summary>What the match paid, once it has.</summary>
    public int paidCoins;

    public bool firstWin;
    public bool isPaid;

    private CallBack _open = null!;
    private int _shownCoins = -1;
    private bool _leaving;

    protected override void Awake()
    {
        _open = Open;
        EventCenter.AddListener(EventType.DuelOver, _open);
    }

    protected override void Start()
    {
        canvasGroup = GameObject.GetComponent<CanvasGroup>()!;
        if (!isPaid)
        {
            GameObject.SetActive(false);
        }
    }

    protected override void OnDestroy() => EventCenter.RemoveListener(EventType.DuelOver, _open);

    protected override void Update()
    {
        if (coinNum != _shownCoins)
        {
            _shownCoins = coinNum;
            coins.Content = coinNum.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The match is over: pay and store it, then show it.</summary>
    public void Open()
    {
        DuelManager? duel = DuelManager.Instance;
        if (isPaid || duel is null || !duel.match.IsOver)
        {
            return;
        }
        Pay(duel.match, duel.rival);
        GameObject.SetActive(true);
        (canvasGroup ??= GameObject.GetComponent<CanvasGroup>()!).SetVisible(true);
        Show(duel.match, duel.rival);
        EventCenter.Broadcast(EventType.TipWindow);
    }

    private void Pay(DuelMatch match, rivalOne rival)
    {
        GameManager game = GameManager.Instance;
        bool won = match.Winner == Archer.Player;
        paidCoins = match.SetsWon(Archer.Player) * rival.coinPerSet;
        game.gold = Currency.Add(game.gold, paidCoins);
        firstWin = DuelLadder.Instance.Book(rival.id, won, match.SetPoints(Archer.Player), match.SetPoints(Archer.Rival));
        if (firstWin)
        {
            game.medal = Currency.Add(game.medal, 1);
        }
        game.saveData();
        isPaid = true;
    }

    private void Show(DuelMatch match, rivalOne rival)
    {
        bool won = match.Winner == Archer.Player;
        if (won)
        {
            AudioManager.WinMusicAudio();
        }
        else
        {
            AudioManager.DefeatMusicAudio();
        }
        title.Content = DuelTexts.Headline(match).In(GameText.English);
        score.Content = match.SetPoints(Archer.Player).ToString(CultureInfo.InvariantCulture) + " – " + match.SetPoints(Archer.Rival).ToString(CultureInfo.InvariantCulture);
        for (int i = 0; i < setRows.Length; i++)
        {
            Transform row = setRows[i];
            row.GameObject.SetActive(false);
            if (i >= match.Sets.Count)
            {
                continue;
            }
            FillRow(row, match, match.Sets[i]);
            row.DOScaleX(1f, RowPitch * (i + 1)).OnComplete(() =>
            {
                row.GameObject.SetActive(true);
                AudioManager.CoinMusicAudio();
            });
        }
        medalRow.SetActive(firstWin);
        coinNum = 0;
        DOTween.To(() => coinNum, v => coinNum = v, paidCoins, 1.5f).SetTarget(Transform);
        nextButton.SetActive(DuelLadder.Instance.NextRival(rival.id) is rivalOne next && DuelLadder.Instance.IsOpen(next.id));
    }

    private static void FillRow(Transform row, DuelMatch match, DuelSet set)
    {
        Text Cell(string name) => row.Find(name)!.GameObject.GetComponent<Text>()!;
        Cell("Set").Content = DuelTexts.SetCaption(set, match.NumberOf(set));
        if (set.ShootOff)
        {
            Cell("You").Content = set.Player.Count > 0 ? DuelTexts.Distance(set.Player[0].Distance) : "";
            Cell("Rival").Content = set.Rival.Count > 0 ? DuelTexts.Distance(set.Rival[0].Distance) : "";
            Cell("Points").Content = set.Winner is Archer winner ? (winner == Archer.Player ? "+1 – 0" : "0 – +1") : "–";
            return;
        }
        Cell("You").Content = set.Total(Archer.Player).ToString(CultureInfo.InvariantCulture);
        Cell("Rival").Content = set.Total(Archer.Rival).ToString(CultureInfo.InvariantCulture);
        Cell("Points").Content = set.Winner switch
        {
            Archer.Player => "2 – 0",
            Archer.Rival => "0 – 2",
            _ => "1 – 1",
        };
    }

    private static void Report(string word) => Nativebridge.Instance.reportAnalytics("button", LevelTag.Current + word, "0");

    /// <summary>Back to the main menu.</summary>
    public void Home()
    {
        Report("DuelPanel_HomeBtn");
        EventCenter.Broadcast(EventType.ComeBack);
    }

    /// <summary>The same rival again, for the duel's energy.</summary>
    public void Replay()
    {
        Report("DuelPanel_ReplayBtn");
        EventCenter.Broadcast(EventType.Restart);
    }

    /// <summary>On to the next rival of the ladder, for the duel's energy; the energy pop-up when there is too little.</summary>
    public void NextRival()
    {
        Report("DuelPanel_NextRivalBtn");
        GameManager game = GameManager.Instance;
        if (_leaving || DuelManager.Instance?.rival is not rivalOne rival || DuelLadder.Instance.NextRival(rival.id) is not rivalOne next)
        {
            return;
        }
        if (!game.TakeLevelEnergy())
        {
            return;
        }
        _leaving = true;
        game.EnterDuel(next);
    }
}
