/*
 * Builds the settings pop-up in code: a hidden root with OptionPanel, and a body with
 * SettingsScreen and its four pages. The page methods stack rows by index through Row, and Slider,
 * Choice, Toggle, WindowSize and Switch add the controls to a row together with the component that
 * runs them. Most of those components are told their setting by the name of a GameSettings member.
 * Tabs and pages are matched by position, so their orders must agree. Pages and binding lists are
 * left active here, and SettingsScreen and ControlsPage are given the objects to switch between.
 */
using static Fletchwood.Game.MenuWidgets;

namespace Fletchwood.Game;

/// <summary>
/// The settings screen, the options pop-up of the main menu and of the pause panel: tabs of pages of rows, each
/// row a setting's name and its slider, choice or switch. The sound page holds the music and sound-effect
/// switches too (each an on and an off button). Every text is a translation key, so that the screen follows
/// the language the player picks on it.
/// </summary>
public static class SettingsScreenBuilder
{
    public const string Name = "Options";

    private static readonly Vector2 BodySize = new(1500f, 900f);
    private const float RowWidth = 1340f;
    private const float RowHeight = 96f;
    /// <summary>
    /// A row is 96 high, so this step leaves a gap of 10 between rows.
    /// </summary>
    private const float RowStep = 106f;
    /// <summary>
    /// Row adds another 40 to this, so row 0 is centred at 240 and row 5 at -290. Row 5 ends at
    /// -338 within a page that ends at -350, so a seventh row would not fit.
    /// </summary>
    private const float FirstRowY = 200f;

    // The controls of a row stand in its right half, around this point.
    private const float ControlX = 300f;

    /// <summary>
    /// The order must match the pages array in Build, because a tab's index is the page number it
    /// asks for.
    /// </summary>
    private static readonly string[] TabKeys = { "settings_tab_sound", "settings_tab_display", "settings_tab_game", "settings_tab_controls" };
    /// <summary>
    /// Read with the same index as ControlsPage.Devices, so a device added there needs a key here
    /// at the same position, or building the page fails with an index out of range.
    /// </summary>
    private static readonly string[] DeviceKeys = { "controls_mouse", "controls_keyboard", "controls_gamepad" };

    // The glyphs of a binding are drawn at this share of their own size, side by side.
    private const float GlyphScale = 0.75f;
    /// <summary>
    /// Measured before the scale is applied, so a gap of 8 shows as 6.
    /// </summary>
    private const float GlyphGap = 8f;

    /// <summary>Adds the pop-up under the canvas, hidden.</summary>
    public static OptionPanel Build(Transform canvas)
    {
        CanvasGroup root = HiddenScreen(canvas, Name);
        Veil(root.GameObject);
        // Needed before PopUpBody, which hands its closeOption method to the close button.
        OptionPanel panel = root.GameObject.AddComponent<OptionPanel>();
        panel.canvasGroup = root;
        Transform body = PopUpBody(root.Transform, "settings_title", BodySize, panel.closeOption).Transform;
        SettingsScreen screen = body.GameObject.AddComponent<SettingsScreen>();
        // Page 0 is sound, 1 display, 2 game and 3 controls, the order of TabKeys.
        screen.pages = new[] { SoundPage(body), DisplayPage(body), GamePage(body), BindingsPage(body) };
        screen.tabMarks = Tabs(body, screen);
        return panel;
    }

