using System.Globalization;

namespace Fletchwood.Game;

/// <summary>
/// A slider of a setting with a range: the track takes a press or a drag along it, and the − and + buttons
/// beside it move it a step each, for the keyboard and the gamepad.
/// </summary>
public sealed class SettingSlider : SettingRow, IPointerDownHandler, IDragHandler
{
    /// <summary>The track's fill, by fill amount; the knob rides at its end.</summary>
    public Image fill = null!;

    public RectTransform knob = null!;
    public Text value = null!;

    /// <summary>How far the − and + buttons move it.</summary>
    public int step = 10;

    /// <summary>What a press on the track snaps to.</summary>
    public int grain = 1;

    /// <summary>Shows the value as a percentage.</summary>
    public bool percent;

    private SettingRule Rule => GameSettings.Rule(setting);

    public void OnPointerDown(PointerEventData eventData) => SetFromPointer(eventData.Position);

    public void OnDrag(PointerEventData eventData) => SetFromPointer(eventData.Position);

    /// <summary>Moves the setting to the next whole step above (or below) where it stands.</summary>
    public void Nudge(bool up)
    {
        int current = Settings.Get(setting);
        Settings.Set(setting, up ? (current / step + 1) * step : ((current + step - 1) / step - 1) * step);
    }

    public override void Show()
    {
        SettingRule rule = Rule;
        int current = Settings.Get(setting);
        float share = (current - rule.Min) / (float)(rule.Max - rule.Min);
        fill.FillAmount = share;
        RectTransform track = RectTransform.Of(GameObject);
        knob.AnchoredPosition = new Vector2((share - 0.5f) * track.SizeDelta.X, 0f);
        string number = current.ToString(CultureInfo.InvariantCulture);
        value.Content = percent ? number + "%" : number;
    }

    private void SetFromPointer(Vector2 screenPoint)
    {
        Rect track = RectTransform.Of(GameObject).WorldRect;
        float share = Math.Clamp((screenPoint.X - track.X) / track.Width, 0f, 1f);
        SettingRule rule = Rule;
        int raw = rule.Min + (int)MathF.Round(share * (rule.Max - rule.Min) / grain) * grain;
        Settings.Set(setting, raw);
    }
}
