namespace Fletchwood.Engine;

/// <summary>
/// A perspective view of the world from its transform (looking along forward, up along up) into a part of
/// the screen. Screen points are pixels from the bottom-left corner; viewport points are fractions of the
/// camera's rectangle; the z of either is the distance in front of the camera along its forward axis.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The tag that makes a camera <see cref="Main"/>.</summary>
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClipPlane { get; set; } = 0.3f;

    public float FarClipPlane { get; set; } = 1000f;

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Skybox;

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Cameras draw in increasing depth; a later one draws over an earlier one.</summary>
    public float Depth { get; set; }

    /// <summary>The layers this camera draws, one bit per layer; all by default.</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>The part of the screen the camera draws into.</summary>
    public ViewportRect Rect { get; set; } = ViewportRect.Full;

    /// <summary>
    /// Draws after the UI, over it, instead of under it: a 3D view inside a menu (a preview over its panel).
    /// Such a camera usually clears only depth, so that the UI shows around what it draws.
    /// </summary>
    public bool DrawsOverUI { get; set; }

    /// <summary>
    /// Lets the host draw the static world (the batched static renderers) from pictures it takes once around
    /// the camera's position, while the camera stands there and only turns and zooms: a view from a fixed stand
    /// then costs a few textured squares instead of every triangle of the world. Moving objects, trails and
    /// transparent things are drawn as always and still hide behind the static world by depth. Turn it on for a
    /// view that stays put for long stretches (an aiming view from a stand); while the camera moves, or when the
    /// static world, the light or the fog changes, the view is simply drawn the usual way.
    /// </summary>
    public bool CachesStaticWorld { get; set; }

    /// <summary>
    /// What lies under this transform (a first-person hand and bow held before the eye) is drawn after the rest of the
    /// view, over it, with a depth of its own: it never goes into the world, and the world needs no depth where it is.
    /// Null draws everything together. Set it only while the camera looks from within that rig.
    /// </summary>
    public Transform? Foreground { get; set; }

    /// <summary>The first enabled camera tagged "MainCamera", or null.</summary>
    public static Camera? Main => RenderWorld.Current.MainCamera;

    /// <summary>Every enabled camera, in drawing order.</summary>
    public static IReadOnlyList<Camera> AllCameras => RenderWorld.Current.Cameras;

    /// <summary>Width of the camera's part of the screen in pixels.</summary>
    public float PixelWidth => Rect.Width * Screen.Width;

    public float PixelHeight => Rect.Height * Screen.Height;

    /// <summary>Width over height of the camera's part of the screen.</summary>
    public float Aspect => PixelHeight > 0f ? PixelWidth / PixelHeight : 1f;

    /// <summary>Whether <paramref name="layer"/> is drawn by this camera.</summary>
    public bool DrawsLayer(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>A world point as screen pixels (origin bottom left) and its distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint) => ViewportToScreen(WorldToViewportPoint(worldPoint));

    /// <summary>A world point as fractions of the camera's rectangle (0..1 when in view) and its distance in front.</summary>
    public Vector3 WorldToViewportPoint(Vector3 worldPoint)
    {
        Vector3 local = Vector3.Transform(worldPoint - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        (float tanX, float tanY) = HalfViewTangents();
        return new Vector3(
            0.5f + 0.5f * local.X / (local.Z * tanX),
            0.5f + 0.5f * local.Y / (local.Z * tanY),
            local.Z);
    }

    /// <summary>The world point at viewport fractions x, y and <paramref name="viewportPoint"/>.Z units in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewportPoint) =>
        Transform.Position + Vector3.Transform(ViewDirection(viewportPoint.X, viewportPoint.Y) * viewportPoint.Z, Transform.Rotation);

    /// <summary>The world point at screen pixels x, y and <paramref name="screenPoint"/>.Z units in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screenPoint) => ViewportToWorldPoint(ScreenToViewport(screenPoint));

    /// <summary>The ray from the near clip plane through a screen point.</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint) => ViewportPointToRay(ScreenToViewport(new Vector3(screenPoint, 0f)).AsVector2());

    public Ray ScreenPointToRay(Vector3 screenPoint) => ScreenPointToRay(screenPoint.AsVector2());

    /// <summary>The ray from the near clip plane through a viewport point.</summary>
    public Ray ViewportPointToRay(Vector2 viewportPoint)
    {
        Vector3 local = ViewDirection(viewportPoint.X, viewportPoint.Y);
        Vector3 direction = Vector3.Transform(local, Transform.Rotation);
        return new Ray(Transform.Position + direction * NearClipPlane, direction);
    }

    /// <summary>The planes around what the camera sees, for culling.</summary>
    public Frustum CalculateFrustum()
    {
        (float tanX, float tanY) = HalfViewTangents();
        return Frustum.Perspective(Transform.Position, Transform.Rotation, tanX, tanY, NearClipPlane, FarClipPlane);
    }

    /// <summary>Tangents of half the horizontal and half the vertical field of view.</summary>
    public (float X, float Y) HalfViewTangents()
    {
        float tanY = MathF.Tan(FieldOfView * 0.5f * Mathf.Deg2Rad);
        return (tanY * Aspect, tanY);
    }

    // The camera-space direction (z = 1) through viewport fractions x, y.
    private Vector3 ViewDirection(float x, float y)
    {
        (float tanX, float tanY) = HalfViewTangents();
        return new Vector3((x * 2f - 1f) * tanX, (y * 2f - 1f) * tanY, 1f);
    }

    private Vector3 ViewportToScreen(Vector3 v) =>
        new((Rect.X + v.X * Rect.Width) * Screen.Width, (Rect.Y + v.Y * Rect.Height) * Screen.Height, v.Z);

    private Vector3 ScreenToViewport(Vector3 s) =>
        new((s.X / Screen.Width - Rect.X) / Rect.Width, (s.Y / Screen.Height - Rect.Y) / Rect.Height, s.Z);

    protected internal override void OnEnable() => RenderWorld.Current.Add(this);

    protected internal override void OnDisable() => RenderWorld.Current.Remove(this);
}
