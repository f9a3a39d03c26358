using System.Globalization;

namespace Fletchwood.Game;

/// <summary>
/// The statistics screen of the main menu: the player's arrows, hit rate, average ring and best streak over
/// every region and region by region with the stars won there, the animals taken by kind, the duel's record, the last ring hits
/// drawn where they struck on a target face, and the best score of every main-line level as a bar. It fills
/// itself from the statistics and the level results each time it opens.
/// </summary>
public sealed class StatisticsScreen : Component, ILanguageFollower
{
    /// <summary>The newest hit's pin and the others'.</summary>
    public const float NewestPinSize = 20f;

    public const float PinSize = 11f;

    /// <summary>The lowest a bar is drawn, so that a level without a best score still shows its place.</summary>
    public const float StubHeight = 4f;

    public CanvasGroup canvasGroup = null!;

    // All regions together.
    public Text arrows = null!;
    public Text hitRate = null!;
    public Text averageRing = null!;
    public Text bestStreak = null!;

    public List<StatisticsRegionRow> regions = new();

    /// <summary>One row per kind of animal, filled from the top with the kinds taken; "none yet" when there are none.</summary>
    public List<Text> animalRows = new();

    public GameObject noAnimals = null!;

    /// <summary>The duel's wins, losses and rivals beaten.</summary>
    public Text duelRecord = null!;

    /// <summary>The target face the grouping is drawn on, its pins (one per hit kept), and the caption under it.</summary>
    public Image face = null!;

    public List<Image> pins = new();

    /// <summary>The cross at the mean of the hits.</summary>
    public RectTransform groupCentre = null!;

    public Text groupingCaption = null!;

    /// <summary>What the pins' colours and the cross mean, shown with them.</summary>
    public GameObject groupingLegend = null!;

    /// <summary>One bar per main-line level, in the level table's order, standing on the chart's base line.</summary>
    public List<Image> bars = new();

    public float barHeight;
    public Text barTop = null!;

    private CallBack? _open;
    private CallBack? _close;

    private static bool English => GameManager.Instance.isEnglish;

    protected override void Awake()
    {
        _open = Open;
        _close = Close;
        EventCenter.AddListener(EventType.OpenStatistics, _open);
        EventCenter.AddListener(EventType.CloseStatistics, _close);
    }

    protected override void OnDestroy()
    {
        EventCenter.RemoveListener(EventType.OpenStatistics, _open!);
        EventCenter.RemoveListener(EventType.CloseStatistics, _close!);
    }

    public void Open()
    {
        OpenScreen.Mark(PanelType.Statistics);
        AudioManager.OpenShopAudio();
        Refresh();
        canvasGroup.SetVisible(true);
        Nativebridge.Instance.reportAnalytics("button", "Main_statistics", "0");
    }

    public void Close()
    {
        AudioManager.BackBtnAudio();
        canvasGroup.SetVisible(false);
        EventCenter.Broadcast(EventType.OpenMain);
    }

    public void FollowLanguage() => Refresh();

    /// <summary>Fills every part of the screen from the statistics and the level results as they are now.</summary>
    public void Refresh()
    {
        ShotStatistics stats = ShotStatistics.Instance;
        ShotCount overall = stats.Overall;
        arrows.Content = Whole(overall.arrows);
        hitRate.Content = HitRate(overall);
        averageRing.Content = AverageRing(overall);
        bestStreak.Content = Whole(overall.bestStreak);
        foreach (StatisticsRegionRow row in regions)
        {
            row.Show(stats.Region(row.region), Stars(row.region));
        }
        ShowAnimals(stats.data.animals);
        ShowDuel(DuelLadder.Instance);
        ShowGrouping(stats.data.grouping);
        ShowBars();
    }

    /// <summary>Hits in a hundred arrows, or a dash before the first arrow.</summary>
    public static string HitRate(ShotCount? count) =>
        count is { arrows: > 0 } ? ((int)MathF.Round(100f * count.hits / count.arrows)).ToString(CultureInfo.InvariantCulture) + "%" : "—";

    /// <summary>The mean ring of the arrows shot at rings, to a tenth, or a dash before the first.</summary>
    public static string AverageRing(ShotCount? count) =>
        count is { ringArrows: > 0 } ? ((float)count.ringSum / count.ringArrows).ToString("0.0", CultureInfo.InvariantCulture) : "—";

