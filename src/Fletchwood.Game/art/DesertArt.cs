namespace Fletchwood.Game;

/// <summary>
/// The desert's models, about one unit per metre, each standing on its local origin: the far mesas and the
/// nearer sandstone outcrops in their bands, boulders, the saguaro and the low cacti, scrub, bleached snags
/// and dry grass. The plants have a <c>far</c> version with the outline and a fraction of the triangles.
/// </summary>
public static class DesertArt
{
    /// <summary>
    /// A mesa of the far country: an irregular table of banded sandstone, <paramref name="width"/> across and
    /// <paramref name="height"/> tall, its cliffs rising from a skirt of fallen rock to a flat, sand-dusted top.
    /// </summary>
    public static Mesh Mesa(int seed, float width, float height)
    {
        var noise = new ValueNoise(seed);
        var b = new MeshBuilder();
        float[] outline = Outline(noise, 14, 0.3f);
        // The skirt, the cliff in bands that step in a little at each ledge, and the cap rock.
        var rings = new List<(float Y, float Scale)> { (-2f, 1.45f), (height * 0.28f, 1.06f) };
        int bands = 5;
        for (int i = 1; i <= bands; i++)
        {
            float y = Mathf.Lerp(height * 0.28f, height * 0.94f, i / (float)bands);
            rings.Add((y - 0.6f, 1.04f - 0.03f * i));
            rings.Add((y, 1.0f - 0.03f * i - (noise.Hash(i, 9) * 0.03f)));
        }
        rings.Add((height, 0.8f));
        AddStack(b, outline, width * 0.5f, rings, y => y < height * 0.27f ? DesertPalette.SandstoneLight : Band(noise, y, height), DesertPalette.FarHigh);
        Mesh mesh = b.ToMesh("mesa");
        FacePainter.Vary(mesh, seed, 0.05f);
        return mesh;
    }

    /// <summary>
    /// A sandstone butte about <paramref name="height"/> tall: a skirt of fallen rock, then two or three banded tiers,
    /// each narrower than the one below, leaning a little off true.
    /// </summary>
    public static Mesh Outcrop(int seed, float height)
    {
        var noise = new ValueNoise(seed);
        var b = new MeshBuilder();
        int tiers = 2 + (int)(noise.Hash(1, 1) * 2f);
        float y = -0.8f, radius = height * (0.45f + noise.Hash(1, 2) * 0.2f);
        var lean = Vector3.Zero;
        for (int i = 0; i < tiers; i++)
        {
            float top = y + height / tiers * (0.8f + noise.Hash(i, 3) * 0.4f);
            float[] outline = Outline(new ValueNoise(seed * 7 + i), 12, 0.4f);
            b.Transform = Matrix4x4.CreateTranslation(lean);
            var rings = new List<(float, float)> { (y, i == 0 ? 1.45f : 1.08f), (y + (top - y) * 0.25f, 1.06f), (top - 0.4f, 1f), (top, 0.9f) };
            AddStack(b, outline, radius, rings, h => Band(noise, h, height), DesertPalette.SandstonePale);
            y = top;
            radius *= 0.7f;
            lean += new Vector3((noise.Hash(i, 4) - 0.5f) * radius * 0.3f, 0f, (noise.Hash(i, 5) - 0.5f) * radius * 0.3f);
        }
        b.ResetTransform();
        Mesh mesh = b.ToMesh("outcrop");
        // Dark varnish streaks down the faces turned from the sky.
        FacePainter.Paint(mesh, (_, n, i, c) => n.Y < 0.2f && noise.Hash(i, 6) > 0.85f ? DesertPalette.Varnish : c);
        FacePainter.Vary(mesh, seed, 0.06f);
        return mesh;
    }

    /// <summary>A sandstone boulder about 1 m across, banded, with sand on its top.</summary>
    public static Mesh Boulder(int seed)
    {
        Mesh mesh = RockArt.Boulder(seed);
        var noise = new ValueNoise(seed * 3 + 1);
        FacePainter.Paint(mesh, (centre, n, i, _) => n.Y > 0.7f ? DesertPalette.Sand
            : n.Y < -0.2f ? DesertPalette.SandstoneDark
            : Band(noise, centre.Y * 6f + i % 2, 6f));
        FacePainter.Vary(mesh, seed, 0.06f);
        return mesh;
    }

