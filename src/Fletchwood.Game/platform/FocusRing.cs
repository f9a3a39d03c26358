namespace Fletchwood.Game;

/// <summary>The ring laid round the button the keys or the pad have chosen, on a canvas above every screen.</summary>
public sealed class FocusRing : Component
{
    /// <summary>How far the ring stands out from the button's edge, in canvas units.</summary>
    public const float Margin = 18f;

    public Canvas canvas = null!;
    public RectTransform frame = null!;

    // Like the game state that owns it, the ring outlives the scene it was made in.
    protected override void Awake() => DontDestroyOnLoad(GameObject);

    /// <summary>Lays the ring round <paramref name="button"/>, or hides it.</summary>
    public void Show(Button? button)
    {
        if (button is null)
        {
            frame.GameObject.SetActive(false);
            return;
        }
        Rect area = RectTransform.Of(button.GameObject).WorldRect;
        float scale = canvas.ScaleFactor > 0f ? canvas.ScaleFactor : 1f;
        frame.AnchoredPosition = canvas.ScreenToCanvas(area.Center);
        frame.SizeDelta = area.Size / scale + new Vector2(2f * Margin);
        frame.GameObject.SetActive(true);
    }
}
