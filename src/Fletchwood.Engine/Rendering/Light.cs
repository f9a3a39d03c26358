namespace Fletchwood.Engine;

/// <summary>
/// A directional light, the sun: it shines along its transform's forward axis with a colour and an
/// intensity. The scene's sun is <see cref="RenderSettings.Sun"/>, or else the first enabled light.
/// </summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>The direction the light travels in the world.</summary>
    public Vector3 Direction => Transform.Forward;

    protected internal override void OnEnable() => RenderWorld.Current.Add(this);

    protected internal override void OnDisable() => RenderWorld.Current.Remove(this);
}
