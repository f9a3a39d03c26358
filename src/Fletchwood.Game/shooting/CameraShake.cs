namespace Fletchwood.Game;

/// <summary>
/// Shakes the game camera while the desktop host plays a vibration. It runs after the camera director in
/// the late phase and moves the camera by a small offset that dies away. When nothing else has moved the
/// camera since the last frame it shakes about the same rest point, so the shake never drifts.
/// </summary>
public sealed class CameraShake : Component
{
    /// <summary>The largest offset, in metres, at the start of a vibration.</summary>
    public const float Amplitude = 0.06f;

    /// <summary>Shakes per second along each axis (different on each, so the offset draws a small knot).</summary>
    public static readonly Vector3 Frequency = new(31f, 37f, 23f);

    private Vector3 _offset;
    private Vector3 _rest;
    private Vector3 _shakenPosition;
    private float _elapsed;

    /// <summary>The offset applied this frame.</summary>
    public Vector3 Offset => _offset;

    protected override void LateUpdate()
    {
        Vector3 position = Transform.Position;
        if (position != _shakenPosition)
        {
            _rest = position;
        }
        float left = Nativebridge.Instance.currentActivity?.ShakeSecondsLeft ?? 0f;
        if (left <= 0f)
        {
            _elapsed = 0f;
            _offset = Vector3.Zero;
        }
        else
        {
            _elapsed += Time.UnscaledDeltaTime;
            float strength = Amplitude * left / DesktopHost.ShakeLength;
            _offset = strength * new Vector3(MathF.Sin(Frequency.X * _elapsed * MathF.Tau), MathF.Sin(Frequency.Y * _elapsed * MathF.Tau), MathF.Sin(Frequency.Z * _elapsed * MathF.Tau));
        }
        Transform.Position = _rest + _offset;
        _shakenPosition = Transform.Position;
    }
}