    /// <summary>
    /// Makes a tab button per key and returns the highlight pictures in the same order, so that the
    /// screen can mark the chosen tab.
    /// </summary>
    private static GameObject[] Tabs(Transform body, SettingsScreen screen)
    {
        var marks = new GameObject[TabKeys.Length];
        // Centres the row of tabs whatever their number: four tabs give -495, -165, 165 and 495.
        // With a width of 310 and a step of 330 they stand 20 apart.
        float left = -(TabKeys.Length - 1) * 330f / 2f;
        for (int i = 0; i < TabKeys.Length; i++)
        {
            // The click action needs a copy of its own. The loop variable is shared by all the
            // actions, so using it directly would make every tab ask for page 4.
            int page = i;
            Image tab = UIKit.Picture(body, "Tab" + i, CasualSprites.Instance.Tab, new Vector2(left + i * 330f, 300f), new Vector2(310f, 96f));
            Button button = tab.GameObject.AddComponent<Button>();
            button.TargetGraphic = tab;
            button.OnClick(() => screen.ShowPage(page));
            Image mark = UIKit.Picture(tab.Transform, "Chosen", CasualSprites.Instance.TabSelected, Vector2.Zero, new Vector2(310f, 96f));
            // The highlight covers the tab exactly and would otherwise take the clicks meant for
            // it.
            mark.RaycastTarget = false;
            marks[i] = mark.GameObject;
            Text label = UIKit.Label(tab.Transform, "Label", TabKeys[i], TypeScale.Button, Palette.TextLight, new Vector2(0f, 4f), new Vector2(270f, 70f), outline: true);
            label.BestFit = true;
            label.MinFontSize = TypeScale.Caption;
        }
        return marks;
    }

    /// <summary>
    /// Fills all six row places. The music and sound-effect switches use their own panel and button
    /// components, while the other rows work through the name of a setting.
    /// </summary>
    private static GameObject SoundPage(Transform body)
    {
        Transform page = Page(body, "SoundPage");
        // Passing the name with nameof keeps it in step when the member is renamed; the same text
        // also becomes the name of the row's object.
        Slider(page, 0, "settings_master_volume", nameof(GameSettings.masterVolume), step: 10, grain: 1);
        Slider(page, 1, "settings_music_volume", nameof(GameSettings.musicVolume), step: 10, grain: 1);
        MusicPanel music = Switch(page, 2, "Music", "settings_music", UISprites.Instance.MusicOn, out GameObject musicOn, out GameObject musicOff)
            .GameObject.AddComponent<MusicPanel>();
        music.Music_ON = musicOn;
        music.Music_OFF = musicOff;
        musicOn.AddComponent<MusicBtn_ON>();
        musicOff.AddComponent<MusicBtn_OFF>();
        Slider(page, 3, "settings_effects_volume", nameof(GameSettings.effectsVolume), step: 10, grain: 1);
        SoundEffectPanel sound = Switch(page, 4, "SoundEffects", "settings_effects", UISprites.Instance.SoundOn, out GameObject soundOn, out GameObject soundOff)
            .GameObject.AddComponent<SoundEffectPanel>();
        sound.SoundEffect_ON = soundOn;
        sound.SoundEffect_OFF = soundOff;
        soundOn.AddComponent<SoundEffectBtn_ON>();
        soundOff.AddComponent<SoundEffectBtn_OFF>();
        Toggle(page, 5, "settings_mute_unfocused", nameof(GameSettings.muteOnFocusLoss));
        return page.GameObject;
    }

    /// <summary>
    /// Three rows here fit the common pattern of a named setting; window size and anti-aliasing
    /// have components of their own.
    /// </summary>
    private static GameObject DisplayPage(Transform body)
    {
        Transform page = Page(body, "DisplayPage");
        // The two arrays are read as pairs by position: 0 is windowed, 1 borderless and 2 full
        // screen. Adding a value means adding its name at the same place.
        Choice(page, 0, "settings_window_mode", nameof(GameSettings.windowMode),
            new[] { 0, 1, 2 }, new[] { "settings_windowed", "settings_borderless", "settings_fullscreen" });
        WindowSize(page, 1);
        Choice(page, 2, "settings_frame_cap", nameof(GameSettings.frameCap),
            new[] { 30, 60, 120, GameSettings.FrameCapUnlimited }, new[] { "settings_fps_30", "settings_fps_60", "settings_fps_120", "settings_fps_unlimited" });
        Toggle(page, 3, "settings_vsync", nameof(GameSettings.vsync));
        Transform smoothing = Row(page, 4, "antiAliasing", "settings_anti_aliasing");
        AntiAliasingToggle antiAliasing = smoothing.GameObject.AddComponent<AntiAliasingToggle>();
        (antiAliasing.onFace, antiAliasing.offFace) = Faces(smoothing);
        // Both faces call the same Flip, so whichever one is showing, a press changes the setting
        // over.
        antiAliasing.onFace.GetComponent<Button>()!.OnClick(antiAliasing.Flip);
        antiAliasing.offFace.GetComponent<Button>()!.OnClick(antiAliasing.Flip);
        return page.GameObject;
    }

