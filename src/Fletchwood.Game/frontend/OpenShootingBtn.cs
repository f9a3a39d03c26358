namespace Fletchwood.Game;

/// <summary>
/// The shooting challenge's menu button. The challenge opens with the sixth forest level; until then the
/// button wears a lock and a press says how to open it. The lock is drawn when the menu starts, the press
/// checks again.
/// </summary>
public sealed class OpenShootingBtn : Component
{
    /// <summary>The main-line result whose opening opens the challenge (forest level 6).</summary>
    public const int OpeningLevelIndex = 5;

    public GameObject? mask;

    protected override void Start()
    {
        if (IsOpen())
        {
            mask?.SetActive(false);
        }
        GetComponent<Button>()?.OnClick.AddListener(Click);
    }

    public void Click()
    {
        if (IsOpen())
        {
            EventCenter.Broadcast(EventType.OpenShooting);
        }
        else
        {
            EventCenter.Broadcast(EventType.TipPanel, GameManager.Instance.isEnglish ? "Pass forest-5 to unlock." : "通关森林第五关解锁");
        }
    }

    private static bool IsOpen()
    {
        List<ScoreOne> results = checkDataManager.Instance.mainScoreData;
        return results.Count > OpeningLevelIndex && results[OpeningLevelIndex].inOpen == 1;
    }
}
