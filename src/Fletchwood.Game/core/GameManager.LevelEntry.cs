namespace Fletchwood.Game;

// Entering a level: the level's record is copied into the state, its target or animals placed, the
// equipped bow and arrow applied, and the loading scene loaded, which then loads the region scene.
public sealed partial class GameManager
{
    /// <summary>Enters a main-line level, or a level of a pack; the caller has already taken the energy.</summary>
    public void EnterGame(checkOne data, ScoreOne score)
    {
        // A duel's record (its rival's step as the level number) comes this way from the flying energy icon.
        if (data.targetType == DuelMatch.LevelType && DuelLadder.Instance.Rival(data.checkID) is rivalOne rival)
        {
            EnterDuel(rival);
            return;
        }
        CopyLevel(data);
        levelPack = LevelPacks.Instance ? LevelPacks.Instance.PackOf(data) : null;
        if (data.targetType is 2 or 3)
        {
            PlaceRingTarget(data);
        }
        else if (data.targetType == 6)
        {
            target_DronePos = regionDronePos[data.checkType - 1];
        }
        else if (data.targetType == 1)
        {
            List<animalOne> placements = levelPack?.AnimalsOf(data) ?? AnimalDataManager.Instance.getAnimalData(data.checkType, data.checkID);
            animalNum = placements.Count;
            animalPos = new Vector3[animalNum];
            animalName = new int[animalNum];
            for (int i = 0; i < animalNum; i++)
            {
                animalPos[i] = new Vector3(placements[i].tr_x, placements[i].tr_y, placements[i].tr_z);
                animalName[i] = placements[i].type;
            }
        }
        checkData = data;
        scoreData = score;
        ReplaceEquipAttribute();
        Nativebridge.Instance.ShowBanner(false);
        SceneManager.LoadScene(SceneNames.Load);
    }

    /// <summary>
    /// Takes what a main-line level or a duel costs to enter (<see cref="LevelCont.EnergyCost"/>) and saves; with less
    /// energy than that, opens the energy pop-up, takes nothing and returns false.
    /// </summary>
    public bool TakeLevelEnergy()
    {
        if (energy < LevelCont.EnergyCost)
        {
            EventCenter.Broadcast(EventType.ShowEnergyPanel);
            return false;
        }
        energy = Currency.Take(energy, LevelCont.EnergyCost);
        lastDay = NowText();
        saveData();
        return true;
    }

    /// <summary>Enters a hunting or shooting challenge level; takes a ticket of its kind.</summary>
    public void EnterHuntingGame(checkOne data)
    {
        // The challenge table is a save file, and may have been edited: a level the game cannot play is refused
        // before the ticket is taken.
        if (!IsPlayableChallenge(data))
        {
            Debug.LogWarning($"The challenge level {data.checkID} (region {data.checkType}, kind {data.targetType}) cannot be played; it is refused.");
            EventCenter.Broadcast(EventType.TipPanel, isEnglish ? "This level cannot be played." : "该关卡无法进入");
            return;
        }
        ref int tickets = ref data.targetType == 5 ? ref ticket_Hunting : ref ticket_Shooting;
        if (tickets <= 0)
        {
            EventCenter.Broadcast(EventType.TipPanel, isEnglish ? "Not enough ticket." : "入场券不足");
            return;
        }
        tickets--;
        lastDay = NowText();
        saveData();
        CopyLevel(data);
        if (data.targetType == 4)
        {
            target_KnockDownPos = regionKnockDownPos[data.checkType - 1];
        }
        huntingData = data;
        levelPack = null;
        ReplaceEquipAttribute();
        Nativebridge.Instance.ShowBanner(false);
        SceneManager.LoadScene(SceneNames.Load);
    }

    // A shooting (4) or hunting (5) challenge in a region that has a scene.
    private static bool IsPlayableChallenge(checkOne data)
    {
        string[] regions = checkDataManager.Instance.sceneName;
        return data.targetType is 4 or 5 && data.checkType >= 1 && data.checkType <= regions.Length
            && SceneNames.IsPlayableRegion(regions[data.checkType - 1]);
    }

    /// <summary>Copies a level's number, type, missions, arrows and rewards into the state, without entering it.</summary>
    public void CopyLevel(checkOne data)
    {
        LevelID = data.checkID;
        LevelType = data.targetType;
        medalScore = data.medalScore;
        addGold = data.totalCoin;
        SceneName = checkDataManager.Instance.sceneName[data.checkType - 1];
        SceneID = data.checkType;
        MessionID = new[] { data.task_1_id, data.task_2_id, data.task_3_id };
        MessionData = new[] { data.task_1_aim, data.task_2_aim, data.task_3_aim };
        levelWindStrength = data.windMax;
        ArrowNum = data.initialArrowNum;
    }

    /// <summary>Copies the equipped bow's and arrow's attributes into the state; the last equipped of a type wins.</summary>
    public void ReplaceEquipAttribute()
    {
        foreach (equipmentOne item in equipManager.Instance.data)
        {
            if (item.equip != 1)
            {
                continue;
            }
            if (item.type == 2)
            {
                resistance_Wind = item.attribute_1;
                flight_Arrow = item.attribute_2;
                level_Arrow = item.leve - 1;
            }
            else if (item.type == 1)
            {
                range = item.attribute_1;
                stability_Bow = item.attribute_2;
                level_Bow = item.leve - 1;
            }
        }
    }

    /// <summary>Turns the ring target to face the region's stand and places it for the level's range.</summary>
    public void PlaceRingTarget(checkOne data)
    {
        targetRoa = data.checkType switch
        {
            1 => new Vector3(-90f, 100f, 0f),
            2 => new Vector3(-90f, 0f, 4.6f),
            3 => new Vector3(-90f, 90f, 0f),
            _ => targetRoa,
        };
        TargetSwitchPos(data.range);
    }

    /// <summary>Places the ring target for a bow range: 350 at the region's near point, 1000 at its far point.</summary>
    public void TargetSwitchPos(int range)
    {
        int s = SceneID - 1;
        targetPos = targetStartPos[s] + (targetFinallyPos[s] - targetStartPos[s]) / 650f * (range - 350);
    }
}
