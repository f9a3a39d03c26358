namespace Fletchwood.Render.Tests;

/// <summary>
/// The Packs screen painted over level select in both languages: a good pack's cards, a broken pack's problems, no
/// pack at all, and the screen opened from the real level select under the top bar.
/// </summary>
public sealed class PacksScreenRenderTests
{
    public static TheoryData<string, string> Scenes => new()
    {
        // scene, the widget that shows what it is about
        { "TestScenePacks", "PackLevel1" },
        { "TestScenePacksZh", "PackLevel1" },
        { "TestScenePacksBroken", "Problem1" },
        { "TestScenePacksBrokenZh", "Problem1" },
        { "TestScenePacksEmpty", "Folder" },
        { "TestScenePacksEmptyZh", "Folder" },
    };

    private static Snapshot Paint(HeadlessHost host, string name)
    {
        // Characters shown for the first time reach the font atlas during a paint; the picture is the next one's.
        UIRenderer.Paint(host);
        host.Step();
        Snapshot shot = UIRenderer.Paint(host);
        shot.SavePng(Path.Combine(UIRenderer.OutputFolder, name + ".png"));
        return shot;
    }

    private static Rect RectOf(string name) => GameObject.Find(name)!.GetComponent<RectTransform>()!.WorldRect;

    private static bool White((byte R, byte G, byte B, byte A) p) => p.R > 230 && p.G > 230 && p.B > 230;

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_packs_screen_opens_over_level_select_on_its_paper_with_its_pack_shown(string scene, string shown)
    {
        using HeadlessHost host = UIRenderer.Host(1280, 720);
        TestScenes.Register(host.Loop.Scenes);
        host.Load(scene);
        host.Step(30);
        Snapshot shot = Paint(host, scene);

        Transform body = GameObject.Find("PacksScreen")!.Transform.Find("Body")!;
        Rect paper = body.GetComponent<RectTransform>()!.WorldRect;
        Assert.True(shot.Count(paper, p => p.R > 200 && p.G > 190 && p.B > 150) > paper.Width * paper.Height * 0.3f, "the body's cream paper");
        Assert.True(shot.Count(body.Find("Title/Label")!.GetComponent<RectTransform>()!.WorldRect, White) > 60, "the title plate's white words");
        Rect part = RectOf(shown);
        if (shown == "PackLevel1")
        {
            // The example's first level, passed with two stars: two lit stars on the card.
            Assert.True(shot.Count(part, p => p.R > 200 && p.G > 150 && p.R - p.B > 80) > 60, "the card's lit stars");
        }
        else
        {
            Assert.True(shot.Count(part, White) > 80, $"{shown} drew only {shot.Count(part, White)} white pixels");
        }
        UIRenderer.AssertNoOverflow("PacksScreen");
    }

    [Fact]
    public void The_packs_screen_opens_from_level_select_over_the_top_bar_which_it_dims()
    {
        using HeadlessHost host = UIRenderer.Host(1280, 720);
        FletchwoodGame.Register(host.Loop.Scenes);
        host.Loop.Prefs.SetInt(PrivacyAgreement.PreferenceKey, 1);
        host.Loop.Prefs.SetInt("tapNum", 7);
        host.Loop.Prefs.SetInt("isSign", 1);
        host.Loop.Prefs.SetString("lastDay", DayText.Format(host.Clock.Now.Date));
        ExamplePacks.Install(Path.Combine(host.DataFolder, LevelPacks.FolderName));
        host.Load(FletchwoodGame.StartScene);
        host.Step();
        host.Load(SceneNames.Main);
        host.Step(3);
        host.Click("PlayButton");
        host.StepSeconds(1f);
        Snapshot before = Paint(host, "MainScene-packs-button-en");
        host.Click("PacksButton");
        host.StepSeconds(1f);
        Snapshot shot = Paint(host, "MainScene-packs-en");

        Assert.True(before.Count(RectOf("PacksButton"), p => p.R > 200 && p.G > 100 && p.B < 90) > 200, "the orange Packs button on level select");
        // The energy counter under the veil reads, dimmed.
        Rect energy = RectOf("EnergyNumber");
        int bright = before.Count(energy, p => p.R + p.G + p.B > 450);
        int dimmed = shot.Count(energy, p => p.R + p.G + p.B > 450);
        Assert.True(bright > 50 && dimmed < bright / 2, $"the top bar is dimmed ({bright} bright pixels before, {dimmed} after)");
        Assert.Equal("Forest Trials", GameObject.Find("PackName")!.GetComponent<Text>()!.Content);
    }
}
