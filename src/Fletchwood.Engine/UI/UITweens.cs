using System.Globalization;

namespace Fletchwood.Engine;

/// <summary>Tweens of UI widgets: fades, fills, colours, rectangle moves and sizes, and counting texts. Each is tied to its widget.</summary>
public static class UITweens
{
    /// <summary>Fades the graphic's colour alpha to <paramref name="end"/>.</summary>
    public static Tween DOFade(this Graphic graphic, float end, float duration) =>
        DOTween.To(() => graphic.Color.A, a => graphic.Color = graphic.Color with { A = a }, end, duration).SetTarget(graphic);

    public static Tween DOColor(this Graphic graphic, Color end, float duration) =>
        DOTween.To(() => graphic.Color, c => graphic.Color = c, end, duration).SetTarget(graphic);

    public static Tween DOFillAmount(this Image image, float end, float duration) =>
        DOTween.To(() => image.FillAmount, f => image.FillAmount = f, Mathf.Clamp01(end), duration).SetTarget(image);

    /// <summary>Fades the group's opacity to <paramref name="end"/>.</summary>
    public static Tween DOFade(this CanvasGroup group, float end, float duration) =>
        DOTween.To(() => group.Alpha, a => group.Alpha = a, end, duration).SetTarget(group);

    public static Tween DOAnchorPos(this RectTransform rect, Vector2 end, float duration) =>
        DOTween.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, end, duration).SetTarget(rect);

    public static Tween DOAnchorPosX(this RectTransform rect, float end, float duration) =>
        DOTween.To(() => rect.AnchoredPosition.X, x => rect.AnchoredPosition = rect.AnchoredPosition with { X = x }, end, duration).SetTarget(rect);

    public static Tween DOAnchorPosY(this RectTransform rect, float end, float duration) =>
        DOTween.To(() => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y }, end, duration).SetTarget(rect);

    public static Tween DOSizeDelta(this RectTransform rect, Vector2 end, float duration) =>
        DOTween.To(() => rect.SizeDelta, s => rect.SizeDelta = s, end, duration).SetTarget(rect);

    /// <summary>Counts the text from <paramref name="from"/> to <paramref name="to"/>, showing each whole number as it passes (a score or coin count-up).</summary>
    public static Tween DOCounter(this Text text, int from, int to, float duration)
    {
        int value = from;
        text.Content = from.ToString(CultureInfo.InvariantCulture);
        return DOTween.To(() => value, v =>
        {
            value = v;
            text.Content = v.ToString(CultureInfo.InvariantCulture);
        }, to, duration).SetTarget(text);
    }

    /// <summary>Kills the widget's tweens.</summary>
    public static int DOKill(this Component widget, bool complete = false) => DOTween.Kill(widget, complete);
}