    private static GameObject GamePage(Transform body)
    {
        Transform page = Page(body, "GamePage");
        // A language is named in its own language, whichever the game speaks.
        Choice(page, 0, "settings_language", nameof(GameSettings.language), new[] { 0, 1, 2 }, new[] { "settings_language_system", "English", "中文" });
        SettingSlider aim = Slider(page, 1, "settings_aim_sensitivity", nameof(GameSettings.aimSensitivity), step: 25, grain: 5);
        // Set after the slider is built, as the volume sliders made by the same method do without
        // it.
        aim.percent = true;
        Toggle(page, 2, "settings_invert_aim", nameof(GameSettings.invertAim));
        Toggle(page, 3, "settings_aim_mark", nameof(GameSettings.aimMark));
        Toggle(page, 4, "settings_replay", nameof(GameSettings.replay));
        Toggle(page, 5, "settings_pause_unfocused", nameof(GameSettings.pauseOnFocusLoss));
        return page.GameObject;
    }

    // The bindings of each device from the one table of them, behind a tab of its own.
    private static GameObject BindingsPage(Transform body)
    {
        Transform page = Page(body, "ControlsPage");
        ControlsPage controls = page.GameObject.AddComponent<ControlsPage>();
        // The arrays follow the device list, but the tabs' keys and places are laid out for three
        // devices.
        int devices = ControlsPage.Devices.Length;
        controls.lists = new GameObject[devices];
        controls.tabMarks = new GameObject[devices];
        controls.inUse = new GameObject[devices];
        for (int d = 0; d < devices; d++)
        {
            // A copy for the click action, which would otherwise see the loop variable's final
            // value.
            int device = d;
            // Gives -410, 0 and 410, which is centred for three tabs and no other number.
            Image tab = UIKit.Picture(page, "Device" + d, CasualSprites.Instance.Tab, new Vector2((d - 1) * 410f, 255f), new Vector2(390f, 80f));
            tab.Color = Palette.PaperShade;
            Button button = tab.GameObject.AddComponent<Button>();
            button.TargetGraphic = tab;
            button.OnClick(() => controls.ShowDevice(device));
            Image mark = UIKit.Picture(tab.Transform, "Chosen", CasualSprites.Instance.TabSelected, Vector2.Zero, new Vector2(390f, 80f));
            mark.RaycastTarget = false;
            controls.tabMarks[d] = mark.GameObject;
            Text label = UIKit.Label(tab.Transform, "Label", DeviceKeys[d], TypeScale.Label, Palette.TextLight, new Vector2(-60f, 3f), new Vector2(220f, 60f), outline: true);
            label.BestFit = true;
            // The badge spans 44 to 180 inside a tab that ends at 195; the label beside it ends at
            // 50, its left-hand place leaving this room.
            Image badge = UIKit.Picture(tab.Transform, "InUse", UISprites.Instance.DarkPanel, new Vector2(112f, 0f), new Vector2(136f, 48f));
            badge.RaycastTarget = false;
            Text used = UIKit.Label(badge.Transform, "Label", "controls_in_use", TypeScale.Caption, Palette.GoldLight, new Vector2(0f, 2f), new Vector2(120f, 40f), outline: true);
            used.BestFit = true;
            used.MinFontSize = TypeScale.Small;
            controls.inUse[d] = badge.GameObject;
            // The lists lie on top of one another in the same place, so the page has to show one
            // at a time.
            controls.lists[d] = BindingList(page, ControlsPage.Devices[d]);
        }
        return page.GameObject;
    }

