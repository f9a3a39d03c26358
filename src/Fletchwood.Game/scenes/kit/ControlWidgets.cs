namespace Fletchwood.Game;

/// <summary>The desktop controls' widgets that every scene shares: the focus ring's canvas, kept above every screen.</summary>
public static class ControlWidgets
{
    /// <summary>Draws above every screen and pop-up (the consent dialog's canvas included).</summary>
    public const int FocusRingSortOrder = 1000;

    /// <summary>Adds the keyboard's and the pad's controls to a long-lived object, with the focus ring on a canvas of its own.</summary>
    public static DesktopControls AddTo(GameObject owner)
    {
        Canvas canvas = UIKit.CreateCanvas("FocusRingCanvas", FocusRingSortOrder);
        canvas.Transform.SetParent(owner.Transform, worldPositionStays: false);
        Image frame = UIKit.Picture(canvas.Transform, "FocusRing", InputSprites.Instance.FocusRing, Vector2.Zero, new Vector2(200f, 100f));
        frame.RaycastTarget = false;
        frame.GameObject.SetActive(false);
        FocusRing ring = canvas.GameObject.AddComponent<FocusRing>();
        ring.canvas = canvas;
        ring.frame = frame.RectTransform;
        DesktopControls controls = owner.AddComponent<DesktopControls>();
        controls.ring = ring;
        return controls;
    }
}
