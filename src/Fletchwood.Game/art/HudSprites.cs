namespace Fletchwood.Game;

/// <summary>
/// The level HUD's own pictures, drawn once: the wind gust icons, the wind bar's segments in the three class
/// colours, the streaks of the wind effect (and the desert's blown sand), and the bursts behind the ring pop-up.
/// </summary>
public sealed class HudSprites
{
    /// <summary>
    /// Canvas side for Symbol and Gust only. Their shapes use literal coordinates meant for 128, so
    /// changing this alone resizes the canvas and not the drawing.
    /// </summary>
    private const int Size = 128;
    /// <summary>
    /// Lazy's default mode lets one thread build while others wait, so reading Instance during
    /// WarmUp joins that run instead of painting twice. An exception from the constructor is kept
    /// and thrown again on later reads.
    /// </summary>
    private static readonly Lazy<HudSprites> Shared = new(() => new HudSprites());

    // The pictures are independent of each other: they are painted side by side on worker threads.
    private HudSprites()
    {
        Task<Sprite> calm = Task.Run(() => Symbol("wind calm", (x, y) => Sdf.Union(Sdf.Capsule(x, y, 30f, 64f, 98f, 64f, 7f), Sdf.Circle(x, y, 64f, 64f, 13f)), Palette.PaperShade));
        Task<Sprite>[] gusts =
        {
            Task.Run(() => Gust("wind breeze", 1, Palette.LeafLight)),
            Task.Run(() => Gust("wind high", 2, Palette.EmberLight)),
            Task.Run(() => Gust("wind wild", 3, Palette.Berry)),
        };
        Task<Sprite>[] segments =
        {
            Task.Run(() => Segment("bar breeze", Palette.Leaf)), Task.Run(() => Segment("bar high", Palette.Ember)), Task.Run(() => Segment("bar wild", Palette.Berry)),
        };
        Task<Sprite> segmentEmpty = Task.Run(() => Segment("bar empty", new Color(1f, 1f, 1f, 0.25f)));
        Task<Sprite>[] streaks = { Task.Run(() => StreakLayer("streaks 1", 3)), Task.Run(() => StreakLayer("streaks 2", 6)), Task.Run(() => StreakLayer("streaks 3", 10)) };
        Task<Sprite>[] sand = { Task.Run(() => SandLayer("sand 1", 2, 14)), Task.Run(() => SandLayer("sand 2", 4, 18)), Task.Run(() => SandLayer("sand 3", 7, 22)) };
        Task<Sprite> burst = Task.Run(() => StarBurst("ring burst", Palette.GoldLight, Palette.Gold));
        Task<Sprite> ring = Task.Run(() => Medallion("ring badge"));
        Task<Sprite> upright = Task.Run(() => Upright("arrow upright", lit: true));
        Task<Sprite> slot = Task.Run(() => Upright("arrow slot", lit: false));
        Calm = calm.Result;
        Gusts = Array.ConvertAll(gusts, task => task.Result);
        Segments = Array.ConvertAll(segments, task => task.Result);
        SegmentEmpty = segmentEmpty.Result;
        Streaks = Array.ConvertAll(streaks, task => task.Result);
        SandStreaks = Array.ConvertAll(sand, task => task.Result);
        Burst = burst.Result;
        Ring = ring.Result;
        ArrowUpright = upright.Result;
        ArrowSlot = slot.Result;
    }

    /// <summary>Paints the pictures on worker threads, so that the first level finds them ready.</summary>
    public static Task WarmUp() => Task.Run(() => Shared.Value);

    public static HudSprites Instance => Shared.Value;

    public Sprite Calm { get; }

    /// <summary>Breeze, high wind, wild wind.</summary>
    public Sprite[] Gusts { get; }

    /// <summary>Bar segments for breeze, high wind, wild wind.</summary>
    public Sprite[] Segments { get; }

    public Sprite SegmentEmpty { get; }

    /// <summary>Wind streaks across the view, light, strong and wild, blowing to the right.</summary>
    public Sprite[] Streaks { get; }

    /// <summary>The same for the desert: sand blown in drifts and grains across the view.</summary>
    public Sprite[] SandStreaks { get; }

    public Sprite Burst { get; }

    public Sprite Ring { get; }

    /// <summary>An arrow standing on its nock, for the HUD's arrow row, and the faint slot it leaves when shot.</summary>
    public Sprite ArrowUpright { get; }

    public Sprite ArrowSlot { get; }

