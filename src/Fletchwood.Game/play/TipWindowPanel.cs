namespace Fletchwood.Game;

/// <summary>Puts up the after-level notices over the defeat and results screens, once per scene.</summary>
public sealed class TipWindowPanel : Component
{
    public Prefab achievementPrefab = null!;
    public Prefab dailyPrefab = null!;
    public Prefab challengePrefab = null!;
    public Prefab huntingPrefab = null!;
    public bool isShow;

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
        // The hunting ground and the shooting challenge open with the main line's forest levels, not a pack's.
        if (game.checkData is not null && game.levelPack is null && game.SceneID == 1)
        {
            List<ScoreOne> results = checkDataManager.Instance.mainScoreData;
            if (game.LevelID == 3 && results.Count > 4 && results[4].totalStar_get == 0)
            {
                Instantiate(huntingPrefab, Transform);
            }
            else if (game.LevelID == 5 && results.Count > 6 && results[6].totalStar_get == 0)
            {
                Instantiate(challengePrefab, Transform);
            }
        }
        isShow = true;
    }
}
