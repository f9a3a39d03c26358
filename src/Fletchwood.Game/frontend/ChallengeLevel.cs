/*
 * Keeps one slot of a challenge track in step with its level's record. Start and the track's
 * refresh event both re-read the record by sibling index, then switch the slot between its locked
 * and open looks. Subclasses supply the track and can call the unlock offer and the entry; neither
 * changes the record here, so a new state shows only at the next refresh.
 */
using System.Globalization;

namespace Fletchwood.Game;

/// <summary>
/// One level slot of a challenge track; its place among its siblings is its level. A locked slot offers
/// itself for medals once the level before it is open; an open one shows its best score and enters.
/// </summary>
public abstract class ChallengeLevel : Component
{
    public checkOne? data;
    public GameObject unactive = null!;
    public GameObject active = null!;
    public GameObject openBtn = null!;
    public Text scoreRecord = null!;
    public Image? line;
    public int unlockMedal;
    public int currentLevel;

    /// <summary>
    /// Held so that OnDestroy removes the same delegate that Awake registered.
    /// </summary>
    private CallBack? _fresh;

    protected abstract ChallengeTrack Track { get; }

    protected override void Awake()
    {
        _fresh = Refresh;
        EventCenter.AddListener(Track.Fresh, _fresh);
    }

    protected override void Start()
    {
        Read();
        // Needs the index Read has just stored; later refreshes do not recompute the price.
        unlockMedal = ChallengeTrack.UnlockPrice(currentLevel);
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (_fresh is not null)
        {
            EventCenter.RemoveListener(Track.Fresh, _fresh);
        }
    }

    protected void Refresh()
    {
        Read();
        if (data is null)
        {
            return;
        }
        // Any value other than 0 or 1 leaves the slot looking as it did.
        if (data.inOpen == 1)
        {
            Show(open: true);
        }
        else if (data.inOpen == 0)
        {
            Show(open: false);
        }
    }

    protected void OfferUnlock()
    {
        // A missing previous level counts as locked, so it leads to the message.
        checkOne? previous = Track.Level(currentLevel - 1);
        if (previous is not null && previous.inOpen == 1)
        {
            EventCenter.Broadcast(Track.Tip, unlockMedal, data!);
        }
        else
        {
            EventCenter.Broadcast(EventType.TipPanel, GameManager.Instance.isEnglish ? "Unlock the previous level first！" : "请先解锁之前的关卡！");
        }
    }

    protected void Enter()
    {
        if (data is not null)
        {
            GameManager.Instance.EnterHuntingGame(data);
        }
    }

    private void Read()
    {
        // Reordering the siblings therefore changes which level a slot shows and enters.
        currentLevel = Transform.GetSiblingIndex();
        data = Track.Level(currentLevel);
        if (data is null)
        {
            Debug.LogDebug("挑战关卡不存在 " + currentLevel);
            return;
        }
        scoreRecord.Content = data.totalScore_get.ToString(CultureInfo.InvariantCulture);
    }

    private void Show(bool open)
    {
        unactive.SetActive(!open);
        active.SetActive(open);
        scoreRecord.GameObject.SetActive(open);
        openBtn.SetActive(open);
        if (line is not null)
        {
            line.Color = new Color(1f, 1f, 1f, open ? 1f : 0.2f);
        }
    }
}
