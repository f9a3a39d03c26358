/*
 * Opens each casual screen in a headless host, saves a picture of it and checks that its paper was
 * painted. The check counts cream pixels inside the rectangle of a named widget, so it fails if
 * the widget is missing or hidden.
 */
namespace Fletchwood.Render.Tests;

public sealed class CasualScreensRenderTests
{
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
        using HeadlessHost host = UIRenderer.Host(1280, 720);
        // The scenes have to be registered before Load can find one by name.
        TestScenes.Register(host.Loop.Scenes);
        host.Load(scene);
        host.Step(30);
        Snapshot shot = UIRenderer.Paint(host);
        shot.SavePng(Path.Combine(UIRenderer.OutputFolder, scene + ".png"));

        Rect paper = GameObject.Find(paperWidget)!.GetComponent<RectTransform>()!.WorldRect;
        int cream = shot.Count(paper, p => p.R > 200 && p.G > 180 && p.B > 130);
        // A quarter is enough because text and pictures cover part of the paper: a 400 by 200
        // widget needs more than 20,000 cream pixels.
        Assert.True(cream > paper.Width * paper.Height * 0.25f, $"{paperWidget} shows only {cream} pixels of paper");
    }
}