    /// <summary>
    /// Makes a strip for each of the device's bindings, with the input glyphs on the left and what
    /// they do on the right, in the order of the bindings table.
    /// </summary>
    private static GameObject BindingList(Transform page, InputDevice device)
    {
        Transform list = UIKit.Node(page, device + "Bindings", Vector2.Zero, new Vector2(RowWidth, 600f)).Transform;
        ControlBinding[] bindings = ControlBindings.All.Where(b => b.Device == device).ToArray();
        // Under the device tabs, down to the foot of the page.
        const float top = 205f, bottom = -362f;
        // Rows keep the usual step while they fit and shrink when they don't. The space is 567
        // high: five bindings would get 113.4 and are held to 106, while nine get 63. With no
        // bindings the division gives infinity, the usual step is taken and the loop adds nothing.
        float step = Math.Min(RowStep, (top - bottom) / bindings.Length);
        for (int i = 0; i < bindings.Length; i++)
        {
            ControlBinding binding = bindings[i];
            // The half step puts the strip in the middle of its slot: with nine bindings the first
            // is centred at 173.5 and is 57 high, leaving 6 between strips.
            Image strip = UIKit.Picture(list, binding.Action.ToString(), UISprites.Instance.White, new Vector2(0f, top - (i + 0.5f) * step), new Vector2(RowWidth, step - 6f));
            strip.PreserveAspect = false;
            strip.Color = i % 2 == 0 ? Palette.PaperShade : Palette.PaperShade.WithAlpha(0.45f);
            strip.RaycastTarget = false;
            // Starts 30 units in from the strip's left edge. The label begins at -180, so the
            // glyphs have 460 units, or about 613 before scaling, before they touch it.
            RectTransform glyphs = UIKit.Node(strip.Transform, "Glyphs", new Vector2(-640f, 0f), new Vector2(10f, ControlWidgets.GlyphSize));
            glyphs.Transform.LocalScale = new Vector3(GlyphScale, GlyphScale, 1f);
            float x = 0f;
            foreach (ControlInput input in binding.Inputs)
            {
                // Glyph draws at x and returns the width to move on by. A returned 60 puts the
                // next glyph at 68, which the parent's scale turns into 51.
                x += ControlWidgets.Glyph(glyphs.Transform, input, new Vector2(x, 0f)) + GlyphGap;
            }
            Text label = UIKit.Label(strip.Transform, "Does", "", TypeScale.Body, Palette.Ink, new Vector2(230f, 0f), new Vector2(820f, step - 12f), TextAnchor.MiddleLeft);
            label.BestFit = true;
            label.MinFontSize = TypeScale.Caption;
            // The binding brings its own English and Chinese words, so this label starts blank and
            // takes the pair instead of a translation key.
            LanguagePair.On(label, binding.English, binding.Chinese);
        }
        return list.GameObject;
    }

    /// <summary>
    /// Pages share one place, 60 below the body's middle, which leaves the top of the body to the
    /// tabs.
    /// </summary>
    private static Transform Page(Transform body, string name) => UIKit.Node(body, name, new Vector2(0f, -60f), new Vector2(RowWidth, 700f)).Transform;

    // A row's strip with the setting's name at its left; what sets it goes at its right.
    private static Transform Row(Transform page, int index, string name, string labelKey)
    {
        // Index 0 is centred at 240 and index 1 at 134; two rows given the same index would cover
        // each other.
        Image strip = UIKit.Picture(page, name, UISprites.Instance.White, new Vector2(0f, FirstRowY - index * RowStep + 40f), new Vector2(RowWidth, RowHeight));
        strip.PreserveAspect = false;
        strip.Color = index % 2 == 0 ? Palette.PaperShade : Palette.PaperShade.WithAlpha(0.45f);
        // The strip is just a background and must not catch the pointer.
        strip.RaycastTarget = false;
        // The name's box ends at -90, and the leftmost control, a slider's less button, begins at
        // -38.
        Text label = UIKit.Label(strip.Transform, "Name", labelKey, TypeScale.Body, Palette.Ink, new Vector2(-370f, 0f), new Vector2(560f, RowHeight - 16f), TextAnchor.MiddleLeft);
        label.BestFit = true;
        label.MinFontSize = TypeScale.Caption;
        return strip.Transform;
    }

