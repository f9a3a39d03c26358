/*
 * Sells one challenge level at a time: the track's Tip event brings a price and a level record to
 * Open, which stores both for Buy. Subclasses supply the Track, whose events tie the pop-up to one
 * challenge. Buy takes the medals, marks the level open, saves both, then closes and broadcasts
 * Fresh.
 */
namespace Fletchwood.Game;

/// <summary>The pop-up that sells a challenge level for medals. It listens while hidden.</summary>
public abstract class ChallengeTip : Component
{
    public checkOne? currentData;
    public Text medalText = null!;
    public int needMedal;

    private CallBack<int, checkOne>? _open;

    protected abstract ChallengeTrack Track { get; }

    protected override void Awake()
    {
        // Kept in a field so that OnDestroy removes the very delegate added here.
        _open = Open;
        EventCenter.AddListener(Track.Tip, _open);
        GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (_open is not null)
        {
            EventCenter.RemoveListener(Track.Tip, _open);
        }
    }

    protected void Open(int price, checkOne level)
    {
        needMedal = price;
        currentData = level;
        if (Track.LogsPrice)
        {
            Debug.LogDebug("解锁需要奖章 " + price);
        }
        medalText.Content = "x" + price + "?";
        GameObject.SetActive(true);
        AudioManager.popWindowAudio();
        PopUp.Grow(Transform.GetChild(0));
    }

    protected void Close()
    {
        AudioManager.popWindowAudio();
        PopUp.Shrink(Transform.GetChild(0), () => GameObject.SetActive(false));
    }

    protected void Buy()
    {
        GameManager game = GameManager.Instance;
        // Equal is enough: at a price of 15, 15 medals pass, while 14 bring the notice and leave
        // the pop-up open.
        if (game.medal < needMedal)
        {
            EventCenter.Broadcast(EventType.TipPanel, game.isEnglish ? "Not enough medal." : "奖章不足");
            return;
        }
        game.medal = Currency.Take(game.medal, needMedal);
        game.saveData();
        currentData!.inOpen = 1;
        checkDataManager.Instance.saveData();
        Close();
        EventCenter.Broadcast(Track.Fresh);
    }
}
