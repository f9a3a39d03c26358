namespace Fletchwood.Render.Tests;

public sealed class SettingsRenderTests
{
    public static TheoryData<string, string> Pages => new()
    {
        { "TestSceneSettingsSound", "SoundPage" },
        { "TestSceneSettingsSoundZh", "SoundPage" },
        { "TestSceneSettingsDisplay", "DisplayPage" },
        { "TestSceneSettingsDisplayZh", "DisplayPage" },
        { "TestSceneSettingsGame", "GamePage" },
        { "TestSceneSettingsGameZh", "GamePage" },
    };

    [Theory]
    [MemberData(nameof(Pages))]
    public void Each_settings_page_draws_its_rows_on_the_paper_in_its_language_with_nothing_overflowing(string scene, string page)
    {
        using HeadlessHost host = UIRenderer.Host(1280, 720);
        TestScenes.Register(host.Loop.Scenes);
        host.Load(scene);
        host.Step(30);
        Snapshot shot = UIRenderer.Paint(host);
        shot.SavePng(Path.Combine(UIRenderer.OutputFolder, scene + ".png"));

        Transform shown = GameObject.Find(page)!.Transform;
        Assert.True(shown.GameObject.ActiveInHierarchy);
        bool chinese = scene.EndsWith("Zh", StringComparison.Ordinal);
        Text[] texts = GameObject.Find("Options")!.GetComponentsInChildren<Text>().Where(t => t.Content.Length > 0).ToArray();
        Assert.NotEmpty(texts);
        foreach (Text text in texts)
        {
            Vector2 extent = text.CurrentLayout().Extent;
            Vector2 box = text.RectTransform.Rect.Size;
            Assert.True(extent.X <= box.X + 2f && extent.Y <= box.Y * 1.15f + 2f, $"'{text.Content}' ({text.Name}) takes {extent} in a box of {box}");
            // Every word is in the page's language, but a language's own name and the numbers.
            if (text.Content is not ("English" or "中文"))
            {
                Assert.True(chinese ? !text.Content.Any(char.IsAsciiLetter) || text.Content.Contains("FPS") : !text.Content.Any(c => c >= '\u4e00'),
                    $"'{text.Content}' ({text.Name}) is not in the page's language");
            }
        }
        // The rows stand on the cream paper of the pop-up.
        Rect row = shown.GetChild(0).GameObject.GetComponent<RectTransform>()!.WorldRect;
        Assert.True(shot.Count(row, p => p.R > 200 && p.G > 170 && p.B > 120) > row.Width * row.Height * 0.3f, "the first row is not on the paper");
    }
}
