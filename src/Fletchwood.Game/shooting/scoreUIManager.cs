using System.Globalization;

namespace Fletchwood.Game;

/// <summary>
/// The ring pop-up after each shot: the small results 0 to 8 are children of "samllScore", the results 9,
/// 10 and 11 are the children "9Score", "10Score" and "11Score". Each hides itself when its animation ends.
/// </summary>
public sealed class scoreUIManager : Component
{
    /// <summary>The bull's-eye label in English and in Chinese.</summary>
    public Sprite? blank;
    public Sprite? baxin;
    public GameObject? score11;
    public GameObject? score11vs;

    /// <summary>The child that shows a knock-down target's 11: worth 11 points and no bull's-eye, so it is not the bull's-eye's burst.</summary>
    public const string KnockDownEleven = "KnockDown11Score";

    private CallBack<int> _show = null!;

    protected override void Awake()
    {
        _show = showScore;
        EventCenter.AddListener(EventType.ScoreShow, _show);
    }

    protected override void Start()
    {
        Sprite? label = GameManager.Instance.isEnglish ? blank : baxin;
        score11?.GetComponent<Image>()?.Sprite = label;
        score11vs?.GetComponent<Image>()?.Sprite = label;
    }

    protected override void OnDestroy() => EventCenter.RemoveListener(EventType.ScoreShow, _show);

    // The shot's points are booked before its ring is shown: a knock-down's 11 is booked as 11, a bull's-eye as 10.
    private static bool IsKnockDownEleven(int ring) => ring == 11 && PlayManager.Instance is { scoreCurrent: 11 };

    public void showScore(int num)
    {
        Hide();
        if (num is >= 0 and <= 8)
        {
            Transform? small = Transform.Find("samllScore");
            if (small is null || num >= small.ChildCount)
            {
                return;
            }
            foreach (Transform result in small.Children)
            {
                result.GameObject.SetActive(false);
            }
            small.GetChild(num).GameObject.SetActive(true);
            ShowAgain.Show(small.GameObject);
        }
        else if (num is >= 9 and <= 11)
        {
            Transform? big = Transform.Find(IsKnockDownEleven(num) ? KnockDownEleven : num.ToString(CultureInfo.InvariantCulture) + "Score");
            if (big is not null)
            {
                ShowAgain.Show(big.GameObject);
            }
        }
    }

    /// <summary>Puts away the result showing, if any.</summary>
    public void Hide()
    {
        foreach (Transform child in Transform.Children)
        {
            child.GameObject.SetActive(false);
        }
    }
}
