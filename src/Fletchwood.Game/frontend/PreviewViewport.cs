namespace Fletchwood.Game;

/// <summary>
/// Keeps the shop's preview camera drawing into the preview stage of the shop screen, wherever the canvas
/// puts it at this window size, and only while the shop is shown.
/// </summary>
public sealed class PreviewViewport : Component
{
    public Camera view = null!;
    public RectTransform stage = null!;
    public CanvasGroup screen = null!;

    protected override void LateUpdate()
    {
        bool shown = screen.Alpha > 0.01f && stage.GameObject.ActiveInHierarchy;
        view.Enabled = shown;
        if (!shown || Screen.Width <= 0 || Screen.Height <= 0)
        {
            return;
        }
        Rect area = stage.WorldRect;
        view.Rect = new ViewportRect(area.X / Screen.Width, area.Y / Screen.Height, area.Width / Screen.Width, area.Height / Screen.Height);
    }
}
