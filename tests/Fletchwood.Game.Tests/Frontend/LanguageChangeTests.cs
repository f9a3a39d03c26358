/*
 * Switches the language while a screen is already open and checks every text shown on it. Each
 * test brings up a screen, calls Switch to change the setting and let frames run, then lets
 * AssertAll judge the shown texts. Language 2 stands for Chinese and 1 for English. The cases
 * cover the menu screens, a paused level and a paused duel.
 */
namespace Fletchwood.Game.Tests.Frontend;

public sealed class LanguageChangeTests
{
    /// <summary>
    /// Sets the stored setting by name and steps two frames, so the texts are examined only after
    /// the running scene has had time to react.
    /// </summary>
    private static void Switch(HeadlessHost host, int language)
    {
        GameSettings.Instance.Set(nameof(GameSettings.language), language);
        host.Step(2);
    }

    /// <summary>
    /// Collects all offending texts before failing, so a single run names each one with its parent.
    /// It passes when nothing is shown, so the caller must have a screen open.
    /// </summary>
    private static void AssertAll(Func<Text, bool> inLanguage, string language)
    {
        string[] wrong = ShownTexts.All().Where(t => !inLanguage(t)).Select(t => $"'{t.Content}' ({t.Transform.Parent?.Name}/{t.Name})").ToArray();
        Assert.True(wrong.Length == 0, $"Not in {language}: " + string.Join(", ", wrong));
    }

    // Each screen of the main scene, as its button or event opens it.
    public static TheoryData<string> MenuScreens => new()
    {
        "", "PlayButton", "OpenRegion", EventType.OpenShooting.ToString(), EventType.OpenShop.ToString(), EventType.OpenAchievement.ToString(),
        EventType.OpenDaily.ToString(), EventType.OpenSign.ToString(), EventType.OpenCoin.ToString(), EventType.ShowEnergyPanel.ToString(), EventType.OpenStatistics.ToString(), "OptionsButton", "QuitButton",
        "Duel", "Packs",
    };

    [Theory]
    [MemberData(nameof(MenuScreens))]
    public void A_change_of_language_reaches_every_text_of_a_menu_screen_at_once(string opener)
    {
        using var menu = new MenuRun(beforeStart: () => PlayerPrefs.SetInt("passMainLineNum", 0));
        menu.Game.isOpenSnow = 1;
        if (opener == "OpenRegion")
        {
            menu.OpenRegion(1);
        }
        else if (opener == "Packs")
        {
            menu.Click("PlayButton");
            menu.Click("PacksButton", settle: 1.5f);
        }
        else if (opener == "Duel")
        {
            EventCenter.Broadcast(EventType.OpenShooting);
            EventCenter.Broadcast(EventType.OpenDuel);
            menu.Host.StepSeconds(1.5f);
        }
        else if (Enum.TryParse(opener, out EventType open))
        {
            EventCenter.Broadcast(open);
            menu.Host.StepSeconds(1.5f);
        }
        else if (opener.Length > 0)
        {
            menu.Click(opener, settle: 1.5f);
        }

        Switch(menu.Host, 2);
        AssertAll(ShownTexts.InChinese, "Chinese");
        // Going from 2 back to 1 is certain to be a real change, whatever language the run started
        // in.
        Switch(menu.Host, 1);
        AssertAll(ShownTexts.InEnglish, "English");
    }

    [Fact]
    public void A_change_of_language_reaches_every_text_of_a_paused_level_and_its_play_after()
    {
        using var run = new AttemptRun();
        run.Enter(1, 2);
        run.Host.StepSeconds(0.5f);
        run.Host.Click("PauseBtn");

        Switch(run.Host, 2);
        AssertAll(ShownTexts.InChinese, "Chinese");
        run.Host.Click("PauseContinue");
        run.Host.Step(2);
        // Checked again after resuming, because play shows texts that the pause screen may not.
        AssertAll(ShownTexts.InChinese, "Chinese");
        run.Host.Click("PauseBtn");
        Switch(run.Host, 1);
        AssertAll(ShownTexts.InEnglish, "English");
    }

    [Fact]
    public void A_change_of_language_reaches_the_scoreboard_of_a_paused_duel()
    {
        using var run = new DuelRun();
        run.Enter(1);
        run.StartPlaying();
        // One shot is taken before pausing, so the scoreboard is checked in a duel already under
        // way.
        run.Shoot();
        run.Host.Click("PauseBtn");

        Switch(run.Host, 2);
        AssertAll(ShownTexts.InChinese, "Chinese");
        Switch(run.Host, 1);
        AssertAll(ShownTexts.InEnglish, "English");
    }
}
