namespace Fletchwood.Game;

/// <summary>
/// The bull's-eye marker of a scoring target (the target's first child): measures how far from the centre
/// of the rings a point lies, in the plane of the region's faces.
/// </summary>
public sealed class Blank : Component
{
    public float dir;

    /// <summary>The in-plane distance of <paramref name="arrowPos"/> from the marker, kept here and in <see cref="PlayManager.dir"/>.</summary>
    public void GetDir(Vector3 arrowPos)
    {
        Vector3 d = arrowPos - Transform.Position;
        switch (GameManager.Instance.SceneID)
        {
            case 1:
            case 3:
                // Faces stand in the world's y-z plane here.
                dir = MathF.Sqrt(d.Y * d.Y + d.Z * d.Z);
                break;
            case 2:
                dir = MathF.Sqrt(d.X * d.X + d.Y * d.Y);
                break;
        }
        PlayManager.Instance.dir = dir;
    }
}
