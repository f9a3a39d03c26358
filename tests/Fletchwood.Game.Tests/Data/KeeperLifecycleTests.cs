/*
 * Checks which keepers outlive a scene change. The first two tests hold references to the keepers,
 * load the start scene again and compare: long-lived ones must be the same object with the new
 * copy gone, scene keepers must be new objects with the old ones destroyed. The last test checks
 * that equipment, whose keeper is replaced, carries over through its save file.
 */
namespace Fletchwood.Game.Tests.Data;

public sealed class KeeperLifecycleTests
{
    // The first copy of a keeper stays, live and alone; the second has gone at the end of its first frame.
    private static void AssertKept<T>(T first, T current) where T : Component
    {
        Assert.Same(first, current);
        Assert.Single(EngineObject.FindObjectsOfType<T>());
        // A destroyed component is still a non-null reference, so sameness alone does not show
        // that it lives; its conversion to bool does.
        Assert.True(first);
    }

    [Fact]
    public void Entering_the_start_scene_again_keeps_the_long_lived_keepers_and_replaces_the_scene_keepers()
    {
        using var run = new GameHost().Start();
        run.Host.Step();
        checkDataManager levels = checkDataManager.Instance;
        achieveDataManger achievements = achieveDataManger.Instance;
        TaskManager tasks = TaskManager.Instance;
        equipManager equipment = equipManager.Instance;
        AnimalDataManager animals = AnimalDataManager.Instance;
        translateManager texts = translateManager.Instance;

        run.Host.Load(FletchwoodGame.StartScene);
        // Without these frames the duplicates would still be there and Assert.Single in AssertKept
        // would fail.
        run.Host.Step(2);

        AssertKept(levels, checkDataManager.Instance);
        AssertKept(achievements, achieveDataManger.Instance);
        AssertKept(tasks, TaskManager.Instance);

        // The scene keepers went with their scene; the new copies took over.
        Assert.NotSame(equipment, equipManager.Instance);
        Assert.NotSame(animals, AnimalDataManager.Instance);
        Assert.NotSame(texts, translateManager.Instance);
        Assert.False(equipment || animals || texts);
        Assert.True(equipManager.Instance && AnimalDataManager.Instance && translateManager.Instance);
    }

    [Fact]
    public void Entering_the_start_scene_again_keeps_the_first_duel_ladder_statistics_and_level_packs()
    {
        using var run = new GameHost().Start();
        run.Host.Step();
        DuelLadder ladder = DuelLadder.Instance;
        ShotStatistics statistics = ShotStatistics.Instance;
        LevelPacks packs = LevelPacks.Instance;

        run.Host.Load(FletchwoodGame.StartScene);
        run.Host.Step(2);

        AssertKept(ladder, DuelLadder.Instance);
        AssertKept(statistics, ShotStatistics.Instance);
        AssertKept(packs, LevelPacks.Instance);
    }

    [Fact]
    public void A_new_main_menu_reads_the_equipment_saved_by_the_last_one()
    {
        using var log = new LogCapture();
        using var run = new GameHost().Start();
        // This scene holds only what AddSceneKeepers adds, so loading it again is enough to build
        // a new equipManager.
        run.Host.Register("Menu", () => new ActionScene("Menu", DataKeepers.AddSceneKeepers));
        run.Host.Load("Menu");
        equipManager first = equipManager.Instance;
        Assert.True(log.Has("装备保存数据不存在"));
        // Exactly one item of type 1 is left equipped, which the Single check on the second keeper
        // relies on.
        foreach (equipmentOne item in first.data.Where(i => i.type == 1))
        {
            item.equip = item.id == "bow_2" ? 1 : 0;
        }
        first.getOneData("bow_2").get = 1;
        // The edits live only in the first keeper until this writes them; without it the next menu
        // would load the old state.
        first.saveData();
        Assert.True(log.Has("保存装备数据"));

        run.Host.Load("Menu");

        equipManager second = equipManager.Instance;
        Assert.NotSame(first, second);
        Assert.True(log.Has("装备保存数据存在"));
        Assert.Equal("bow_2", Assert.Single(second.data, i => i.type == 1 && i.equip == 1).id);
        Assert.Equal(1, second.getOneData("bow_2").get);
    }
}
