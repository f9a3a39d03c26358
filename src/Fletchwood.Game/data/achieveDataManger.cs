namespace Fletchwood.Game;

/// <summary>
/// Keeps the achievements with the player's progress on each, and re-evaluates which are reached from the
/// main-line results and the owned equipment. Lives for the whole run.
/// </summary>
public sealed class achieveDataManger : Component
{
    public const string Resource = "achieveData";
    public const string SaveFile = "achieveSaveData.json";

    public static achieveDataManger instance = null!;

    public static achieveDataManger Instance => instance;

    /// <summary>Kept with the keeper's layout; <see cref="data"/> is what the game reads.</summary>
    public achieveData achieve_Data = new();

    /// <summary>The achievements, in file order.</summary>
    public List<achieveOne> data = new();

    /// <summary>Kept with the keeper's layout; not read by the game.</summary>
    public int typeNum;

    /// <summary>Measured values: open levels, stars, three-star levels, and 0 (equipment is owned or not).</summary>
    public float[] achieveNums = new float[4];

    /// <summary>The last evaluation found an achievement reached and not yet claimed.</summary>
    public bool canCliam;

    protected override void Awake()
    {
        // A second copy (the start scene entered again) goes away at the end of the frame but still loads.
        RunKeeper.Claim(ref instance, this);
        readAchiceveData();
    }

    protected override void Start()
    {
        freshData();
    }

    public void readAchiceveData()
    {
        achieveData table = GameDataFiles.ReadSavedOrShipped<achieveData>(
            SaveFile, Resource, "成就保存数据存在", "成就保存数据不存在", t => t.achieveList);
        data = WithShippedOnes(table.achieveList);
    }

    /// <summary>
    /// The saved achievements with those the game has shipped since the save was written, in the shipped order:
    /// a saved achievement keeps its progress, a new one comes in as shipped, and a saved one the game no longer
    /// ships stays, after the rest.
    /// </summary>
    private static List<achieveOne> WithShippedOnes(List<achieveOne> saved)
    {
        List<achieveOne> shipped = GameDataFiles.ReadShipped<achieveData>(Resource, t => t.achieveList).achieveList;
        var unmatched = new List<achieveOne>(saved);
        var merged = new List<achieveOne>(Math.Max(shipped.Count, saved.Count));
        foreach (achieveOne item in shipped)
        {
            int kept = unmatched.FindIndex(a => a.id == item.id);
            if (kept < 0)
            {
                merged.Add(item);
                continue;
            }
            merged.Add(unmatched[kept]);
            unmatched.RemoveAt(kept);
        }
        merged.AddRange(unmatched);
        return merged;
    }

    /// <summary>Re-evaluates every achievement; true when one is reached and not yet claimed.</summary>
    public bool freshData()
    {
        canCliam = false;
        bool result = false;
        int open = 0, stars = 0, perfect = 0;
        foreach (ScoreOne score in checkDataManager.Instance.mainScoreData)
        {
            if (score.inOpen == 1)
            {
                open++;
                stars += score.totalStar_get;
                if (score.totalStar_get == 3)
                {
                    perfect++;
                }
            }
        }
        achieveNums = new float[] { open, stars, perfect, 0 };

        foreach (achieveOne achieve in data)
        {
            if (achieve.tabId < 1)
            {
                break;
            }
            if (achieve.get == 2)
            {
                continue;
            }
            if (achieve.tabId <= 3)
            {
                if (achieveNums[achieve.tabId - 1] >= achieve.aim)
                {
                    achieve.get = 1;
                    canCliam = true;
                    result = true;
                }
                else
                {
                    achieve.get = 0;
                }
            }
            else if (OwnsItem(achieve.type - 3, achieve.level))
            {
                achieve.get = 1;
                canCliam = true;
                result = true;
            }
        }
        return result;
    }

    /// <summary>Writes the list whole, replacing the save file.</summary>
    public void saveData()
    {
        GameDataFiles.Write(SaveFile, new achieveData { achieveList = data });
    }

    /// <summary>Kept for its callers; the achievements need no analysis beyond <see cref="freshData"/>.</summary>
    public void AnalysisData()
    {
    }

    // With no equipment keeper made yet there is no list to look at, and equipment achievements keep their
    // state. A keeper whose scene has gone still holds a readable list.
    private static bool OwnsItem(int type, int level)
    {
        if (equipManager.Instance is null)
        {
            return false;
        }
        foreach (equipmentOne item in equipManager.Instance.data)
        {
            if (item.type == type && item.leve == level && item.get == 1)
            {
                return true;
            }
        }
        return false;
    }
}
