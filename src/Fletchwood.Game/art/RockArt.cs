namespace Fletchwood.Game;

/// <summary>Lumpy grey boulders with moss on their tops.</summary>
public static class RockArt
{
    /// <summary>A boulder about 1 m across, its base a little below its origin so that it sits into the ground.</summary>
    public static Mesh Boulder(int seed)
    {
        var noise = new ValueNoise(seed);
        var b = new MeshBuilder();
        b.Transform = Matrix4x4.CreateScale(1f, 0.62f, 0.85f);
        b.AddSphere(new Vector3(0f, 0.25f, 0f), 0.6f, 7, 5, Palette.Rock, d => 0.6f * (0.75f + 0.5f * noise.Value(d.X * 1.8f + 11f, d.Z * 1.8f + d.Y * 2.2f)));
        Mesh mesh = b.ToMesh("boulder");
        FacePainter.Paint(mesh, (_, n, i, c) => n.Y > 0.65f && noise.Hash(i, 3) > 0.3f ? Palette.Moss : n.Y < -0.2f ? Palette.RockDark : c);
        FacePainter.Vary(mesh, seed, 0.07f);
        return mesh;
    }
}
