namespace Fletchwood.Game;

/// <summary>
/// A second keeper of the stored daily counters: it reads them at start-up, clears them on a new day and
/// writes them back. It must be made after the game state has run its start-up, whose day test it reads.
/// Lives for the whole run.
/// </summary>
public sealed class MessionManager : Component
{
    public MessionManager Instance = null!;

    public int[] dailyId = new int[DailyGrid.Slots];
    public DailyData[] dailyData = Array.Empty<DailyData>();

    /// <summary>Kept with the keeper's layout; today's missions are chosen by <see cref="TaskManager"/>.</summary>
    public DailyData[] currentDailyData = Array.Empty<DailyData>();

    /// <summary>Kept with the keeper's layout; the daily panel reads the grid itself.</summary>
    public int[,] dailyDataArray = DailyGrid.Create();

    public int passMainLineNum;
    public int strengthenEquipmentNum;
    public int shootBlankNum;
    public int passHuntingNum;
    public int passShootingNum;
    public int perfectPassMainLineNum;

    // Kept with the keeper's layout; the daily missions carry their own needs.
    public int needPassMainLineNum = 5;
    public int needStrengthenEquipmentNum = 3;
    public int needShootBlankNum = 5;
    public int needPassHuntingNum = 2;
    public int needPassShootingNum = 2;
    public int needPerfectPassMainLineNum = 2;

    public int[] messionGet = new int[DailyGrid.Slots];
    public int isTotalMessionClaim;

    protected override void Awake()
    {
        Instance = this;
        DontDestroyOnLoad(GameObject);
        ReadData();
    }

    public void ReadData()
    {
        StoredRanges.Read("passMainLineNum", ref passMainLineNum);
        StoredRanges.Read("strengthenEquipmentNum", ref strengthenEquipmentNum);
        StoredRanges.Read("shootBlankNum", ref shootBlankNum);
        StoredRanges.Read("passHuntingNum", ref passHuntingNum);
        StoredRanges.Read("passShootingNum", ref passShootingNum);
        StoredRanges.Read("perfectPassMainLineNum", ref perfectPassMainLineNum);
        StoredRanges.Read("messionGet0", ref messionGet[0]);
        StoredRanges.Read("messionGet1", ref messionGet[1]);
        StoredRanges.Read("messionGet2", ref messionGet[2]);
        StoredRanges.Read("isTotalMessionClaim", ref isTotalMessionClaim);
        if (!GameManager.Instance.isSameDay)
        {
            passMainLineNum = 0;
            strengthenEquipmentNum = 0;
            shootBlankNum = 0;
            passHuntingNum = 0;
            passShootingNum = 0;
            perfectPassMainLineNum = 0;
            Array.Clear(messionGet);
            isTotalMessionClaim = 0;
        }
        SaveData();
    }

    public void SaveData()
    {
        PlayerPrefs.SetInt("passMainLineNum", passMainLineNum);
        PlayerPrefs.SetInt("strengthenEquipmentNum", strengthenEquipmentNum);
        PlayerPrefs.SetInt("shootBlankNum", shootBlankNum);
        PlayerPrefs.SetInt("passHuntingNum", passHuntingNum);
        PlayerPrefs.SetInt("passShootingNum", passShootingNum);
        PlayerPrefs.SetInt("perfectPassMainLineNum", perfectPassMainLineNum);
        PlayerPrefs.SetInt("messionGet0", messionGet[0]);
        PlayerPrefs.SetInt("messionGet1", messionGet[1]);
        PlayerPrefs.SetInt("messionGet2", messionGet[2]);
        PlayerPrefs.SetInt("isTotalMessionClaim", isTotalMessionClaim);
    }
}
