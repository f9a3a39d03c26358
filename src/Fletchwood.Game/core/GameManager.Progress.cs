namespace Fletchwood.Game;

// Saved progress, the day roll-over and the energy clocks.
public sealed partial class GameManager
{
    /// <summary>Store key of <see cref="rollOverDay"/>.</summary>
    public const string RollOverDayKey = "rollOverDay";

    /// <summary>Store key of the moment the stored energy was last brought up to date.</summary>
    public const string EnergyTimeKey = "energyTime";

    /// <summary>
    /// Loads every stored key, applies the offline energy and the day roll-over, and saves.
    /// An absent key keeps the field's starting value; an absent energy means a full tank.
    /// </summary>
    public void readData()
    {
        StoredRanges.Read("gold", ref gold);
        StoredRanges.Read("isShowRare", ref isShowRare);
        StoredRanges.Read("medal", ref medal);
        StoredRanges.Read("isSign", ref isSign);
        StoredRanges.Read("signDay", ref signDay);
        energy = PlayerPrefs.HasKey("energy") ? StoredRanges.Clamp("energy", PlayerPrefs.GetInt("energy")) : energy_Max;
        StoredRanges.Read("isMusic", ref isMusic);
        StoredRanges.Read("isSoundEffect", ref isSoundEffect);
        StoredRanges.Read("ticket_Hunting", ref ticket_Hunting);
        StoredRanges.Read("ticket_Shooting", ref ticket_Shooting);
        if (PlayerPrefs.HasKey("lastDay"))
        {
            lastDay = PlayerPrefs.GetString("lastDay");
        }
        StoredRanges.Read("energyVideoLookNum", ref energyVideoLookNum);
        StoredRanges.Read("coinVideoLookNum", ref coinVideoLookNum);
        StoredRanges.Read("achieveVideoLookNum", ref achieveVideoLookNum);
        StoredRanges.Read("tapNum", ref tapNum);
        StoredRanges.Read("snowNeedStarNum", ref snowNeedStarNum);
        StoredRanges.Read("isOpenSnow", ref isOpenSnow);
        StoredRanges.Read("desertNeedStarNum", ref desertNeedStarNum);
        StoredRanges.Read("isOpenDesert", ref isOpenDesert);

        DateTime nowTime = Application.Now;
        string now = DayText.Format(nowTime);
        currentDay = (int)nowTime.DayOfWeek;
        if (!DayText.TryParse(lastDay, out DateTime lastMarker))
        {
            // A damaged marker must not stop the game: treat it as a first start's, which lies before any real day.
            Debug.LogWarning($"The stored lastDay \"{lastDay}\" is not a date-time; it is taken as {DayText.LongAgo}.");
            lastDay = DayText.LongAgo;
            DayText.TryParse(lastDay, out lastMarker);
        }
        // Earlier builds kept the day and the energy's base in lastDay alone; it stands in for whichever a store lacks.
        rollOverDay = StoredRollOverDay(DayText.DayPart(lastDay));
        lastLogin = StoredEnergyTime(lastMarker);
        isSameDay = DayText.DayPart(now) == rollOverDay;

        StoredRanges.Read("passMainLineNum", ref passMainLineNum);
        StoredRanges.Read("strengthenEquipmentNum", ref strengthenEquipmentNum);
        StoredRanges.Read("shootBlankNum", ref shootBlankNum);
        StoredRanges.Read("passHuntingNum", ref passHuntingNum);
        StoredRanges.Read("passShootingNum", ref passShootingNum);
        StoredRanges.Read("perfectPassMainLineNum", ref perfectPassMainLineNum);
        StoredRanges.Read("messionGet0", ref messionGet[0]);
        StoredRanges.Read("messionGet1", ref messionGet[1]);
        StoredRanges.Read("messionGet2", ref messionGet[2]);
        StoredRanges.Read("totalMessionClaimNum", ref totalMessionClaimNum);

        lastCoverTime = nowTime;
        UpdateEnergy();

        if (!isSameDay)
        {
            lastDay = now;
            rollOverDay = DayText.DayPart(now);
            coinVideoLookNum = 0;
            isSign = 0;
            energyVideoLookNum = 0;
            ClearDailyCounters();
            ticket_Hunting = Math.Max(ticket_Hunting, 1);
            ticket_Shooting = Math.Max(ticket_Shooting, 3);
            messionGet[0] = 0;
            messionGet[1] = 0;
            messionGet[2] = 0;
        }
        saveData();
    }

    /// <summary>Today's six mission counters back to 0, as at a new day or a first start.</summary>
    public void ClearDailyCounters()
    {
        passMainLineNum = 0;
        strengthenEquipmentNum = 0;
        shootBlankNum = 0;
        passHuntingNum = 0;
        passShootingNum = 0;
        perfectPassMainLineNum = 0;
    }

