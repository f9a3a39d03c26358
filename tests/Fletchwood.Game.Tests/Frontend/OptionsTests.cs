/*
 * Drives the options panel through a running menu: opening and closing by button, the two sound
 * switches, and a stored value outside on and off. A fresh MenuRun is built and disposed in each
 * test. Input goes in as clicks or a broadcast event, and results are read from the panel, the
 * audio sources, the game settings and the stored prefs.
 */
namespace Fletchwood.Game.Tests.Frontend;

public sealed class OptionsTests
{
    private static GameObject Face(string row, string face) => GameObject.Find("Options")!.Transform.FindDeep(row)!.Find(face)!.GameObject;

    [Fact]
    public void The_options_open_from_the_menu_and_close_with_their_button()
    {
        using var menu = new MenuRun();
        OptionPanel options = MenuRun.Only<OptionPanel>();
        Assert.False(MenuRun.Visible(options.canvasGroup));
        menu.Click("OptionsButton");
        Assert.True(MenuRun.Visible(options.canvasGroup));
        // The panel's first child carries the open state in its Y scale, 1 when open and 0 when
        // closed, so a panel that fades in but stays flat fails here.
        Assert.Equal(1f, options.Transform.GetChild(0).LocalScale.Y);
        Assert.True(Nativebridge.Instance.currentActivity!.BannerShown);
        menu.Click(options.Transform.GetChild(0).Find("CloseButton")!.GameObject);
        Assert.False(MenuRun.Visible(options.canvasGroup));
        Assert.Equal(0f, options.Transform.GetChild(0).LocalScale.Y);
    }

    [Theory]
    [InlineData("Music")]
    [InlineData("SoundEffects")]
    public void A_switch_flips_applies_and_saves_its_setting_each_press(string row)
    {
        using var menu = new MenuRun();
        menu.Click("OptionsButton");
        bool music = row == "Music";
        AudioManager audio = AudioManager.current;
        AudioSource channel = music ? audio.musicSource : audio.fxSource;
        // A local function rather than a variable, so the setting is read anew after each press.
        int Setting() => music ? menu.Game.isMusic : menu.Game.isSoundEffect;
        string key = music ? "isMusic" : "isSoundEffect";

        var seen = new List<(int Setting, bool Muted, bool OnShown, bool OffShown, string Stored)>();
        foreach (string press in new[] { "On", "Off" })
        {
            menu.Click(Face(row, press));
            seen.Add((Setting(), channel.Mute, Face(row, "On").ActiveSelf, Face(row, "Off").ActiveSelf, menu.Run.StoredPrefs()[key]));
        }
        // Sound starts on, so pressing the On face stores 0, mutes the channel and swaps in the
        // Off face; pressing that one undoes all of it.
        Assert.Equal(new[] { (0, true, false, true, "0"), (1, false, true, false, "1") }, seen);
    }

    [Fact]
    public void A_stored_value_that_is_neither_on_nor_off_leaves_the_faces_until_the_first_press_turns_it_on()
    {
        // The value has to be in place before the menu is built, because the faces are checked
        // without any press. From 5 a press goes to 1, not 0.
        using var menu = new MenuRun(beforeMenu: () => GameManager.Instance.isMusic = 5);
        Assert.True(Face("Music", "On").ActiveSelf);
        Assert.False(Face("Music", "Off").ActiveSelf);
        EventCenter.Broadcast(EventType.MusicSwitchBtn);
        Assert.Equal(1, menu.Game.isMusic);
    }
}
