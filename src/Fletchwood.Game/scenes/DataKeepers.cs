namespace Fletchwood.Game;

/// <summary>
/// The data keepers as the scenes hold them. The start scene makes them all, after the game state (the
/// daily counters read its day test); the level lists, achievements, shooting statistics, the duel ladder, daily
/// counters and level packs live on from there.
/// The equipment, animal placement and translation keepers are made afresh by every main-menu scene
/// (<see cref="AddSceneKeepers"/>), each new copy taking over from the last.
/// </summary>
public static class DataKeepers
{
    /// <summary>The start scene's keepers; call after the game state's object has been made.</summary>
    public static void AddToStartScene()
    {
        AddSceneKeepers();
        new GameObject(nameof(checkDataManager)).AddComponent<checkDataManager>();
        new GameObject(nameof(achieveDataManger)).AddComponent<achieveDataManger>();
        new GameObject(nameof(ShotStatistics)).AddComponent<ShotStatistics>();
        new GameObject(nameof(DuelLadder)).AddComponent<DuelLadder>();
        TaskManager tasks = new GameObject(nameof(TaskManager)).AddComponent<TaskManager>();
        tasks.dailyData = DailyMissionTable.Create();
        tasks.currentDailyData = new DailyData?[DailyGrid.Slots];
        MessionManager missions = new GameObject(nameof(MessionManager)).AddComponent<MessionManager>();
        missions.dailyData = DailyMissionTable.Create();
        new GameObject(nameof(LevelPacks)).AddComponent<LevelPacks>();
    }

    /// <summary>The keepers every main-menu scene makes for itself.</summary>
    public static void AddSceneKeepers()
    {
        new GameObject(nameof(equipManager)).AddComponent<equipManager>();
        new GameObject(nameof(AnimalDataManager)).AddComponent<AnimalDataManager>();
        new GameObject(nameof(translateManager)).AddComponent<translateManager>();
    }
}