    private static string StoredRollOverDay(string fallback)
    {
        if (!PlayerPrefs.HasKey(RollOverDayKey))
        {
            return fallback;
        }
        string day = PlayerPrefs.GetString(RollOverDayKey);
        if (DayText.TryParseDay(day))
        {
            return day;
        }
        Debug.LogWarning($"The stored {RollOverDayKey} \"{day}\" is not a date; the day of lastDay, {fallback}, is taken instead.");
        return fallback;
    }

    private static DateTime StoredEnergyTime(DateTime fallback)
    {
        if (!PlayerPrefs.HasKey(EnergyTimeKey))
        {
            return fallback;
        }
        string text = PlayerPrefs.GetString(EnergyTimeKey);
        if (DayText.TryParse(text, out DateTime time))
        {
            return time;
        }
        Debug.LogWarning($"The stored {EnergyTimeKey} \"{text}\" is not a date-time; the offline energy counts from lastDay, {DayText.Format(fallback)}, instead.");
        return fallback;
    }

    /// <summary>Writes every stored key from the current fields.</summary>
    public void saveData()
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
        PlayerPrefs.SetInt("totalMessionClaimNum", totalMessionClaimNum);
        PlayerPrefs.SetInt("gold", gold);
        PlayerPrefs.SetInt("medal", medal);
        PlayerPrefs.SetInt("isSign", isSign);
        PlayerPrefs.SetInt("energy", energy);
        PlayerPrefs.SetInt("signDay", signDay);
        PlayerPrefs.SetInt("ticket_Hunting", ticket_Hunting);
        PlayerPrefs.SetInt("ticket_Shooting", ticket_Shooting);
        PlayerPrefs.SetInt("energyVideoLookNum", energyVideoLookNum);
        PlayerPrefs.SetInt("coinVideoLookNum", coinVideoLookNum);
        PlayerPrefs.SetInt("achieveVideoLookNum", achieveVideoLookNum);
        PlayerPrefs.SetString("lastDay", lastDay);
        PlayerPrefs.SetString(RollOverDayKey, rollOverDay);
        // The energy just saved holds every point up to the last one the foreground clock counted.
        PlayerPrefs.SetString(EnergyTimeKey, DayText.Format(lastCoverTime));
        PlayerPrefs.SetInt("tapNum", tapNum);
        PlayerPrefs.SetInt("isMusic", isMusic);
        PlayerPrefs.SetInt("isSoundEffect", isSoundEffect);
        PlayerPrefs.SetInt("snowNeedStarNum", snowNeedStarNum);
        PlayerPrefs.SetInt("desertNeedStarNum", desertNeedStarNum);
        PlayerPrefs.SetInt("isOpenSnow", isOpenSnow);
        PlayerPrefs.SetInt("isOpenDesert", isOpenDesert);
        PlayerPrefs.SetInt("isFirstDay", isFirstDay);
        PlayerPrefs.SetInt("isShowRare", isShowRare);
    }

    /// <summary>The current local date-time as the text stored in <see cref="lastDay"/>.</summary>
    public static string NowText() => DayText.Format(Application.Now);

    /// <summary>
    /// Offline regeneration at start-up: two points per whole minute since <see cref="lastLogin"/>, up to the
    /// maximum. A clock set back gives nothing and takes nothing.
    /// </summary>
    public void UpdateEnergy()
    {
        long minutes = Math.Max(0L, (long)(Application.Now - lastLogin).TotalMinutes);
        if (energy < energy_Max)
        {
            energy = (int)Math.Clamp(energy + 2 * minutes, 0, energy_Max);
        }
    }

    /// <summary>Foreground regeneration, every frame: one point per <see cref="energyCoverTime"/> seconds while below 100.</summary>
    public void EnergyCover()
    {
        if (energyCoverCurrenTime > 0)
        {
            int seconds = (Application.Now - lastCoverTime).Seconds;
            // With energyCoverTime at 30 and 12 seconds gone, 18 remain, and listeners receive 0
            // minutes and 18 seconds.
            energyCoverCurrenTime = energyCoverTime - seconds;
            // The casts matter: without them the arguments would be floats, and the hub would
            // throw for handlers registered with two ints.
            EventCenter.Broadcast(EventType.ShowEnergyTime, (int)(energyCoverCurrenTime / 60), (int)(energyCoverCurrenTime % 60));
        }
        else
        {
            // The countdown restarts even when no point is added: 99 becomes 100, and 100 stays.
            if (energy + 1 <= 100)
            {
                energy += 1;
            }
            energyCoverCurrenTime = energyCoverTime;
            // Must be renewed together with the countdown, because the next frame recomputes the
            // remaining time from this moment.
            lastCoverTime = Application.Now;
        }
    }
}
