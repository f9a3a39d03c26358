using System.Globalization;

namespace Fletchwood.Game;

/// <summary>
/// The duel's scores at the top of the view: for each archer the set points and the set being shot, arrow by arrow
/// in boxes painted like the rings they struck, with the set's total (in a shoot-off, how far the arrow struck from
/// the centre); a mark on the archer whose turn it is; the set's name between them; a banner when a set is decided;
/// and, while the rival shoots, how to skip its turn. It redraws only when the match changes.
/// </summary>
public sealed class DuelScoreboard : Component, ILanguageFollower
{
    /// <summary>Per archer (player first): set points, the set's total, and the turn mark.</summary>
    public Text[] setPoints = new Text[2];

    public Text[] totals = new Text[2];
    public GameObject[] turnMarks = new GameObject[2];

    /// <summary>The three arrow boxes of each archer, player first: their faces and their numbers.</summary>
    public Image[] ringBoxes = new Image[2 * DuelMatch.ArrowsPerSet];

    public Text[] ringTexts = new Text[2 * DuelMatch.ArrowsPerSet];

    public Text setCaption = null!;
    public GameObject banner = null!;
    public Text bannerText = null!;
    public GameObject skipHint = null!;

    /// <summary>The ring pop-up, put away when a set's banner comes: the card shows the last arrow's ring.</summary>
    public scoreUIManager? ringPopUp;

    private int _shownVersion = -1;
    private DuelSet? _announced;

    private static readonly Color[] RingFaces = TargetArt.RingColors(RingTable.Standing.Length);

    protected override void Update()
    {
        DuelManager? duel = DuelManager.Instance;
        if (duel is null)
        {
            return;
        }
        DuelMatch match = duel.match;
        skipHint.SetActive(duel.isRivalTurn && !duel.isSkipping);
        for (int archer = 0; archer < 2; archer++)
        {
            turnMarks[archer].SetActive(!match.IsOver && (int)match.NextShooter == archer);
        }
        if (match.Version == _shownVersion)
        {
            return;
        }
        _shownVersion = match.Version;
        Redraw(match, duel.rival);
    }

    // The set's name and a shoot-off's distances are words: the next frame writes them again.
    public void FollowLanguage() => _shownVersion = -1;

    /// <summary>The set the boxes show: the one being shot, or the one just finished until the next one's first arrow.</summary>
    public static DuelSet Shown(DuelMatch match) =>
        match.Current.Player.Count == 0 && match.LastCompleted is DuelSet last ? last : match.Current;

    private void Redraw(DuelMatch match, rivalOne rival)
    {
        DuelSet set = Shown(match);
        setCaption.Content = DuelTexts.SetCaption(set, match.NumberOf(set));
        foreach (Archer archer in new[] { Archer.Player, Archer.Rival })
        {
            int side = (int)archer;
            setPoints[side].Content = match.SetPoints(archer).ToString(CultureInfo.InvariantCulture);
            List<DuelArrow> arrows = set.Of(archer);
            totals[side].Content = set.ShootOff
                ? arrows.Count > 0 ? DuelTexts.Distance(arrows[0].Distance) : ""
                : set.Total(archer).ToString(CultureInfo.InvariantCulture);
            for (int i = 0; i < DuelMatch.ArrowsPerSet; i++)
            {
                int box = side * DuelMatch.ArrowsPerSet + i;
                ringBoxes[box].GameObject.SetActive(i < set.ArrowsEach);
                DrawBox(ringBoxes[box], ringTexts[box], i < arrows.Count ? arrows[i] : null);
            }
        }
        if (match.LastCompleted is DuelSet completed && completed != _announced)
        {
            _announced = completed;
            bannerText.Content = DuelTexts.SetOutcome(match, completed, match.NumberOf(completed), rival);
            ringPopUp?.Hide();
            ShowAgain.Show(banner);
        }
    }

    // An empty box waits for its arrow; a shot one is painted like the ring it struck, with the points on it.
    private static void DrawBox(Image face, Text points, DuelArrow? arrow)
    {
        if (arrow is not DuelArrow shot)
        {
            face.Color = Palette.Night.WithAlpha(0.55f);
            points.Content = "";
            return;
        }
        Color ring = shot.Ring is >= 1 and <= 11 ? RingFaces[11 - shot.Ring] : Palette.Stone;
        face.Color = ring;
        points.Content = shot.Points.ToString(CultureInfo.InvariantCulture);
        points.Color = shot.Ring is >= 9 or 1 or 2 ? Palette.Ink : Palette.TextLight;
    }
}
