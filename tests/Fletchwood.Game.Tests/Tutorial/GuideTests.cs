/*
 * Drives the tutorial through its events: GuideTest makes the guide manager announce the step that
 * tapNum has reached, and GuideComplete with a step's name sets tapNum to the step after it. Each
 * test builds its own CasualRun on the menu scene with the tutorial not yet done, then reads the
 * outcome from the game, guideManager.Instance and the stored preferences. Listeners go on the
 * shared EventCenter, so the tests that add them take them off again in a finally block.
 */
namespace Fletchwood.Game.Tests.Tutorial;

public sealed class GuideTests
{
    /// <summary>
    /// The order matters: a name's index is the tapNum at which it is announced, and completing it
    /// sets the index plus one, so "tap_5_Wind" leads to 6.
    /// </summary>
    private static readonly string[] Steps = { "tap_0_Start", "tap_1_Enter", "tap_2_Check", "tap_3_Control", "tap_4_Next", "tap_5_Wind", "tap_6_Home" };

    [Fact]
    public void First_start_masks_the_menu_but_for_the_adventure_button_whose_tap_completes_the_step()
    {
        using var run = new CasualRun("TestSceneGuideMenu", tutorialDone: false);
        guideOneTap tap = run.Find<guideOneTap>();
        Assert.True(tap.GameObject.ActiveSelf);
        Assert.Equal("tap_0_Start", tap.tapName);
        // One list takes both events, so comparing it with a single "level" proves that the play
        // button fired once and the shop button not at all.
        var raised = new List<string>();
        CallBack level = () => raised.Add("level");
        CallBack shop = () => raised.Add("shop");
        EventCenter.AddListener(EventType.OpenLevel, level);
        EventCenter.AddListener(EventType.OpenShop, shop);
        try
        {
            // Taps elsewhere, even on other buttons, are swallowed.
            run.Click("ShopButton");
            run.Click("DailyButton");
            run.Host.Tap(new Vector2(60f, 60f));
            run.Host.Step(3);
            Assert.Empty(raised);
            Assert.True(tap.GameObject.ActiveSelf);
            Assert.Equal(0, run.Game.tapNum);

            // The same tap has to reach the button under the mask and complete step 0, taking
            // tapNum from 0 to 1, which is stored as the string "1".
            run.Click("PlayButton", frames: 30);
            Assert.Equal(new[] { "level" }, raised);
            Assert.Equal(1, run.Game.tapNum);
            Assert.Equal("1", run.Run.StoredPrefs()["tapNum"]);
            Assert.False(tap.GameObject.ActiveSelf);
        }
        finally
        {
            // The delegates are kept in locals because a second lambda with the same body need not
            // compare equal to the one that was added.
            EventCenter.RemoveListener(EventType.OpenLevel, level);
            EventCenter.RemoveListener(EventType.OpenShop, shop);
        }
    }

    [Fact]
    public void The_seven_steps_are_announced_in_order_and_the_seventh_ends_the_guide()
    {
        using var run = new CasualRun("TestSceneGuideMenu", tutorialDone: false);
        int starts = 0;
        CallBack counted = () => starts++;
        EventCenter.AddListener(EventType.GuideStart, counted);
        try
        {
            for (int step = 0; step < Steps.Length; step++)
            {
                EventCenter.Broadcast(EventType.GuideTest);
                Assert.Equal(Steps[step], guideManager.Instance.theTapName);
                Assert.True(run.Game.isGuide);
                EventCenter.Broadcast(EventType.GuideComplete, Steps[step]);
                Assert.Equal(step + 1, run.Game.tapNum);
            }
            // tapNum changes during the broadcast itself, but isGuide is only checked after one
            // more frame.
            run.Host.Step();
            Assert.False(run.Game.isGuide);
            Assert.Equal(Steps.Length, starts);
            // With tapNum at 7 there is no step left to announce, so this broadcast must leave the
            // count of GuideStart events at seven.
            EventCenter.Broadcast(EventType.GuideTest);
            Assert.Equal(Steps.Length, starts);
            Assert.Equal("7", run.Run.StoredPrefs()["tapNum"]);
        }
        finally
        {
            EventCenter.RemoveListener(EventType.GuideStart, counted);
        }
    }

