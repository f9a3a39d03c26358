namespace Fletchwood.Game;

/// <summary>
/// The replay of a great shot as a level scene holds it: a camera of its own beside the game's, off until a
/// replay, and a banner canvas over the level's screens: dark bands at the top and the foot of the view, the
/// word "Replay" with a red dot at the top left, the slow motion it plays at at the top right, and how to skip it
/// with the device in hand at the foot.
/// </summary>
public static class ReplayBuilder
{
    public const string CameraName = "ReplayCamera";

    public const float FieldOfView = 45f;

    /// <summary>Adds the replay to the scene being built, standing in for <paramref name="gameCamera"/> over <paramref name="levelCanvas"/>.</summary>
    public static ShotReplay Build(Camera gameCamera, Canvas levelCanvas)
    {
        var go = new GameObject(CameraName) { Tag = Camera.MainCameraTag };
        Camera view = go.AddComponent<Camera>();
        view.FieldOfView = FieldOfView;
        view.NearClipPlane = gameCamera.NearClipPlane;
        view.FarClipPlane = gameCamera.FarClipPlane;
        view.CullingMask = ~(1 << PlayerRig.HandLayer);
        view.Enabled = false;
        ShotReplay replay = go.AddComponent<ShotReplay>();
        replay.view = view;
        replay.gameCamera = gameCamera;
        replay.levelScreens = levelCanvas.GameObject.AddComponent<CanvasGroup>();
        replay.overlay = BuildBanner();
        return replay;
    }

    private static CanvasGroup BuildBanner()
    {
        Canvas canvas = UIKit.CreateCanvas("ReplayCanvas", sortOrder: 10);
        RectTransform root = UIKit.Node(canvas.Transform, "Replay", Vector2.Zero, new Vector2(1920f, 1080f));
        root.Stretch();
        CanvasGroup group = root.GameObject.AddComponent<CanvasGroup>();
        group.SetVisible(false);
        // The whole view catches the pointer, so that a click skips the replay and reaches nothing beneath.
        Image catcher = root.GameObject.AddComponent<Image>();
        catcher.Sprite = UISprites.Instance.White;
        catcher.Color = new Color(0f, 0f, 0f, 0f);
        foreach ((string name, float anchorY) in new[] { ("BandTop", 1f), ("BandFoot", 0f) })
        {
            Image band = UIKit.Picture(root.Transform, name, UISprites.Instance.White, Vector2.Zero, new Vector2(1920f, 120f), new Vector2(0.5f, anchorY));
            band.PreserveAspect = false;
            band.Color = new Color(0.02f, 0.03f, 0.03f, 0.9f);
            band.RectTransform.SetAnchors(new Vector2(0f, anchorY), new Vector2(1f, anchorY));
            band.RectTransform.SizeDelta = new Vector2(0f, 120f);
        }
        var topLeft = new Vector2(0f, 1f);
        Image dot = UIKit.Picture(root.Transform, "Dot", UISprites.Instance.Disc, new Vector2(70f, -42f), new Vector2(34f), topLeft);
        dot.Color = Palette.Berry;
        Text word = UIKit.Label(root.Transform, "Word", "replay_word", TypeScale.Title, Palette.TextLight, new Vector2(120f, -28f), new Vector2(300f, 66f), TextAnchor.MiddleLeft, outline: true, anchor: topLeft);
        word.Bold = true;
        UIKit.Label(root.Transform, "Slow", "replay_slow", TypeScale.Label, Palette.GoldLight, new Vector2(-60f, -40f), new Vector2(400f, 44f), TextAnchor.MiddleRight, outline: true, anchor: new Vector2(1f, 1f));
        Text skip = UIKit.Label(root.Transform, "Skip", "", TypeScale.Label, Palette.PaperShade, new Vector2(-60f, 38f), new Vector2(700f, 48f), TextAnchor.MiddleRight, outline: true, anchor: new Vector2(1f, 0f));
        DeviceWording.On(skip,
            ("Tap to skip", "点击跳过"), ("Click to skip", "点击跳过"), ("Space or Enter to skip", "按空格或回车跳过"), ("Press A to skip", "按A键跳过"));
        return group;
    }
}
