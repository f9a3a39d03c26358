namespace Fletchwood.Game;

/// <summary>Turns the sky of its camera slowly, a hundredth of a degree a frame.</summary>
public sealed class SkyCamera : Component
{
    public const float DegreesPerFrame = 0.01f;

    private Skybox? _skybox;

    protected override void Start() => _skybox = GetComponent<Skybox>();

    protected override void Update()
    {
        if (_skybox?.Material is SkyMaterial sky)
        {
            sky.Rotation += DegreesPerFrame;
        }
    }
}
