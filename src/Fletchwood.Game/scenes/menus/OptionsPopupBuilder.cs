/*
 * Builds the options pop-up and returns its OptionPanel with the pop-up still hidden. Build makes
 * the veiled root and the panel component first, then the body, whose close button calls that
 * component. SwitchRow lays out a row and hands back its on and off button objects, which Build
 * passes to the music or sound-effect component it puts on that row.
 */
using static Fletchwood.Game.MenuWidgets;

namespace Fletchwood.Game;

/// <summary>The options pop-up: a music switch and a sound-effect switch, each an on and an off button.</summary>
public static class OptionsPopupBuilder
{
    /// <summary>Adds the pop-up under the canvas, hidden.</summary>
    public static OptionPanel Build(Transform canvas)
    {
        CanvasGroup root = HiddenScreen(canvas, "Options");
        Veil(root.GameObject);
        // The component has to exist before PopUpBody runs, because the body's close button is
        // given its closeOption method.
        OptionPanel panel = root.GameObject.AddComponent<OptionPanel>();
        panel.canvasGroup = root;
        Transform body = PopUpBody(root.Transform, Say("Options", "设置"), new Vector2(760f, 440f), panel.closeOption).Transform;
        UISprites sprites = UISprites.Instance;

        MusicPanel music = SwitchRow(body, "Music", Say("Music", "音乐"), sprites.MusicOn, 40f, out GameObject musicOn, out GameObject musicOff)
            .GameObject.AddComponent<MusicPanel>();
        // The row's panel gets both faces of the switch, and the faces get button components of
        // their own below; no click listener is added here.
        music.Music_ON = musicOn;
        music.Music_OFF = musicOff;
        musicOn.AddComponent<MusicBtn_ON>();
        musicOff.AddComponent<MusicBtn_OFF>();

        SoundEffectPanel sound = SwitchRow(body, "SoundEffects", Say("Sound effects", "音效"), sprites.SoundOn, -110f, out GameObject soundOn, out GameObject soundOff)
            .GameObject.AddComponent<SoundEffectPanel>();
        sound.SoundEffect_ON = soundOn;
        sound.SoundEffect_OFF = soundOff;
        soundOn.AddComponent<SoundEffectBtn_ON>();
        soundOff.AddComponent<SoundEffectBtn_OFF>();
        return panel;
    }

    // A row: the symbol on a blue disc, the name, and the switch (the on and off buttons in one place).
    private static RectTransform SwitchRow(Transform body, string name, string label, Sprite icon, float y, out GameObject on, out GameObject off)
    {
        UISprites sprites = UISprites.Instance;
        Image row = UIKit.Panel(body, name, new Vector2(0f, y), new Vector2(640f, 124f), dark: true);
        // Inside the 640-wide row the disc spans -298 to -202, the name -190 to 70 and the buttons
        // 90 to 290, so a wider name box would run into the switch.
        Image disc = UIKit.Picture(row.Transform, "Disc", sprites.Disc, new Vector2(-250f, 0f), new Vector2(96f));
        disc.Color = Palette.Sky;
        UIKit.Picture(row.Transform, "Icon", icon, new Vector2(-250f, 0f), new Vector2(70f));
        Text text = UIKit.Label(row.Transform, "Name", label, TypeScale.Heading, Palette.TextLight, new Vector2(-60f, 0f), new Vector2(260f, 64f), TextAnchor.MiddleLeft, outline: true);
        text.BestFit = true;
        text.MinFontSize = TypeScale.Body;
        on = UIKit.TextButton(row.Transform, "On", Say("ON", "开"), ButtonStyle.Green, new Vector2(190f, 0f), new Vector2(200f, 90f), sprites.Check).GameObject;
        off = UIKit.TextButton(row.Transform, "Off", Say("OFF", "关"), ButtonStyle.Orange, new Vector2(190f, 0f), new Vector2(200f, 90f), sprites.Close).GameObject;
        // Both buttons have the same place and size, so one of them has to be inactive. A new row
        // shows the on button; the stored setting is not read here.
        off.SetActive(false);
        return row.RectTransform;
    }
}
