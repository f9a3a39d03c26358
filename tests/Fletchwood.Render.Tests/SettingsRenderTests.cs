/*
 * Paints the settings pages and the quit pop-up from ready-made test scenes, in English and
 * Chinese, and checks both the picture and the layout behind it. Each test gets a host already
 * showing its scene, saves a picture named after that scene, then reads texts and rectangles from
 * the live objects. Pixel counts show that something was drawn; text extents and rectangles show
 * that it fits.
 */
namespace Fletchwood.Render.Tests;

public sealed class SettingsRenderTests
{
    /// <summary>
    /// Scene, page object and a row on that page. The Zh ending is more than a name: the test takes
    /// the expected language from it, so a new Chinese scene must end that way.
    /// </summary>
    public static TheoryData<string, string, string> Pages => new()
    {
        { "TestSceneSettingsSound", "SoundPage", "masterVolume" },
        { "TestSceneSettingsSoundZh", "SoundPage", "masterVolume" },
        { "TestSceneSettingsDisplay", "DisplayPage", "windowMode" },
        { "TestSceneSettingsDisplayZh", "DisplayPage", "windowMode" },
        { "TestSceneSettingsGame", "GamePage", "language" },
        { "TestSceneSettingsGameZh", "GamePage", "language" },
        { "TestSceneSettingsControls", "ControlsPage", "Aim" },
        { "TestSceneSettingsControlsZh", "ControlsPage", "Aim" },
    };

    [Theory]
    [MemberData(nameof(Pages))]
    public void Each_settings_page_draws_its_rows_on_the_paper_in_its_language_with_nothing_overflowing(string scene, string page, string firstRow)
    {
        using HeadlessHost host = UIRenderer.TestScene(scene);
        Snapshot shot = UIRenderer.Paint(host);
        shot.SavePng(Path.Combine(UIRenderer.OutputFolder, scene + ".png"));

        Transform shown = GameObject.Find(page)!.Transform;
        Assert.True(shown.GameObject.ActiveInHierarchy);
        bool chinese = scene.EndsWith("Zh", StringComparison.Ordinal);
        // Texts are gathered from the whole pop-up, not just the page, so its title and tabs are
        // checked too. Empty ones have nothing to measure.
        Text[] texts = GameObject.Find("Options")!.GetComponentsInChildren<Text>().Where(t => t.Content.Length > 0).ToArray();
        Assert.NotEmpty(texts);
        foreach (Text text in texts)
        {
            Vector2 extent = text.CurrentLayout().Extent;
            Vector2 box = text.RectTransform.Rect.Size;
            // Width may exceed the box by 2 units, height by 15% and 2 more: a box 40 high allows
            // 48. A line's height can pass its box a little without the letters looking cut.
            Assert.True(extent.X <= box.X + 2f && extent.Y <= box.Y * 1.15f + 2f, $"'{text.Content}' ({text.Name}) takes {extent} in a box of {box}");
            // Every word is in the page's language, but a language's own name, the numbers and the keys' own names.
            bool keyName = text.Transform.Parent?.Name.StartsWith("Glyph ", StringComparison.Ordinal) == true;
            // The language choice shows each language under its own name, so these two words are
            // right on both pages.
            if (!keyName && text.Content is not ("English" or "中文"))
            {
                // On a Chinese page a text may hold no ASCII letter unless it contains "FPS", so
                // "60 FPS" passes and "Sound" fails. On an English page any character from U+4E00
                // upwards fails, which covers the common Chinese characters.
                Assert.True(chinese ? !text.Content.Any(char.IsAsciiLetter) || text.Content.Contains("FPS") : !text.Content.Any(c => c >= '\u4e00'),
                    $"'{text.Content}' ({text.Name}) is not in the page's language");
            }
        }
        // The rows stand on the cream paper of the pop-up.
        Rect row = shown.FindDeep(firstRow)!.GameObject.GetComponent<RectTransform>()!.WorldRect;
        // The row's own words and controls cover part of the paper, so 30% is asked for.
        Assert.True(shot.Count(row, p => p.R > 200 && p.G > 170 && p.B > 120) > row.Width * row.Height * 0.3f, "the first row is not on the paper");
    }

