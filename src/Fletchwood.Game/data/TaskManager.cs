namespace Fletchwood.Game;

/// <summary>
/// Decides every frame whether one of today's daily missions is reached and not yet claimed, so that a
/// notice can follow a level. Today's missions are chosen once, when it is made; a day change during a run
/// is not picked up. Lives for the whole run.
/// </summary>
public sealed class TaskManager : Component
{
    public static TaskManager Instance = null!;

    /// <summary>Today's mission kinds.</summary>
    public int[] dailyId = new int[DailyGrid.Slots];

    /// <summary>The whole week's missions (scene).</summary>
    public DailyData[] dailyData = Array.Empty<DailyData>();

    /// <summary>Today's missions, in order (sized by the scene).</summary>
    public DailyData?[] currentDailyData = new DailyData?[DailyGrid.Slots];

    /// <summary>Per mission of today: reached and not yet claimed.</summary>
    public bool[] finishMession = new bool[DailyGrid.Slots];

    /// <summary>The capped counter of the mission judged last.</summary>
    public int current;

    /// <summary>Some mission of today can be claimed.</summary>
    public bool isCanClaim;

    /// <summary>The mission judged last can be claimed.</summary>
    public bool isGet;

    protected override void Awake()
    {
        // A second copy (the start scene entered again) goes away at the end of the frame.
        RunKeeper.Claim(ref Instance, this);
        int i = 0;
        foreach (DailyData entry in dailyData)
        {
            if (entry.day != GameManager.Instance.currentDay)
            {
                continue;
            }
            if (i == currentDailyData.Length)
            {
                Debug.LogWarning($"More daily missions than {currentDailyData.Length} for weekday {entry.day}; the rest are not offered.");
                break;
            }
            currentDailyData[i] = entry;
            dailyId[i] = entry.id;
            i++;
        }
    }

    protected override void Update()
    {
        FinishMession();
    }

    public void FinishMession()
    {
        for (int k = 0; k < currentDailyData.Length; k++)
        {
            if (currentDailyData[k] is DailyData mission)
            {
                CheckMessionFinish(mission, k);
            }
        }
        isCanClaim = Array.IndexOf(finishMession, true) >= 0;
    }

    /// <summary>Today's counter of a mission kind, or none for an unknown kind.</summary>
    public static int? Counter(int kind)
    {
        GameManager game = GameManager.Instance;
        return kind switch
        {
            1 => game.passMainLineNum,
            2 => game.strengthenEquipmentNum,
            3 => game.shootBlankNum,
            4 => game.passHuntingNum,
            5 => game.passShootingNum,
            6 => game.perfectPassMainLineNum,
            _ => null,
        };
    }

    /// <summary>Judges mission <paramref name="index"/> of today against its counter.</summary>
    public void CheckMessionFinish(DailyData data, int index)
    {
        GameManager game = GameManager.Instance;
        if (Counter(data.id) is int value)
        {
            current = Math.Min(data.needNum, value);
        }
        bool reached = data.needNum != 0 && current / data.needNum > 0;
        if (game.messionGet[index] == 2)
        {
            reached = false;
        }
        isGet = reached;
        finishMession[index] = reached;
    }
}
