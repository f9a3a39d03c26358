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

    /// <summary>
    /// Where <paramref name="point"/> lies on the face as the archer sees it: metres to the right of the marker
    /// and above it, in the plane <see cref="GetDir"/> measures in (nothing outside the regions' planes).
    /// </summary>
    public Vector2 FaceOffset(Vector3 point)
    {
        Vector3 d = point - Transform.Position;
        int region = GameManager.Instance.SceneID;
        if (region is < 1 or > 3)
        {
            return Vector2.Zero;
        }
        // The archer's right at the region's start facing θ is (cos θ, 0, −sin θ).
        float yaw = RegionLayout.StartYaw[region - 1] * Mathf.Deg2Rad;
        float across = region == 2 ? d.X * MathF.Sign(MathF.Cos(yaw)) : d.Z * MathF.Sign(-MathF.Sin(yaw));
        return new Vector2(across, d.Y);
    }
}
