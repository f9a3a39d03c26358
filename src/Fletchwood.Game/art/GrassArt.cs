namespace Fletchwood.Game;

/// <summary>Tufts of grass and wild flowers that break up the open ground near the archer.</summary>
public static class GrassArt
{
    /// <summary>A tuft of thin three-sided blades, some with a flower on top; about 0.5 m tall.</summary>
    public static Mesh Tuft(int seed, bool flowers)
    {
        var noise = new ValueNoise(seed);
        var b = new MeshBuilder();
        int blades = 5;
        for (int i = 0; i < blades; i++)
        {
            float angle = noise.Hash(i, 1) * MathF.Tau;
            float reach = noise.Hash(i, 2) * 0.22f;
            Vector3 foot = new(MathF.Sin(angle) * reach, 0f, MathF.Cos(angle) * reach);
            float height = 0.3f + noise.Hash(i, 3) * 0.35f;
            Vector3 lean = new(MathF.Sin(angle) * height * 0.35f, height, MathF.Cos(angle) * height * 0.35f);
            AddBlade(b, foot, foot + lean, 0.045f, Color.Lerp(Palette.GrassBlade, Palette.GrassTip, noise.Hash(i, 4) * 0.7f));
        }
        if (flowers)
        {
            Color petal = noise.Hash(9, 9) > 0.5f ? Palette.Flower : Palette.FlowerPink;
            Vector3 top = new(noise.Hash(1, 5) * 0.3f - 0.15f, 0.55f + noise.Hash(1, 6) * 0.15f, noise.Hash(1, 7) * 0.3f - 0.15f);
            AddBlade(b, new Vector3(top.X * 0.5f, 0f, top.Z * 0.5f), top, 0.025f, Palette.GrassBlade);
            b.AddSphere(top, 0.05f, 4, 2, petal);
        }
        return b.ToMesh("tuft");
    }

    // A blade: a slim three-sided spike from its foot to its tip, so that it shows from every side.
    private static void AddBlade(MeshBuilder b, Vector3 foot, Vector3 tip, float width, Color color)
    {
        Vector3 c0 = foot + new Vector3(width, 0f, 0f);
        Vector3 c1 = foot + new Vector3(-width * 0.5f, 0f, width * 0.87f);
        Vector3 c2 = foot + new Vector3(-width * 0.5f, 0f, -width * 0.87f);
        Color dark = Palette.Brighten(color, -0.2f);
        b.AddTriangle(c0, c2, tip, color);
        b.AddTriangle(c2, c1, tip, dark);
        b.AddTriangle(c1, c0, tip, color);
    }
}
