namespace Fletchwood.Game;

/// <summary>
/// Puts up the after-level notices over the defeat and results screens, once per scene. A notice that a place has
/// opened (the hunting ground, the shooting challenge) comes with the pass that opens it, and once: the store
/// remembers it was shown.
/// </summary>
public sealed class TipWindowPanel : Component
{
    public Prefab achievementPrefab = null!;
    public Prefab dailyPrefab = null!;
    public Prefab challengePrefab = null!;
    public Prefab huntingPrefab = null!;
    public bool isShow;

    // Preference keys of the unlock notices already shown.
    public const string HuntShownKey = "huntUnlockShown";
    public const string ChallengeShownKey = "challengeUnlockShown";

    private CallBack _successOpen = null!;

    protected override void Awake()
    {
        _successOpen = SuccessOpen;
        EventCenter.AddListener(EventType.TipWindow, _successOpen);
    }

    protected override void OnDestroy() => EventCenter.RemoveListener(EventType.TipWindow, _successOpen);

    public void SuccessOpen()
    {
        if (isShow)
        {
            return;
        }
        if (achieveDataManger.Instance is { canCliam: true })
        {
            Instantiate(achievementPrefab, Transform);
        }
        if (TaskManager.Instance is { isCanClaim: true })
        {
            Instantiate(dailyPrefab, Transform);
        }
        GameManager game = GameManager.Instance;
        // A failed attempt opens nothing; the hunting ground and the shooting challenge open with the main line's
        // forest levels, not a pack's.
        bool passed = FindObjectOfType<GameEndCheck>() is not { isSuccess: false };
        if (game.checkData is not null && game.levelPack is null && game.SceneID == 1 && passed)
        {
            List<ScoreOne> results = checkDataManager.Instance.mainScoreData;
            if (game.LevelID == 3 && results.Count > 4 && results[4].totalStar_get == 0)
            {
                ShowOnce(huntingPrefab, HuntShownKey);
            }
            else if (game.LevelID == 5 && results.Count > 6 && results[6].totalStar_get == 0)
            {
                ShowOnce(challengePrefab, ChallengeShownKey);
            }
        }
        isShow = true;
    }

    private void ShowOnce(Prefab notice, string shownKey)
    {
        if (PlayerPrefs.GetInt(shownKey) == 1)
        {
            return;
        }
        Instantiate(notice, Transform);
        PlayerPrefs.SetInt(shownKey, 1);
    }
}
