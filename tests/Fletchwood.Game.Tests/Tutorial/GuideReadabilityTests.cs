/*
 * Brings the tutorial's tap steps on screen and measures whether a player could still read what
 * lies round them. The menu tests start a MenuRun with a stored tapNum, while the results test
 * raises its step by hand with a GuideStart broadcast. Each then finds the step by its tapName and
 * passes it to AssertReadable, which compares world rectangles through RectOf and Overlap. The
 * pointer is checked only when a screen is passed in, as the main menu test does.
 */
namespace Fletchwood.Game.Tests.Tutorial;

public sealed class GuideReadabilityTests
{
    private static Rect RectOf(GameObject widget) => RectTransform.Of(widget).WorldRect;

    /// <summary>
    /// The shared area must be more than one unit both wide and high, so edges that merely touch
    /// pass: a strip 40 wide and 0.5 high is no overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.Intersect(b) is { Width: > 1f, Height: > 1f };

    // What a shown tap step leaves readable: the lit window holds the target (and its caption), the words cover
    // neither the target nor any title plate on screen nor the top bar's counters, and the pointer's arrow lies on
    // no other label of its <paramref name="screen"/>.
    private static void AssertReadable(guideOneTap step, Transform? screen = null)
    {
        Assert.True(step.GameObject.ActiveInHierarchy, $"{step.tapName} is not shown");
        Rect target = RectOf(step.btn!);
        Rect lit = RectOf(step.mask!.GameObject);
        // Both rectangles are upright, so two opposite corners inside the window prove that the
        // whole button is inside.
        Assert.True(lit.Contains(target.Min) && lit.Contains(target.Max), $"{step.tapName}'s window leaves out its button");
        if (step.caption is GameObject caption)
        {
            Rect name = RectOf(caption);
            Assert.True(lit.Contains(name.Min) && lit.Contains(name.Max), $"{step.tapName}'s window cuts through its caption");
        }
        Rect words = RectOf(step.Transform.Find("Bubble")!.GameObject);
        Assert.False(Overlap(words, target), $"{step.tapName}'s words cover its button");
        // Title plates are recognised by their sprite, whatever their name, and those at half
        // opacity or less are passed over.
        foreach (Image plate in EngineObject.FindObjectsOfType<Image>().Where(i => i.Sprite == UISprites.Instance.TitlePlate && ShownTexts.Opacity(i.GameObject) > 0.5f))
        {
            Assert.False(Overlap(words, RectOf(plate.GameObject)), $"{step.tapName}'s words cover the title {plate.Name}");
        }
        foreach (string counter in new[] { "GoldNumber", "MedalNumber", "EnergyNumber" })
        {
            if (GameObject.Find(counter) is GameObject shown && shown.ActiveInHierarchy)
            {
                // The counter's parent is measured, so the words must clear the surround as well
                // as the digits.
                Assert.False(Overlap(words, RectOf(shown.Transform.Parent!.GameObject)), $"{step.tapName}'s words cover the counter {counter}");
            }
        }
        if (screen is null)
        {
            return;
        }
        Rect arrow = RectOf(step.Transform.FindDeep("Arrow")!.GameObject);
        foreach (Text label in screen.GetComponentsInChildren<Text>())
        {
            // The button's own labels are exempt because the pointer is meant to lie there; empty
            // and faded labels have nothing to hide.
            if (!label.Transform.IsChildOf(step.btn!.Transform) && label.Content.Length > 0 && ShownTexts.Opacity(label.GameObject) > 0.5f)
            {
                Assert.False(Overlap(arrow, RectOf(label.GameObject)), $"{step.tapName}'s pointer lies on '{label.Content}'");
            }
        }
    }

    [Fact]
    public void The_main_menu_step_keeps_its_pointer_off_the_other_buttons()
    {
        using var menu = new MenuRun(beforeStart: () => PlayerPrefs.SetInt("tapNum", 0), tutorialDone: false);
        menu.Game.isSign = 1;
        menu.Host.StepSeconds(1.5f);
        AssertReadable(Step("tap_0_Start"), MenuRun.Widget("MainMenu").Transform);
    }

    /// <summary>
    /// Inactive steps are searched too, so a hidden one fails with AssertReadable's message; Single
    /// throws when the name is missing or doubled.
    /// </summary>
    private static guideOneTap Step(string name) =>
        EngineObject.FindAll<guideOneTap>(includeInactive: true).Single(s => s.tapName == name);

    [Fact]
    public void The_level_select_steps_light_the_forest_with_its_name_and_keep_their_words_off_the_headings()
    {
        using var menu = new MenuRun(beforeStart: () => PlayerPrefs.SetInt("tapNum", 1), tutorialDone: false);
        menu.Game.isSign = 1;
        menu.Click("PlayButton", settle: 1.5f);
        AssertReadable(Step("tap_1_Enter"));

        menu.Click(MenuRun.RegionButton(1), settle: 1.5f);
        AssertReadable(Step("tap_2_Check"));
    }

    [Fact]
    public void The_results_step_keeps_its_words_off_the_results_title()
    {
        using var run = new AttemptRun();
        run.Host.Load("TestSceneResults");
        run.Host.StepSeconds(3.5f);
        guideManager guide = guideManager.Instance ? guideManager.Instance : new GameObject(nameof(guideManager)).AddComponent<guideManager>();
        Transform canvas = GameObject.Find("LevelCanvas")!.Transform;
        GuideOverlays.ForResults(canvas, canvas.FindDeep("nextLeve")!.GameObject, () => { });
        // The broadcast carries no step name, so the name has to be set before it.
        guide.theTapName = "tap_4_Next";
        EventCenter.Broadcast(EventType.GuideStart);
        run.Host.Step(2);
        AssertReadable(Step("tap_4_Next"));
    }
}
