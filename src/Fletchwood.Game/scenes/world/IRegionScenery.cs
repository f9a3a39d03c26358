namespace Fletchwood.Game;

/// <summary>
/// What stands on a region's ground round the open lane. It is placed when made, before the ground is drawn,
/// so that the ground can be shaded under it, and built once the ground stands.
/// </summary>
public interface IRegionScenery
{
    /// <summary>How much what stands near a local x, z darkens the ground there: 0 in the open up to 1 at its foot.</summary>
    float ShadeAt(float x, float z);

    /// <summary>Builds it under <paramref name="parent"/>, the ground's local frame.</summary>
    void Build(Material lit, Transform parent);
}