    /// <summary>
    /// Builds a bar with a knob, a value and two step buttons, and returns the component so that
    /// the caller can adjust it further. The component itself is left to place the knob and fill
    /// the bar.
    /// </summary>
    private static SettingSlider Slider(Transform page, int index, string labelKey, string setting, int step, int grain)
    {
        Transform row = Row(page, index, setting, labelKey);
        UISprites sprites = UISprites.Instance;
        Image track = UIKit.Picture(row, "Track", sprites.BarFrame, new Vector2(ControlX - 60f, 0f), new Vector2(340f, 34f));
        Image fill = UIKit.Picture(track.Transform, "Fill", sprites.BarFill, Vector2.Zero, new Vector2(340f, 34f));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.Color = Palette.Leaf;
        // The fill and the knob let the pointer through to the track, whose object carries the
        // SettingSlider.
        fill.RaycastTarget = false;
        Image knob = UIKit.Picture(track.Transform, "Knob", sprites.Disc, Vector2.Zero, new Vector2(56f));
        knob.Color = Palette.Paper;
        knob.RaycastTarget = false;
        SettingSlider slider = track.GameObject.AddComponent<SettingSlider>();
        slider.setting = setting;
        slider.step = step;
        slider.grain = grain;
        slider.fill = fill;
        slider.knob = knob.RectTransform;
        slider.value = UIKit.Label(row, "Value", "", TypeScale.Heading, Palette.EmberRim, new Vector2(ControlX + 300f, 0f), new Vector2(150f, 64f));
        // The value's box is 150 wide and ends at 675, right at the strip's edge; overflow keeps a
        // long value on one line.
        slider.value.Wrap = TextWrap.Overflow;
        StepButton(row, "Less", ControlX - 300f, forward: false).OnClick(() => slider.Nudge(up: false));
        StepButton(row, "More", ControlX + 180f, forward: true).OnClick(() => slider.Nudge(up: true));
        return slider;
    }

    /// <summary>
    /// Builds a row that steps through fixed values with an arrow on either side of the current
    /// name. The arrays must have equal length, since a value and its name share an index.
    /// </summary>
    private static void Choice(Transform page, int index, string labelKey, string setting, int[] choices, string[] names)
    {
        Transform row = Row(page, index, setting, labelKey);
        SettingChoice choice = row.GameObject.AddComponent<SettingChoice>();
        choice.setting = setting;
        choice.choices = choices;
        choice.names = names;
        choice.value = ChoiceValue(row);
        StepButton(row, "Previous", ControlX - 230f, forward: false).OnClick(() => choice.Step(forward: false));
        StepButton(row, "Next", ControlX + 230f, forward: true).OnClick(() => choice.Step(forward: true));
    }

    /// <summary>
    /// Has its own component in place of SettingChoice, because no fixed list of sizes is passed
    /// in.
    /// </summary>
    private static void WindowSize(Transform page, int index)
    {
        Transform row = Row(page, index, "WindowSize", "settings_window_size");
        // The box and both arrows hang under one group, so they can be dimmed or locked together
        // while the row's name stays as it is. The node has the row's size and centre, so ControlX
        // means the same place as in other rows.
        CanvasGroup controls = UIKit.Node(row, "Controls", Vector2.Zero, new Vector2(RowWidth, RowHeight)).GameObject.AddComponent<CanvasGroup>();
        WindowSizeChoice size = row.GameObject.AddComponent<WindowSizeChoice>();
        size.controls = controls;
        size.value = ChoiceValue(controls.Transform);
        StepButton(controls.Transform, "Smaller", ControlX - 230f, forward: false).OnClick(() => size.Step(larger: false));
        StepButton(controls.Transform, "Larger", ControlX + 230f, forward: true).OnClick(() => size.Step(larger: true));
    }

