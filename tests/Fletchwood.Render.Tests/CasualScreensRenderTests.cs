/*
 * Paints menu screens headlessly and judges them by the pixels and rectangles that come out. The
 * theory opens each test scene and counts cream pixels inside one named widget. The fact builds
 * its own host with a fixed date and the resource folder, then compares the star's rectangle with
 * the glyph positions of the mission text. Both save their picture to the output folder before
 * asserting, so a failed run still leaves an image to look at.
 */
namespace Fletchwood.Render.Tests;

public sealed class CasualScreensRenderTests
{
    /// <summary>
    /// Each row pairs a scene with the widget whose rectangle is sampled for paper; a scene and its
    /// Zh twin share the widget.
    /// </summary>
    public static TheoryData<string, string> Screens => new()
    {
        { "TestSceneShop", "CardFrame" },
        { "TestSceneShopZh", "CardFrame" },
        { "TestSceneCoinPanel", "videoLabel" },
        { "TestSceneCoinPanelZh", "videoLabel" },
        { "TestSceneAchievements", "Board" },
        { "TestSceneAchievementsZh", "Board" },
        { "TestSceneDaily", "Mission1" },
        { "TestSceneDailyZh", "Mission1" },
        { "TestSceneSignIn", "Day4" },
        { "TestSceneSignInZh", "Day4" },
        { "TestSceneGuideMenu", "Bubble" },
        { "TestSceneGuideMenuZh", "Bubble" },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Casual_screen_opens_over_the_menu_on_its_paper(string scene, string paperWidget)
    {
        using HeadlessHost host = UIRenderer.TestScene(scene);
        Snapshot shot = UIRenderer.Paint(host);
        shot.SavePng(Path.Combine(UIRenderer.OutputFolder, scene + ".png"));

        Rect paper = GameObject.Find(paperWidget)!.GetComponent<RectTransform>()!.WorldRect;
        int cream = shot.Count(paper, p => p.R > 200 && p.G > 180 && p.B > 130);
        // A quarter of the area is enough, since text and pictures cover part of the paper: a
        // widget of 400 by 300 needs more than 30000 cream pixels.
        Assert.True(cream > paper.Width * paper.Height * 0.25f, $"{paperWidget} shows only {cream} pixels of paper");
    }

    [Fact]
    public void The_three_star_missions_star_stands_between_its_3_and_the_x_in_the_shipped_font()
    {
        // A Friday: the third daily mission is the three-star pass.
        using var host = new HeadlessHost(new HeadlessOptions
        {
            ScreenWidth = 1280,
            ScreenHeight = 720,
            Now = new DateTime(2026, 3, 6, 10, 0, 0),
            ResourceFolder = Path.Combine(AppContext.BaseDirectory, "Resources"),
        });
        TestScenes.Register(host.Loop.Scenes);
        host.Load("TestSceneDaily");
        host.Step(30);
        UIRenderer.Paint(host);
        host.Step();
        Snapshot shot = UIRenderer.Paint(host);
        shot.SavePng(Path.Combine(UIRenderer.OutputFolder, "TestSceneDaily-three-stars.png"));

        // The index counts from zero, so 2 is the third mission.
        DailyMessionPanel slot = EngineObject.FindObjectsOfType<DailyMessionPanel>().Single(s => s.index == 2);
        Text text = slot.describeText;
        List<PlacedGlyph> glyphs = text.CurrentLayout().Glyphs;
        int three = glyphs.FindIndex(g => g.Codepoint == '3');
        // Screen pixels per unit of the text's box, and the box's left edge on the screen.
        Rect box = text.RectTransform.WorldRect, local = text.RectTransform.Rect;
        float scale = box.Width / local.Width;
        // Maps an x in the text's own units to the screen: with box.X 300, local.X -100 and scale
        // 2, an x of -40 lands at 420.
        float ScreenX(float x) => box.X + (x - local.X) * scale;
        float threeEnds = ScreenX(glyphs[three].Baseline.X + UIFont.Metrics.Advance('3', glyphs[three].Size, glyphs[three].Bold));
        float xStarts = ScreenX(glyphs[three + 1].Baseline.X);
        Rect star = slot.star.GetComponent<RectTransform>()!.WorldRect;
        // One pixel of slack is allowed at either end: if the 3 ends at 420 and the next glyph
        // starts at 450, the star may span 419 to 451.
        Assert.InRange(star.X, threeEnds - 1f, xStarts);
        Assert.InRange(star.XMax, threeEnds, xStarts + 1f);
        Assert.True(shot.Count(star, p => p.R > 220 && p.G > 170 && p.B < 120) > 20, "the star is drawn in gold");
    }
}
