namespace Fletchwood.Game;

/// <summary>
/// Keeps the level definitions and the player's results for the whole run: the main-line levels (shipped,
/// never saved), the challenge levels (shipped, then saved for their unlock flags and best scores) and one
/// result per main-line level (saved). Screens change the lists in place and then call <see cref="saveData"/>.
/// </summary>
public sealed class checkDataManager : Component
{
    public const string LevelResource = "checkData";
    public const string SpecialResource = "specialCheckData";
    public const string ScoreResource = "ScoreData";
    public const string SpecialSaveFile = "specialCheckData.json";
    public const string ScoreSaveFile = "ScoreSaveData.json";

    public static checkDataManager instance = null!;

    public static checkDataManager Instance => instance;

    /// <summary>Kept with the keeper's layout; the lists below are what the game reads.</summary>
    public checkDatas check_Data = new();

    /// <summary>Kept with the keeper's layout; the lists below are what the game reads.</summary>
    public ScoreData scoreData = new();

    /// <summary>The challenge levels, in file order: shooting first, then hunting.</summary>
    public List<checkOne> huntingData = new();

    /// <summary>The main-line levels, in file order (by region, then level number).</summary>
    public List<checkOne> data = new();

    /// <summary>The results; entry i belongs to main-line level i.</summary>
    public List<ScoreOne> mainScoreData = new();

    /// <summary>Region scene names, indexed by region − 1.</summary>
    public string[] sceneName = Regions.All.Select(region => region.SceneName).ToArray();

    protected override void Awake()
    {
        // A second copy (the start scene entered again) goes away at the end of the frame but still loads.
        RunKeeper.Claim(ref instance, this);
        readCheckData();
        ReadHuntData();
        ReadScoreData();
    }

    public void readCheckData()
    {
        data = new List<checkOne>(GameDataFiles.ReadShipped<checkDatas>(LevelResource, t => t.checkData).checkData);
    }

    public void ReadHuntData()
    {
        checkDatas table = GameDataFiles.ReadSavedOrShipped<checkDatas>(
            SpecialSaveFile, SpecialResource, "狩猎打靶关卡保存数据存在", "狩猎打靶关卡保存数据不存在", t => t.checkData);
        huntingData = new List<checkOne>(table.checkData);
    }

    public void ReadScoreData()
    {
        ScoreData table = GameDataFiles.ReadSavedOrShipped<ScoreData>(
            ScoreSaveFile, ScoreResource, "成绩保存数据存在", "成绩保存数据不存在", t => t.scoreData);
        mainScoreData = new List<ScoreOne>(table.scoreData);
        CheckScore();
    }

    /// <summary>
    /// Gives the results one entry per level when an update changed the number of levels. Old results are
    /// copied by position, not by level: they stay with whatever level now sits at their place.
    /// </summary>
    public void CheckScore()
    {
        if (mainScoreData.Count == data.Count)
        {
            return;
        }
        var aligned = new List<ScoreOne>(data.Count);
        for (int i = 0; i < data.Count; i++)
        {
            var result = new ScoreOne { checkType = data[i].checkType, checkID = data[i].checkID };
            if (i < mainScoreData.Count)
            {
                result.totalScore_get = mainScoreData[i].totalScore_get;
                result.totalStar_get = mainScoreData[i].totalStar_get;
                result.inOpen = mainScoreData[i].inOpen;
            }
            aligned.Add(result);
        }
        mainScoreData = aligned;
    }

    /// <summary>Writes the challenge levels and the results, each file whole.</summary>
    public void saveData()
    {
        GameDataFiles.Write(SpecialSaveFile, new checkDatas { checkData = huntingData });
        GameDataFiles.Write(ScoreSaveFile, new ScoreData { scoreData = mainScoreData });
    }
}