    /// <summary>
    /// Both variants share one canvas size, so a shot arrow can give way to its slot without
    /// shifting the row.
    /// </summary>
    private static Sprite Upright(string name, bool lit)
    {
        var p = new SpritePainter(32, 128);
        if (!lit)
        {
            p.Fill((x, y) => Sdf.Capsule(x, y, 16f, 14f, 16f, 114f, 5f), new Color(1f, 1f, 1f, 0.18f));
            return Finish(p, name);
        }
        Vector2[] head = { new(16f, 4f), new(6f, 24f), new(26f, 24f) };
        Vector2[] vaneLeft = { new(15f, 92f), new(4f, 104f), new(4f, 124f), new(15f, 112f) };
        Vector2[] vaneRight = { new(17f, 92f), new(28f, 104f), new(28f, 124f), new(17f, 112f) };
        // The dark shaft goes under a thinner light one: radius 3.6 against 2 leaves a 1.6 pixel
        // outline on each side.
        p.Fill((x, y) => Sdf.Capsule(x, y, 16f, 20f, 16f, 120f, 3.6f), Palette.BarkDark);
        p.Fill((x, y) => Sdf.Capsule(x, y, 16f, 20f, 16f, 120f, 2f), Palette.WoodLight);
        p.Fill((x, y) => Sdf.Polygon(x, y, head, 1.5f), Palette.StoneRim);
        p.Fill((x, y) => Sdf.Polygon(x, y, head), Palette.StoneLight);
        p.Fill((x, y) => Sdf.Polygon(x, y, vaneLeft), Palette.Berry);
        p.Fill((x, y) => Sdf.Polygon(x, y, vaneRight), Palette.BerryDark);
        return Finish(p, name);
    }

    private static Sprite Finish(SpritePainter p, string name) => new(name, p.ToTexture(name));

    private static Sprite Symbol(string name, SpritePainter.Shape shape, Color color)
    {
        var p = new SpritePainter(Size, Size);
        // Sampling at y - 4 moves the shape 4 pixels down: what sits at 64 casts its shadow at 68.
        // It is painted first so that the fill covers it.
        p.Shadow((x, y) => shape(x, y - 4f), new Color(0f, 0f, 0f, 0.4f), 7f);
        p.Fill(shape, SpritePainter.Solid(color));
        return Finish(p, name);
    }

    // Curled gust lines, one to three of them.
    private static Sprite Gust(string name, int lines, Color color)
    {
        SpritePainter.Shape shape = (x, y) =>
        {
            float d = float.MaxValue;
            // All three lines are drawn whatever the strength; only the first ones are thick. With
            // lines = 2, those at y 36 and 64 get radius 7 and the one at 92 gets 4.
            for (int i = 0; i < 3; i++)
            {
                float cy = 36f + i * 28f;
                // The line ends at x 102 in the middle and 82 otherwise. The curl's circle is
                // centred 12 above that end with radius 12, so it touches the line there, and the
                // cut keeps its lower half as an upward hook.
                float length = i == 1 ? 86f : 66f;
                float line = Sdf.Capsule(x, y, 16f, cy, 16f + length, cy, i < lines ? 7f : 4f);
                // The curl at the line's end: a part of a ring.
                float curl = Sdf.Intersect(Sdf.Outline(Sdf.Circle(x, y, 16f + length, cy - 12f, 12f), i < lines ? 6f : 3.5f), -(y - (cy - 12f)) - 0f);
                d = MathF.Min(d, MathF.Min(line, curl));
            }
            return d;
        };
        var p = new SpritePainter(Size, Size);
        p.Shadow((x, y) => shape(x, y - 4f), new Color(0f, 0f, 0f, 0.45f), 7f);
        p.Fill(shape, SpritePainter.Solid(Color.White));
        // Adding 2.5 to the distance shrinks the shape, leaving a white rim. Thin lines of radius
        // 4 keep 1.5 of colour, so a rim of 4 or more would swallow it.
        p.Fill((x, y) => shape(x, y) + 2.5f, SpritePainter.Vertical(Color.Lerp(color, Color.White, 0.4f), color, 20f, 110f));
        return Finish(p, name);
    }

    private static Sprite Segment(string name, Color color)
    {
        var p = new SpritePainter(48, 96);
        p.Fill((x, y) => Sdf.RoundedBox(x, y, 24f, 48f, 18f, 42f, 8f), SpritePainter.Solid(new Color(0f, 0f, 0f, 0.4f)));
        // Centred 2 pixels higher than the dark backing, so more of the backing shows below than
        // above, like a shadow.
        p.Fill((x, y) => Sdf.RoundedBox(x, y, 24f, 46f, 14f, 38f, 6f), SpritePainter.Vertical(Color.Lerp(color, Color.White, 0.35f), color, 10f, 84f));
        return Finish(p, name);
    }

