/*
 * Holds apart the Chinese wordings of one nine-ring mission: the in-level panel speaks of rings,
 * the pause and results rows of shots.
 */
namespace Fletchwood.Game.Tests.Play;

public sealed class MissionWordingTests
{
    [Fact]
    public void The_nine_ring_mission_is_worded_as_rings_in_level_and_as_shots_on_pause_and_results()
    {
        using var run = new AttemptRun(language: SystemLanguage.ChineseSimplified);
        run.Enter(1, 2);
        run.Game.MessionID = new[] { 2, 0, 0 };
        run.Game.MessionData = new[] { 3, 0, 0 };
        run.Host.Step(2);
        // The results row is given its kind and aim by this call.
        MissionPanelTests.First<MessionPanel_Success>().SwitchMession(2, 3);
        Assert.Equal("不低于9环数", MissionPanelTests.First<MessionPanel>().messionText.Content);
        Assert.Equal("不低于9环次数", MissionPanelTests.First<MessionPanel_Pause>().messionText.Content);
        Assert.Equal("不低于9环次数", MissionPanelTests.First<MessionPanel_Success>().messionText.Content);
    }
}
