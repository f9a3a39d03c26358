namespace Fletchwood.Engine;

/// <summary>Gives the camera it sits on its own sky instead of the scene's <see cref="RenderSettings.Skybox"/>.</summary>
public sealed class Skybox : Component
{
    public SkyMaterial? Material { get; set; }
}