    // Thin bright streaks with soft tails, more of them for a stronger wind.
    private static Sprite StreakLayer(string name, int count)
    {
        var p = new SpritePainter(512, 256);
        // Seeding from the count gives each layer its own pattern, the same on every run.
        var noise = new ValueNoise(count * 31);
        for (int i = 0; i < count; i++)
        {
            float y = 20f + noise.Hash(i, 1) * 216f, x0 = noise.Hash(i, 2) * 260f, length = 120f + noise.Hash(i, 3) * 200f;
            float width = 1.5f + noise.Hash(i, 4) * 2.5f;
            // Opacity climbs from 0 at the left end to 0.55 at the right, 0.275 halfway, so the
            // tail trails behind a wind blowing right. The streak also rises by 6% of its length,
            // 12 pixels over 200.
            p.Fill((x, yy) => Sdf.Capsule(x, yy, x0, y, x0 + length, y - length * 0.06f, width), (x, _) => new Color(1f, 1f, 1f, Mathf.Clamp01((x - x0) / length) * 0.55f), 2f);
        }
        return Finish(p, name);
    }

    // Drifts of blown sand with soft tails, each trailing a spray of grains: more of both in a stronger wind.
    private static Sprite SandLayer(string name, int drifts, int grainsPerDrift)
    {
        var p = new SpritePainter(512, 256);
        var noise = new ValueNoise(grainsPerDrift * 17 + drifts);
        for (int i = 0; i < drifts; i++)
        {
            float y = 30f + noise.Hash(i, 1) * 196f, x0 = noise.Hash(i, 2) * 200f, length = 180f + noise.Hash(i, 3) * 200f;
            float width = 5f + noise.Hash(i, 4) * 7f, slope = -0.05f;
            Color dust = Color.Lerp(DesertPalette.SandLight, DesertPalette.Sand, noise.Hash(i, 5));
            p.FillWithin((x, yy) => Sdf.Capsule(x, yy, x0, y, x0 + length, y + length * slope, width), (x, _) => dust.WithAlpha(Mathf.Clamp01((x - x0) / length) * 0.55f), width,
                new Vector2(x0 - width, y + length * slope - width), new Vector2(x0 + length + width, y + width));
            for (int k = 0; k < grainsPerDrift; k++)
            {
                // Grains fly thickest at the drift's head and scatter round its line.
                float along = MathF.Sqrt(noise.Hash(i * 1000 + k, 6)), gx = x0 + along * length * 1.15f;
                float gy = y + (gx - x0) * slope + (noise.Hash(i * 1000 + k, 7) - 0.5f) * width * 5f;
                float size = 0.9f + noise.Hash(i * 1000 + k, 8) * 0.7f, trail = 2f + noise.Hash(i * 1000 + k, 9) * 5f;
                Color grain = Color.Lerp(DesertPalette.Sand, DesertPalette.SandDeep, noise.Hash(i * 1000 + k, 10)).WithAlpha(0.6f + along * 0.35f);
                p.FillWithin((px, py) => Sdf.Capsule(px, py, gx - trail, gy, gx, gy, size), grain, 1f, new Vector2(gx - trail - 2f, gy - 2f), new Vector2(gx + 2f, gy + 2f));
            }
        }
        return Finish(p, name);
    }

    private static Sprite StarBurst(string name, Color light, Color dark)
    {
        var p = new SpritePainter(256, 256);
        Vector2[] star = Sdf.Star(128f, 128f, 122f, 84f, 14);
        p.Shadow((x, y) => Sdf.Polygon(x, y - 6f, star, 6f), Palette.Shade, 10f);
        p.Fill((x, y) => Sdf.Polygon(x, y, star, 6f), SpritePainter.Solid(Palette.GoldDark));
        // The same star moved inwards by 7, which leaves the dark gold as an even border. Keep the
        // polygon arguments of both fills alike or the border turns uneven.
        p.Fill((x, y) => Sdf.Polygon(x, y, star, 6f) + 7f, SpritePainter.Vertical(light, dark, 20f, 236f));
        return Finish(p, name);
    }

    private static Sprite Medallion(string name)
    {
        var p = new SpritePainter(192, 192);
        p.Shadow((x, y) => Sdf.Circle(x, y - 5f, 96f, 96f, 84f), Palette.Shade, 9f);
        p.Fill((x, y) => Sdf.Circle(x, y, 96f, 96f, 86f), SpritePainter.Solid(Palette.BarkDark));
        // Radius 78 over 86 leaves an 8 pixel dark rim; the pale ring at 66 then lies on the blue
        // face.
        p.Fill((x, y) => Sdf.Circle(x, y, 96f, 96f, 78f), SpritePainter.Vertical(Palette.SkyLight, Palette.Sapphire, 20f, 170f));
        p.Fill((x, y) => Sdf.Outline(Sdf.Circle(x, y, 96f, 96f, 66f), 3f), SpritePainter.Solid(new Color(1f, 1f, 1f, 0.5f)));
        return Finish(p, name);
    }
}