    /// <summary>
    /// The dark box spans 120 to 480, which leaves 12 units to the step buttons on both sides. It
    /// starts blank for the row's component to fill.
    /// </summary>
    private static Text ChoiceValue(Transform row)
    {
        Image box = UIKit.Panel(row, "ValueBox", new Vector2(ControlX, 0f), new Vector2(360f, 76f), dark: true);
        box.RaycastTarget = false;
        Text value = UIKit.Label(box.Transform, "Value", "", TypeScale.Label, Palette.TextLight, new Vector2(0f, 2f), new Vector2(330f, 64f), outline: true);
        value.BestFit = true;
        value.MinFontSize = TypeScale.Small;
        return value;
    }

    /// <summary>
    /// Builds an on and off row for a yes-or-no setting that SettingToggle finds by name.
    /// </summary>
    private static void Toggle(Transform page, int index, string labelKey, string setting)
    {
        Transform row = Row(page, index, setting, labelKey);
        SettingToggle toggle = row.GameObject.AddComponent<SettingToggle>();
        toggle.setting = setting;
        (toggle.onFace, toggle.offFace) = Faces(row);
        toggle.onFace.GetComponent<Button>()!.OnClick(toggle.Flip);
        toggle.offFace.GetComponent<Button>()!.OnClick(toggle.Flip);
    }

    // A switch of the sound settings the old options held: its symbol on a disc before the name, and the on and
    // off buttons in one place, which raise the switch's own event.
    private static RectTransform Switch(Transform page, int index, string name, string labelKey, Sprite icon, out GameObject on, out GameObject off)
    {
        Transform row = Row(page, index, name, labelKey);
        // Spans 72 to 148, between the row's name and the buttons, which begin at 190.
        Image disc = UIKit.Picture(row, "Disc", UISprites.Instance.Disc, new Vector2(ControlX - 190f, 0f), new Vector2(76f));
        disc.Color = Palette.Sky;
        disc.RaycastTarget = false;
        UIKit.Picture(row, "Icon", icon, new Vector2(ControlX - 190f, 0f), new Vector2(54f)).RaycastTarget = false;
        (on, off) = Faces(row);
        // Returned so that the caller can put the music or sound-effect panel on the row itself.
        return RectTransform.Of(row.GameObject);
    }

    /// <summary>
    /// Makes the two buttons that share one place in a switch. Click actions are left to the
    /// caller, since the rows answer a press in different ways.
    /// </summary>
    private static (GameObject On, GameObject Off) Faces(Transform row)
    {
        UISprites sprites = UISprites.Instance;
        GameObject on = UIKit.TextButton(row, "On", "settings_on", ButtonStyle.Green, new Vector2(ControlX, 0f), new Vector2(220f, 84f), sprites.Check).GameObject;
        GameObject off = UIKit.TextButton(row, "Off", "settings_off", ButtonStyle.Orange, new Vector2(ControlX, 0f), new Vector2(220f, 84f), sprites.Close).GameObject;
        // Shows the on face until the row's component sets the right one; without this the off
        // face would overlap it.
        off.SetActive(false);
        return (on, off);
    }

    /// <summary>
    /// Makes an arrow button without a click action; the caller adds what a press does.
    /// </summary>
    private static Button StepButton(Transform row, string name, float x, bool forward)
    {
        Button button = UIKit.IconButton(row, name, UISprites.Instance.Chevron, ButtonStyle.Blue, new Vector2(x, 0f), 76f);
        if (!forward)
        {
            // Mirrors just the icon, so the button's own frame keeps its direction. The icon is
            // found by its child name, which must stay the one UIKit.IconButton gives it.
            button.Transform.Find("Icon")!.LocalScale = new Vector3(-1f, 1f, 1f);
        }
        return button;
    }
}
