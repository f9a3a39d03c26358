namespace Fletchwood.Game;

/// <summary>
/// The moving target's running gear, in the same frame as <see cref="TargetArt"/>'s models (x across the face,
/// y up, the face looking along −z, the face's centre at the origin): a rail on sleepers along x on the ground,
/// and the wheeled sledge the easel stands on.
/// </summary>
public static class TrackArt
{
    /// <summary>A rail <paramref name="halfLength"/> to each side along x, lying on the ground <paramref name="centreHeight"/> below the centre.</summary>
    public static Mesh Rail(float halfLength, float centreHeight)
    {
        var b = new MeshBuilder();
        float ground = -centreHeight;
        foreach (float z in new[] { -0.05f, 0.55f })
        {
            b.AddBox(new Vector3(0f, ground + 0.05f, z), new Vector3(halfLength * 2f, 0.06f, 0.05f), GearPalette.Steel);
        }
        for (float x = -halfLength; x <= halfLength + 0.01f; x += 0.7f)
        {
            b.AddBox(new Vector3(x, ground + 0.01f, 0.25f), new Vector3(0.16f, 0.05f, 0.9f), Palette.Wood);
        }
        // Buffers at the two ends.
        foreach (float side in new[] { -1f, 1f })
        {
            b.AddBox(new Vector3(side * halfLength, ground + 0.15f, 0.25f), new Vector3(0.12f, 0.3f, 0.8f), Palette.DroneAccent);
        }
        Mesh mesh = b.ToMesh("target rail");
        FacePainter.Vary(mesh, 17, 0.06f);
        return mesh;
    }

    /// <summary>The sledge under a face of <paramref name="faceRadius"/>: a low deck on four wheels sitting on the rail.</summary>
    public static Mesh Sledge(float faceRadius, float centreHeight)
    {
        var b = new MeshBuilder();
        float ground = -centreHeight;
        b.AddBox(new Vector3(0f, ground + 0.16f, 0.25f), new Vector3(faceRadius * 1.8f, 0.06f, 0.8f), Palette.Wood);
        foreach (float x in new[] { -faceRadius * 0.7f, faceRadius * 0.7f })
        {
            foreach (float z in new[] { -0.05f, 0.55f })
            {
                b.Transform = Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(x + 0.03f, ground + 0.12f, z);
                b.AddCylinder(Vector3.Zero, 0.06f, 0.07f, 0.07f, 8, Palette.DroneDark);
                b.ResetTransform();
            }
        }
        Mesh mesh = b.ToMesh("target sledge");
        FacePainter.Vary(mesh, 19, 0.06f);
        return mesh;
    }
}