    /// <summary>
    /// All cases start from tapNum 3, so the result depends on the name: "tap_5_Wind" jumps to 6
    /// although step 4 was never completed, and an unknown name goes back to 0.
    /// </summary>
    [Theory]
    [InlineData("gameOver", 3)]
    [InlineData("no_such_step", 0)]
    [InlineData("tap_5_Wind", 6)]
    public void A_completion_sets_the_step_after_it_whatever_came_before(string name, int expected)
    {
        using var run = new CasualRun("TestSceneGuideMenu", tutorialDone: false, before: g => g.tapNum = 3);
        EventCenter.Broadcast(EventType.GuideComplete, name);
        Assert.Equal(expected, run.Game.tapNum);
    }

    [Fact]
    public void A_restart_mid_tutorial_resumes_at_the_saved_step()
    {
        // Both runs share this folder, and the Guid keeps it apart from any other run's.
        string folder = DataFolder.WithSeparator(Path.Combine(Path.GetTempPath(), "fletchwood-guide-" + Guid.NewGuid().ToString("N")));
        try
        {
            // The block form disposes the first game before the second one starts on the same
            // folder.
            using (var run = new CasualRun("TestSceneGuideMenu", dataFolder: folder, tutorialDone: false))
            {
                // Completes indices 0 to 2, which leaves tapNum at 3.
                foreach (string step in Steps.Take(3))
                {
                    EventCenter.Broadcast(EventType.GuideTest);
                    EventCenter.Broadcast(EventType.GuideComplete, step);
                }
                Assert.Equal(3, run.Game.tapNum);
            }
            using (var run = new CasualRun("TestSceneGuideMenu", dataFolder: folder, tutorialDone: false))
            {
                Assert.Equal(3, guideManager.Instance.tapNum);
                Assert.True(run.Game.isGuide);
                EventCenter.Broadcast(EventType.GuideTest);
                Assert.Equal("tap_3_Control", guideManager.Instance.theTapName);
                // The menu's own overlay is not this step's: it stays hidden.
                Assert.False(run.Widget("Canvas").Transform.FindDeep("Guide_tap_0_Start")!.GameObject.ActiveSelf);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The columns are the tapNum at the start, the number of pages to check and the tapNum after
    /// the closing tap.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 4)]
    [InlineData(5, 3, 6)]
    public void The_level_frame_turns_its_pages_and_completes_on_the_tap_after_the_last(int stepReached, int pages, int stepAfter)
    {
        using var run = new CasualRun("TestSceneGuideMenu", tutorialDone: false, before: g => g.tapNum = stepReached);
        guideFrame frame = GuideOverlays.ForLevel(UIKit.CreateCanvas("LevelCanvas", 5).Transform);
        run.Host.Step(2);
        EventCenter.Broadcast(EventType.GuideTest);
        Assert.True(frame.GameObject.ActiveSelf);
        // The first page's drag demonstration plays before the first tap counts.
        run.Host.StepSeconds(2f);
        // The page texts are reached by child order, so rearranging the frame's children breaks
        // this lookup.
        Transform texts = frame.Transform.GetChild(1).GetChild(0);
        for (int tap = 0; tap < pages; tap++)
        {
            // Step 3 needs a tap before its only page shows, while step 5 shows its first page
            // unasked. With the closing tap that makes two taps for step 3 and three for step 5.
            if (stepReached == 3)
            {
                run.Click(frame.GameObject, frames: 40);
            }
            // Child 0 is the page of step 3; children 1 to 3 are those of step 5.
            int page = stepReached == 3 ? 0 : tap + 1;
            Assert.True(texts.GetChild(page).GameObject.ActiveSelf, $"page {page} shows");
            Assert.Equal(stepReached, run.Game.tapNum);
            // No tap follows the last page here, as it would complete the step before the closing
            // tap below.
            if (stepReached == 5 && tap < pages - 1)
            {
                run.Click(frame.GameObject, frames: 40);
            }
        }
        run.Click(frame.GameObject, frames: 5);
        Assert.Equal(stepAfter, run.Game.tapNum);
        Assert.False(frame.GameObject.ActiveSelf);
    }
}