    /// <summary>
    /// A saguaro: a ribbed column 4 to 8 m tall with rounded tops and up to three arms that leave it level and
    /// turn up. The far version keeps the column and the arms with plain six-sided stems.
    /// </summary>
    public static Mesh Saguaro(int seed, bool far = false)
    {
        var noise = new ValueNoise(seed);
        var b = new MeshBuilder();
        float height = 4f + noise.Hash(1, 1) * 4f;
        float radius = 0.32f + noise.Hash(1, 2) * 0.1f;
        int sides = far ? 6 : 14;
        Column(b, Vector3.Zero, height, radius, sides, far, DesertPalette.Cactus);
        int arms = (int)(noise.Hash(1, 3) * 3.99f);
        for (int i = 0; i < arms; i++)
        {
            float yaw = noise.Hash(i, 4) * MathF.Tau;
            float at = height * (0.35f + noise.Hash(i, 5) * 0.3f);
            float reach = 0.6f + noise.Hash(i, 6) * 0.5f;
            float rise = Math.Min(height - at - 0.4f, 1.2f + noise.Hash(i, 7) * 1.6f);
            var out_ = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw));
            float armRadius = radius * 0.72f;
            // The elbow: out from the trunk, level, then up.
            b.Transform = Matrix4x4.CreateRotationZ(-MathF.PI / 2f) * Matrix4x4.CreateRotationY(yaw - MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, at, 0f);
            b.AddCylinder(Vector3.Zero, reach, armRadius, armRadius, far ? 5 : 8, DesertPalette.Cactus, caps: false);
            b.ResetTransform();
            Column(b, new Vector3(0f, at - armRadius * 0.6f, 0f) + out_ * reach, rise + armRadius * 0.6f, armRadius, far ? 5 : 10, far, DesertPalette.CactusLight);
        }
        Mesh mesh = b.ToMesh(far ? "saguaro far" : "saguaro");
        FacePainter.Vary(mesh, seed, 0.06f);
        return mesh;
    }

    /// <summary>A squat barrel cactus with a crown of yellow flowers, about 0.7 m tall.</summary>
    public static Mesh Barrel(int seed)
    {
        var noise = new ValueNoise(seed);
        var b = new MeshBuilder();
        float height = 0.45f + noise.Hash(1, 1) * 0.4f, radius = 0.28f + noise.Hash(1, 2) * 0.1f;
        Column(b, Vector3.Zero, height, radius, 12, far: false, DesertPalette.CactusDark);
        for (int i = 0; i < 5; i++)
        {
            float angle = i * MathF.Tau / 5f + noise.Hash(i, 3);
            b.AddBox(new Vector3(MathF.Sin(angle) * radius * 0.4f, height + radius * 0.6f, MathF.Cos(angle) * radius * 0.4f), new Vector3(0.08f, 0.06f, 0.08f), DesertPalette.BloomYellow);
        }
        Mesh mesh = b.ToMesh("barrel cactus");
        FacePainter.Vary(mesh, seed, 0.06f);
        return mesh;
    }

    /// <summary>A prickly pear: flat oval pads growing out of each other, a few pink fruits on the rims; about 1 m tall.</summary>
    public static Mesh PricklyPear(int seed)
    {
        var noise = new ValueNoise(seed);
        var b = new MeshBuilder();
        var tips = new List<(Vector3 At, float Yaw)> { (Vector3.Zero, noise.Hash(0, 1) * MathF.Tau) };
        for (int i = 0; i < 7; i++)
        {
            (Vector3 at, float yaw) = tips[(int)(noise.Hash(i, 2) * tips.Count) % tips.Count];
            float tilt = (noise.Hash(i, 3) - 0.5f) * 1.1f, size = 0.34f - i * 0.02f;
            Quaternion turn = Quaternion.CreateFromYawPitchRoll(yaw + (noise.Hash(i, 4) - 0.5f), 0f, tilt);
            Vector3 centre = at + Vector3.Transform(new Vector3(0f, size, 0f), turn);
            b.Place(centre, turn, new Vector3(size * 0.8f, size, size * 0.22f));
            b.AddSphere(Vector3.Zero, 1f, 7, 4, Color.Lerp(DesertPalette.Pad, DesertPalette.CactusLight, noise.Hash(i, 5) * 0.5f));
            b.ResetTransform();
            Vector3 top = at + Vector3.Transform(new Vector3(0f, size * 1.9f, 0f), turn);
            tips.Add((top, yaw + (noise.Hash(i, 6) - 0.5f) * 1.6f));
            if (noise.Hash(i, 7) > 0.55f)
            {
                b.AddBox(top, new Vector3(0.07f, 0.09f, 0.07f), DesertPalette.Bloom);
            }
        }
        return b.ToMesh("prickly pear");
    }

    /// <summary>A low, lumpy desert shrub, grey-green sage or olive creosote; <paramref name="far"/> keeps two coarse lumps.</summary>
    public static Mesh Scrub(int seed, bool far = false)
    {
        var noise = new ValueNoise(seed);
        var b = new MeshBuilder();
        Color leaf = noise.Hash(9, 1) > 0.5f ? DesertPalette.Sage : DesertPalette.Creosote;
        int lumps = far ? 2 : 4;
        for (int i = 0; i < lumps; i++)
        {
            float angle = i * MathF.Tau / lumps + noise.Hash(i, 2);
            float spread = i == 0 ? 0f : 0.35f + noise.Hash(i, 3) * 0.2f;
            float radius = 0.35f + noise.Hash(i, 4) * 0.2f;
            var centre = new Vector3(MathF.Sin(angle) * spread, radius * 0.7f, MathF.Cos(angle) * spread);
            b.Place(centre, Quaternion.Identity, new Vector3(radius, radius * 0.75f, radius));
            b.AddSphere(Vector3.Zero, 1f, far ? 4 : 7, far ? 2 : 4, Color.Lerp(leaf, DesertPalette.SageDark, noise.Hash(i, 5) * 0.6f));
            b.ResetTransform();
        }
        if (!far)
        {
            // Bare twigs poke out of the foliage.
            for (int i = 0; i < 4; i++)
            {
                float angle = noise.Hash(i, 6) * MathF.Tau;
                var foot = new Vector3(MathF.Sin(angle) * 0.15f, 0f, MathF.Cos(angle) * 0.15f);
                ArtShapes.Beam(b, foot, foot * 4f + new Vector3(0f, 0.8f + noise.Hash(i, 7) * 0.3f, 0f), 0.03f, DesertPalette.DeadwoodDark);
            }
        }
        Mesh mesh = b.ToMesh(far ? "scrub far" : "scrub");
        FacePainter.Vary(mesh, seed, 0.07f);
        return mesh;
    }

    /// <summary>A dead tree bleached by the sun: a leaning trunk with a few crooked bare limbs, about 4 m tall.</summary>
    public static Mesh Snag(int seed)
    {
        var noise = new ValueNoise(seed);
        var b = new MeshBuilder();
        var top = new Vector3((noise.Hash(1, 1) - 0.5f) * 0.8f, 2.6f + noise.Hash(1, 2), (noise.Hash(1, 3) - 0.5f) * 0.8f);
        ArtShapes.Beam(b, Vector3.Zero, top, 0.22f, DesertPalette.Deadwood);
        for (int i = 0; i < 4; i++)
        {
            Vector3 from = top * (0.45f + i * 0.15f);
            float angle = noise.Hash(i, 4) * MathF.Tau;
            Vector3 elbow = from + new Vector3(MathF.Sin(angle) * 0.7f, 0.5f + noise.Hash(i, 5) * 0.4f, MathF.Cos(angle) * 0.7f);
            ArtShapes.Beam(b, from, elbow, 0.1f, DesertPalette.Deadwood);
            ArtShapes.Beam(b, elbow, elbow + new Vector3(MathF.Sin(angle + 0.8f) * 0.5f, 0.45f, MathF.Cos(angle + 0.8f) * 0.5f), 0.06f, DesertPalette.DeadwoodDark);
        }
        return b.ToMesh("snag");
    }

    /// <summary>A tuft of dry grass, straw and pale gold.</summary>
    public static Mesh DryTuft(int seed)
    {
        Mesh mesh = GrassArt.Tuft(seed, flowers: false);
        var noise = new ValueNoise(seed);
        FacePainter.Paint(mesh, (_, n, i, _) => Palette.Brighten(Color.Lerp(DesertPalette.Straw, DesertPalette.StrawLight, noise.Hash(i / 3, 1)), n.X < 0f ? -0.15f : 0f));
        return mesh;
    }

    /// <summary>
    /// The picture of shimmering air over hot sand: broken horizontal glints, brightest at the bottom of the band
    /// and gone at its top, tiling along its length.
    /// </summary>
    public static Texture2D ShimmerTexture(int seed)
    {
        const int width = 256, height = 64;
        var noise = new ValueNoise(seed);
        var texture = new Texture2D(width, height, "heat shimmer") { WrapMode = TextureWrapMode.Repeat };
        for (int y = 0; y < height; y++)
        {
            // Row 0 is the band's foot, where the hot air over the sand mirrors the sky like water.
            float up = y / (float)(height - 1);
            float fade = 1f - up;
            float pool = 0.35f * (1f - Mathf.SmoothStep(0f, 1f, up / 0.3f));
            for (int x = 0; x < width; x++)
            {
                float streak = noise.FractalTiled(x * 8f / width, y * 0.45f, 8, 2);
                float glint = Mathf.SmoothStep(0f, 1f, (streak - 0.42f) / 0.22f);
                texture.SetPixel(x, y, DesertPalette.Shimmer.WithAlpha(Mathf.Clamp01(pool + glint * fade * 0.8f)));
            }
        }
        texture.Apply();
        return texture;
    }

    /// <summary>A band of shimmer <paramref name="length"/> by <paramref name="height"/>, standing on its foot along x, its picture repeated along it.</summary>
    public static Mesh ShimmerBand(float length, float height)
    {
        var mesh = new Mesh("heat shimmer");
        float repeats = MathF.Max(1f, MathF.Round(length / (height * 6f)));
        Vector3[] corners = { new(-length / 2f, 0f, 0f), new(length / 2f, 0f, 0f), new(length / 2f, height, 0f), new(-length / 2f, height, 0f) };
        Vector2[] uv = { new(0f, 0f), new(repeats, 0f), new(repeats, 1f), new(0f, 1f) };
        Vector3[] normals = Enumerable.Repeat(-Vector3.UnitZ, 4).ToArray();
        Color[] colors = Enumerable.Repeat(Color.White, 4).ToArray();
        mesh.SetData(corners, normals, colors, uv, new[] { 0, 2, 1, 0, 3, 2 });
        return mesh;
    }

    // Radii round an irregular outline of `points` corners, each within `roughness` of 1.
    private static float[] Outline(ValueNoise noise, int points, float roughness) =>
        Enumerable.Range(0, points).Select(i => 1f - roughness * 0.5f + roughness * noise.Value(i * 0.9f, 3.3f)).ToArray();

    // A prism round the origin through rings of (height, scale of the outline), coloured by height, capped flat.
    private static void AddStack(MeshBuilder b, float[] outline, float radius, List<(float Y, float Scale)> rings, Func<float, Color> sideColor, Color topColor)
    {
        int n = outline.Length;
        Vector3 Corner(int i, (float Y, float Scale) ring)
        {
            float angle = i % n * MathF.Tau / n;
            float r = outline[i % n] * radius * ring.Scale;
            return new Vector3(MathF.Sin(angle) * r, ring.Y, MathF.Cos(angle) * r);
        }
        for (int k = 0; k + 1 < rings.Count; k++)
        {
            Color color = sideColor((rings[k].Y + rings[k + 1].Y) * 0.5f);
            for (int i = 0; i < n; i++)
            {
                b.AddQuad(Corner(i, rings[k]), Corner(i + 1, rings[k]), Corner(i + 1, rings[k + 1]), Corner(i, rings[k + 1]), color);
            }
        }
        (float Y, float Scale) last = rings[^1];
        var centre = new Vector3(0f, last.Y, 0f);
        for (int i = 0; i < n; i++)
        {
            b.AddTriangle(centre, Corner(i, last), Corner(i + 1, last), topColor);
        }
    }

    // A band of sandstone for a height on a formation `height` tall.
    private static Color Band(ValueNoise noise, float y, float height)
    {
        float pick = noise.Hash((int)MathF.Floor(y / MathF.Max(height / 7f, 0.5f)), 21);
        return pick < 0.35f ? DesertPalette.Sandstone : pick < 0.6f ? DesertPalette.SandstoneLight : pick < 0.8f ? DesertPalette.SandstonePale : DesertPalette.SandstoneDark;
    }

    // An upright cactus stem with a rounded top; a fluted one of alternate ridges and grooves unless far.
    private static void Column(MeshBuilder b, Vector3 foot, float height, float radius, int sides, bool far, Color color)
    {
        if (far)
        {
            b.AddCylinder(foot, height - radius * 0.5f, radius, radius * 0.9f, sides, color, caps: false);
            b.AddCylinder(foot + new Vector3(0f, height - radius * 0.5f, 0f), radius * 0.5f, radius * 0.9f, 0f, sides, color);
            return;
        }
        Color groove = Palette.Brighten(color, -0.18f);
        float body = height - radius * 0.8f;
        for (int i = 0; i < sides; i++)
        {
            float a0 = i * 360f / sides, a1 = (i + 1) * 360f / sides;
            float r0 = i % 2 == 0 ? radius : radius * 0.84f, r1 = i % 2 == 0 ? radius * 0.84f : radius;
            Vector3 d0 = Around(a0), d1 = Around(a1);
            Vector3 b0 = foot + d0 * r0, b1 = foot + d1 * r1, t0 = b0 + new Vector3(0f, body, 0f), t1 = b1 + new Vector3(0f, body, 0f);
            b.AddQuad(b0, b1, t1, t0, i % 2 == 0 ? color : groove);
            // The dome: the ridges close over the top.
            Vector3 apex = foot + new Vector3(0f, height, 0f);
            Vector3 m0 = foot + d0 * r0 * 0.7f + new Vector3(0f, body + radius * 0.55f, 0f), m1 = foot + d1 * r1 * 0.7f + new Vector3(0f, body + radius * 0.55f, 0f);
            b.AddQuad(t0, t1, m1, m0, i % 2 == 0 ? color : groove);
            b.AddTriangle(m0, m1, apex, Palette.Brighten(color, 0.08f));
        }
    }

    private static Vector3 Around(float degrees)
    {
        float radians = degrees * Mathf.Deg2Rad;
        return new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians));
    }
}