    [Theory]
    [InlineData("TestSceneSettingsControls")]
    [InlineData("TestSceneSettingsControlsZh")]
    public void The_controls_page_lists_each_device_behind_its_tab_and_marks_the_one_in_use(string scene)
    {
        using HeadlessHost host = UIRenderer.TestScene(scene);
        Transform page = GameObject.Find("ControlsPage")!.Transform;
        // Tabs are found by index (Device0, Device1) and lists by the device's name followed by
        // Bindings, so the order of Devices must match that of the tabs.
        for (int device = 0; device < ControlsPage.Devices.Length; device++)
        {
            host.Click(page.Find("Device" + device)!.GameObject);
            host.Step(2);
            Snapshot shot = UIRenderer.Paint(host);
            shot.SavePng(Path.Combine(UIRenderer.OutputFolder, $"{scene}-{ControlsPage.Devices[device]}.png"));
            InputDevice shown = ControlsPage.Devices[device];
            Transform list = page.Find(shown + "Bindings")!;
            Assert.True(list.GameObject.ActiveSelf);
            // One row for each binding of this device: a binding left out of the list, or listed
            // twice, changes the count.
            Assert.Equal(ControlBindings.All.Count(b => b.Device == shown), list.ChildCount);
            // Every binding shows its glyphs, drawn inside the page.
            Rect inside = GameObject.Find("Options")!.Transform.GetChild(0).GameObject.GetComponent<RectTransform>()!.WorldRect;
            foreach (Transform row in list.Children)
            {
                Rect strip = row.GameObject.GetComponent<RectTransform>()!.WorldRect;
                // Two opposite corners inside an upright rectangle mean that the whole row is
                // inside.
                Assert.True(inside.Contains(strip.Min) && inside.Contains(strip.Max), $"{row.Name}'s row runs off the page");
                Transform glyphs = row.Find("Glyphs")!;
                // Also guards the next line, which would ask for child -1 if there were no glyph.
                Assert.True(glyphs.ChildCount > 0, $"{row.Name} has no glyph");
                // Only the last glyph is measured, as the one furthest along the strip and so the
                // first to run off.
                Rect last = glyphs.GetChild(glyphs.ChildCount - 1).GameObject.GetComponent<RectTransform>()!.WorldRect;
                Assert.True(inside.Contains(last.Min) && inside.Contains(last.Max), $"{row.Name}'s glyphs run off the page");
            }
        }
        // The mouse was used last (the clicks): its tab says so.
        Assert.True(page.Find("Device0/InUse")!.GameObject.ActiveSelf);
        // The loop ends with the last device's tab open, yet the mark belongs to the mouse: it
        // follows the device that gave the input, not the tab on show.
        Assert.False(page.Find("Device1/InUse")!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("TestSceneQuitConfirm", "Quit")]
    [InlineData("TestSceneQuitConfirmZh", "退出")]
    public void The_quit_pop_up_asks_on_the_paper_with_both_answers(string scene, string quit)
    {
        using HeadlessHost host = UIRenderer.TestScene(scene);
        Snapshot shot = UIRenderer.Paint(host);
        shot.SavePng(Path.Combine(UIRenderer.OutputFolder, scene + ".png"));
        // The label is compared whole, so the scene must have come up in the language that the
        // test row names.
        Assert.Equal(quit, GameObject.Find("QuitYes")!.Transform.Find("Label")!.GameObject.GetComponent<Text>()!.Content);
        foreach (string button in new[] { "QuitYes", "QuitStay" })
        {
            Rect rect = GameObject.Find(button)!.GetComponent<RectTransform>()!.WorldRect;
            // Either a strong red or a strong green is enough, so one rule serves both buttons,
            // whatever their colours; a missing button over a dark background would fail it.
            Assert.True(shot.Count(rect, p => p.R > 200 || p.G > 160) > rect.Width * rect.Height * 0.4f, $"{button} is not drawn");
        }
    }
}