    public static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The stars won in a region's main-line levels, and the most there are to win.</summary>
    public static (int Won, int Most) Stars(int region)
    {
        int won = 0, levels = 0;
        foreach (ScoreOne result in checkDataManager.Instance.mainScoreData)
        {
            if (result.checkType == region)
            {
                won += result.totalStar_get;
                levels++;
            }
        }
        return (won, levels * 3);
    }

    private void ShowAnimals(List<AnimalCount> taken)
    {
        var kinds = new List<AnimalCount>(taken.Where(a => a.taken > 0));
        kinds.Sort((a, b) => b.taken != a.taken ? b.taken.CompareTo(a.taken) : string.CompareOrdinal(a.kind, b.kind));
        for (int i = 0; i < animalRows.Count; i++)
        {
            Text row = animalRows[i];
            row.GameObject.SetActive(i < kinds.Count);
            if (i < kinds.Count)
            {
                string name = Enum.TryParse(kinds[i].kind, out AnimalType type) ? AnimalNames.Of(type, English) : kinds[i].kind;
                row.Content = $"{name}  ×{Whole(kinds[i].taken)}";
            }
        }
        noAnimals.SetActive(kinds.Count == 0);
    }

    private void ShowDuel(DuelLadder ladder)
    {
        string wins = Whole(ladder.Wins), losses = Whole(ladder.Losses), beaten = Whole(ladder.RivalsBeaten), rivals = Whole(ladder.rivals.Count);
        duelRecord.Content = ladder.Wins + ladder.Losses == 0
            ? (English ? "No duel shot yet" : "还没有对决")
            : English ? $"Won {wins} · lost {losses} · rivals beaten {beaten}/{rivals}" : $"胜 {wins} · 负 {losses} · 击败对手 {beaten}/{rivals}";
    }

    // The pins of the hits kept, oldest faintest, the newest larger and bright.
    private void ShowGrouping(List<RingHit> grouping)
    {
        face.Sprite = StatisticsArt.Instance.Face;
        float radius = face.RectTransform.SizeDelta.X * StatisticsArt.FaceRadius / StatisticsArt.FaceSize;
        int shown = Math.Min(grouping.Count, pins.Count);
        int first = grouping.Count - shown;
        Vector2 sum = Vector2.Zero;
        for (int i = 0; i < pins.Count; i++)
        {
            Image pin = pins[i];
            pin.GameObject.SetActive(i < shown);
            if (i >= shown)
            {
                continue;
            }
            RingHit hit = grouping[first + i];
            bool newest = i == shown - 1;
            pin.Sprite = StatisticsArt.Instance.Pin;
            pin.RectTransform.AnchoredPosition = new Vector2(hit.x, hit.y) * radius;
            pin.RectTransform.SizeDelta = new Vector2(newest ? NewestPinSize : PinSize);
            pin.Color = newest ? Palette.Aqua : Color.White.WithAlpha(0.5f + 0.5f * (i + 1) / shown);
            sum += new Vector2(hit.x, hit.y);
        }
        groupCentre.GameObject.SetActive(shown > 0);
        groupingLegend.SetActive(shown > 0);
        groupCentre.AnchoredPosition = shown > 0 ? sum / shown * radius : Vector2.Zero;
        // Drawn over the pins.
        groupCentre.Transform.SetAsLastSibling();
        groupingCaption.Content = shown == 0
            ? (English ? "Hit a target and your arrows show here" : "射中靶子后，箭着点会显示在这里")
            : (English ? $"Your last {shown} ring hits" : $"最近{shown}次命中");
    }

    private void ShowBars()
    {
        List<ScoreOne> results = checkDataManager.Instance.mainScoreData;
        int best = 0;
        for (int i = 0; i < bars.Count && i < results.Count; i++)
        {
            best = Math.Max(best, results[i].totalScore_get);
        }
        for (int i = 0; i < bars.Count; i++)
        {
            int score = i < results.Count ? results[i].totalScore_get : 0;
            RectTransform bar = bars[i].RectTransform;
            bar.SizeDelta = new Vector2(bar.SizeDelta.X, best > 0 ? MathF.Max(StubHeight, barHeight * score / best) : StubHeight);
            bars[i].Color = bars[i].Color.WithAlpha(score > 0 ? 1f : 0.3f);
        }
        // The tallest bar's score marks the chart's top; without a best score there is nothing to mark.
        barTop.Content = best > 0 ? Whole(best) : "";
    }
}
