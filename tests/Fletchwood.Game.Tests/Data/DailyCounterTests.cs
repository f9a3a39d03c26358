/*
 * Checks how the daily missions are judged, offered and reset, in games started at a fixed time.
 * TaskManager compares counters in the game state with a mission's need and leaves the outcome in
 * its own fields, either on a direct CheckMessionFinish call or in a frame run by Host.Step.
 * MessionManager holds a second set of counters, loaded from the stored preferences at start.
 */
namespace Fletchwood.Game.Tests.Data;

public sealed class DailyCounterTests
{
    private static readonly DateTime Wednesday = new(2026, 3, 4, 10, 0, 0);
    private static readonly DateTime Friday = new(2026, 3, 6, 10, 0, 0);

    /// <summary>
    /// With need 5 and counter 7 the current value is capped to 5 and the mission is reached;
    /// counter 4 stays 4 and is not. Slot state 2 blocks a mission that meets its need, while 1
    /// does not.
    /// </summary>
    [Theory]
    [InlineData(5, 7, 0, 5, true)]
    [InlineData(5, 5, 0, 5, true)]
    [InlineData(5, 4, 0, 4, false)]
    [InlineData(5, 7, 1, 5, true)]
    [InlineData(5, 7, 2, 5, false)] // claimed
    [InlineData(0, 3, 0, 0, false)] // a mission that asks for nothing is never reached
    public void A_mission_is_reached_when_its_capped_counter_meets_its_need_and_it_is_not_claimed(
        int need, int counter, int slotState, int expectedCurrent, bool reached)
    {
        using var run = new GameHost(Wednesday).Start();
        run.Game.passMainLineNum = counter;
        run.Game.messionGet[0] = slotState;
        TaskManager tasks = TaskManager.Instance;

        // The last argument is the slot, which picks both the messionGet state read and the
        // finishMession flag written.
        tasks.CheckMessionFinish(new DailyData { id = 1, needNum = need }, 0);

        Assert.Equal(expectedCurrent, tasks.current);
        Assert.Equal(reached, tasks.isGet);
        Assert.Equal(reached, tasks.finishMession[0]);
    }

    [Fact]
    public void A_mission_of_an_unknown_kind_is_judged_on_the_counter_judged_before_it()
    {
        using var run = new GameHost(Wednesday).Start();
        run.Game.shootBlankNum = 3;
        TaskManager tasks = TaskManager.Instance;

        tasks.CheckMessionFinish(new DailyData { id = 3, needNum = 5 }, 0);
        // Id 9 has no counter, so current keeps the 3 left by the call above, and 3 meets the need
        // of 2. Swapping the calls would change the result.
        tasks.CheckMessionFinish(new DailyData { id = 9, needNum = 2 }, 1);

        Assert.Equal(3, tasks.current);
        Assert.True(tasks.finishMession[1]);
    }

    [Fact]
    public void Nothing_can_be_claimed_while_the_only_reached_mission_is_already_claimed()
    {
        using var run = new GameHost(Wednesday).Start();
        TaskManager tasks = TaskManager.Instance;
        Assert.Equal(new[] { 1, 4, 5 }, tasks.dailyId);
        run.Game.passMainLineNum = 9;
        run.Game.messionGet[0] = 2;

        // The flags are worked out anew in a frame, so a changed counter or state shows only after
        // a step.
        run.Host.Step();
        Assert.False(tasks.isCanClaim);

        run.Game.messionGet[0] = 1;
        run.Host.Step();
        Assert.True(tasks.isCanClaim);
        Assert.Equal(new[] { true, false, false }, tasks.finishMession);
    }

    [Fact]
    public void On_a_Friday_the_missions_of_Friday_are_offered()
    {
        using var run = new GameHost(Friday).Start();
        TaskManager tasks = TaskManager.Instance;

        Assert.Equal(5, run.Game.currentDay);
        Assert.Equal(new[] { 4, 5, 6 }, tasks.dailyId);
        Assert.All(tasks.currentDailyData, mission => Assert.Equal(5, mission!.day));
    }

    /// <summary>
    /// These keys, CounterValues and the held array below are paired by position, so the three must
    /// keep one order.
    /// </summary>
    private static readonly string[] CounterKeys =
    {
        "passMainLineNum", "strengthenEquipmentNum", "shootBlankNum", "passHuntingNum", "passShootingNum",
        "perfectPassMainLineNum", "messionGet0", "messionGet1", "messionGet2", "isTotalMessionClaim",
    };

    // Each counter a value of its own, within what the game can give it (a mission's state is 0, 1 or 2).
    private static readonly int[] CounterValues = { 1, 2, 3, 4, 5, 6, 2, 1, 2, 10 };

    /// <summary>
    /// The second time lies only twelve hours before the start yet on the day before, so the
    /// calendar day decides and not the hours passed.
    /// </summary>
    [Theory]
    [InlineData("2026-03-04 08:00:00", true)]
    [InlineData("2026-03-03 22:00:00", false)]
    public void The_second_counter_keeper_keeps_the_stored_counters_on_the_same_day_and_clears_them_on_a_new_one(string lastDay, bool sameDay)
    {
        using var run = new GameHost(Wednesday);
        PlayerPrefs.SetString("lastDay", lastDay);
        for (int i = 0; i < CounterKeys.Length; i++)
        {
            PlayerPrefs.SetInt(CounterKeys[i], CounterValues[i]);
        }
        run.Start();

        MessionManager keeper = EngineObject.FindObjectOfType<MessionManager>()!;
        int[] held =
        {
            keeper.passMainLineNum, keeper.strengthenEquipmentNum, keeper.shootBlankNum, keeper.passHuntingNum,
            keeper.passShootingNum, keeper.perfectPassMainLineNum, keeper.messionGet[0], keeper.messionGet[1],
            keeper.messionGet[2], keeper.isTotalMessionClaim,
        };
        int[] expected = sameDay ? CounterValues : new int[CounterKeys.Length];
        Assert.Same(keeper, keeper.Instance);
        Assert.Equal(expected, held);
        Dictionary<string, string> stored = run.StoredPrefs();
        // On a new day the keys must still be there holding 0: the zeros are written back, not
        // only held in memory.
        Assert.Equal(expected.Select(v => v.ToString()), CounterKeys.Select(k => stored[k]));
    }
}
