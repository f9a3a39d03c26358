namespace Fletchwood.Game;

/// <summary>
/// Painted landscapes for the menus: the main menu's forest clearing and the three region pictures of level
/// select. Each is a stack of layers (sky, sun, far ridges, tree rows, ground), clipped to a frame when asked.
/// </summary>
internal static class Scenery
{
    private static readonly Color White = new(1f, 1f, 1f);

    /// <summary>The main menu's backdrop: a clearing at golden hour with a target on its stand.</summary>
    public static Sprite MenuBackdrop()
    {
        const int w = 768, h = 432;
        var p = new SpritePainter(w, h);
        // A constant -1 counts as inside everywhere, so the sky covers the whole canvas and later
        // layers never meet an empty pixel.
        p.Fill((_, _) => -1f, SpritePainter.Vertical(Palette.Hex("7FD0E8"), Palette.Hex("FFE9B0"), 0f, 250f));
        // A shadow in a pale colour and with a wide blur serves as the sun's glow; the disc is
        // painted over it.
        p.Shadow((x, y) => Sdf.Circle(x, y, 560f, 150f, 30f), Palette.Hex("FFF4C8").WithAlpha(0.9f), 120f);
        // The two corners are the circle's box, 560 and 150 plus or minus 34. They must follow any
        // change of centre or radius, or the sun is cut off.
        p.FillWithin((x, y) => Sdf.Circle(x, y, 560f, 150f, 34f), Palette.Hex("FFF8DC"), 3f, new Vector2(526f, 116f), new Vector2(594f, 184f));
        Ridge(p, w, 210f, 40f, 0.011f, 1.3f, Palette.Hex("9CC7B7"));
        Pines(p, w, 260f, 18, 70f, 50f, Palette.Hex("5E9E7E"), seed: 3);
        Ridge(p, w, 270f, 18f, 0.02f, 4.1f, Palette.Hex("5E9E7E"));
        Pines(p, w, 330f, 14, 120f, 70f, Palette.Hex("3A7A58"), seed: 5);
        // The ridge has the trees' colour and its top stays between 310 and 330, so it hides the
        // flat feet of the row standing at 330.
        Ridge(p, w, 320f, 10f, 0.03f, 2.2f, Palette.Hex("3A7A58"));
        // The meadow, lit from the sun's side.
        p.Fill((x, y) => 330f + 12f * MathF.Sin(x * 0.012f) - y, (x, y) => Color.Lerp(Palette.Hex("8CCB5E"), Palette.Hex("4E9A3E"), Mathf.InverseLerp(330f, 432f, y)));
        Target(p, 590f, 318f, 30f);
        // Tall dark trunks framing both sides.
        Pines(p, 130, 470f, 2, 420f, 40f, Palette.Hex("1E4A36"), seed: 9);
        // The same seed gives the same two trees as on the left, moved 660 pixels to the right.
        // Their feet at 470 lie below the canvas, which ends at 432, so the trees run out of the
        // picture.
        Pines(p, 130, 470f, 2, 420f, 40f, Palette.Hex("1E4A36"), seed: 9, offset: 660f);
        p.Fill((x, y) => Sdf.Intersect(y - 410f, -1f), Palette.Hex("3E8532").WithAlpha(0.6f), 20f);
        return new Sprite("menu-backdrop", p.ToTexture("menu-backdrop"));
    }

    /// <summary>The picture of a region page (1 forest, 2 snow, 3 desert), in a rounded frame.</summary>
    public static Sprite Region(int region)
    {
        const int w = 420, h = 460;
        var p = new SpritePainter(w, h);
        SpritePainter.Shape frame = (x, y) => Sdf.RoundedBox(x, y, w / 2f, h / 2f, w / 2f - 10f, h / 2f - 10f, 34f);
        p.Shadow((x, y) => frame(x, y - 6f), Palette.Shade, 10f);
        p.Fill((x, y) => frame(x, y) - 6f, Palette.BarkDark);
        var clipped = new Clipped(p, frame);
        switch (region)
        {
            case 1:
                clipped.Fill((_, _) => -1f, SpritePainter.Vertical(Palette.Hex("8FDCEB"), Palette.Hex("E8F7D0"), 0f, 260f));
                clipped.Glow(320f, 110f, 26f, Palette.Hex("FFF6C8"));
                clipped.Ridge(w, 220f, 30f, 0.016f, 1f, Palette.Hex("9CC9B2"));
                clipped.Pines(w, 280f, 10, 90f, 60f, Palette.Hex("4E916C"), 2);
                clipped.Ridge(w, 290f, 12f, 0.03f, 2f, Palette.Hex("4E916C"));
                clipped.Pines(w, 360f, 7, 150f, 80f, Palette.Hex("2E6B4B"), 4);
                clipped.Fill((x, y) => 350f + 10f * MathF.Sin(x * 0.02f) - y, SpritePainter.Vertical(Palette.Hex("8CCB5E"), Palette.Hex("4E9A3E"), 350f, 460f));
                Target(clipped.Painter, w / 2f, 380f, 36f, frame);
                break;
            case 2:
                clipped.Fill((_, _) => -1f, SpritePainter.Vertical(Palette.Hex("A9D6F5"), Palette.Hex("EEF6FF"), 0f, 260f));
                clipped.Ridge(w, 200f, 70f, 0.012f, 0.5f, Palette.Hex("C9D9EE"));
                clipped.Peaks(w, 230f, Palette.Hex("E9F1FB"), Palette.Hex("9FB6D6"));
                clipped.SnowPines(w, 330f, 8, 120f, 70f, 6);
                clipped.Fill((x, y) => 330f + 8f * MathF.Sin(x * 0.025f) - y, SpritePainter.Vertical(White, Palette.Hex("D5E3F3"), 330f, 460f));
                break;
            default:
                // A hot sky over mesas, dunes and saguaros, with a target standing on the sand.
                clipped.Fill((_, _) => -1f, SpritePainter.Vertical(Palette.Hex("5BA4E6"), Palette.Hex("FBE7C2"), 0f, 250f));
                clipped.Glow(318f, 112f, 30f, Palette.Hex("FFF6D6"));
                clipped.Mesa(new Vector2(-20f, 282f), new Vector2(30f, 196f), new Vector2(176f, 204f), new Vector2(214f, 282f), Palette.Hex("E7B083"), Palette.Hex("D9976A"));
                clipped.Mesa(new Vector2(226f, 282f), new Vector2(262f, 160f), new Vector2(330f, 166f), new Vector2(356f, 282f), Palette.Hex("DB8A58"), Palette.Hex("C46A3E"));
                clipped.Ridge(w, 292f, 12f, 0.014f, 0.8f, Palette.Hex("EDC28A"));
                clipped.Ridge(w, 330f, 16f, 0.019f, 2.6f, Palette.Hex("E2AD6E"));
                // The slip faces of the front dunes lie in a warm shade.
                clipped.Fill((x, y) => Sdf.Intersect(372f + 14f * MathF.Sin(x * 0.021f + 4f) - y, y - (388f + 10f * MathF.Sin(x * 0.021f + 5.2f))), Palette.Hex("C98E56"));
                clipped.Fill((x, y) => 384f + 10f * MathF.Sin(x * 0.021f + 5.2f) - y, SpritePainter.Vertical(Palette.Hex("E8B878"), Palette.Hex("D29A5E"), 380f, 460f));
                Cactus(clipped, 84f, 352f, 0.55f);
                Cactus(clipped, 318f, 404f, 1f);
                Target(clipped.Painter, 190f, 392f, 28f, frame);
                break;
        }
        p.Fill((x, y) => Sdf.Outline(frame(x, y), 2f), Palette.Bark);
        p.Fill((x, y) => Sdf.Outline(frame(x, y) + 5f, 1f), White.WithAlpha(0.35f));
        return new Sprite("region-" + region, p.ToTexture("region-" + region));
    }

    // A rolling ridge whose top follows two sine waves.
    private static void Ridge(SpritePainter p, int width, float baseY, float amplitude, float frequency, float phase, Color color) =>
        p.Fill((x, y) => baseY + amplitude * (MathF.Sin(x * frequency + phase) * 0.7f + MathF.Sin(x * frequency * 2.3f + phase * 1.7f) * 0.3f) - y, color, 1.5f);

    /// <summary>
    /// Gives each tree an equal slot of the width and shifts it from the slot's middle by up to 0.3
    /// of the spread; heights run from 0.75 to 1.1 of the given one. With width 768, 18 trees and
    /// spread 50, slots are about 42.7 wide and the first tree stands at 21.3, give or take 15.
    /// </summary>
    private static void Pines(SpritePainter p, int width, float baseY, int count, float height, float spread, Color color, int seed, float offset = 0f)
    {
        var random = new System.Random(seed);
        var trees = new List<Vector2[]>();
        for (int k = 0; k < count; k++)
        {
            // Position is drawn before height; swapping the two draws would change every row, even
            // with the same seed.
            float cx = offset + (k + 0.5f) * width / count + ((float)random.NextDouble() - 0.5f) * spread * 0.6f;
            float th = height * (0.75f + 0.35f * (float)random.NextDouble());
            // The corner order is a rule: tip, right foot, left foot. Nearest reads corners 1 and
            // 2 as the sides, Snowline corners 0 and 1 as top and bottom.
            trees.Add(new[] { new Vector2(cx, baseY - th), new Vector2(cx + th * 0.26f, baseY), new Vector2(cx - th * 0.26f, baseY) });
        }
        (Vector2 min, Vector2 max) = BoxOf(trees);
        p.FillWithin((x, y) => Nearest(x, y, trees), color, 1.5f, min, max);
    }

    // The box round a few shapes: outside it their distance is positive, so a fill paints nothing there.
    private static (Vector2 Min, Vector2 Max) BoxOf(IEnumerable<Vector2[]> shapes)
    {
        // Starting from the extremes lets the first point replace both corners. Without any point
        // the box stays inside out.
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (Vector2[] shape in shapes)
        {
            foreach (Vector2 point in shape)
            {
                min = Vector2.Min(min, point);
                max = Vector2.Max(max, point);
            }
        }
        return (min, max);
    }

    /// <summary>
    /// The smallest distance joins the shapes into one, negative inside any of them. Corner 1 of
    /// each shape has to be its right end and corner 2 its left end.
    /// </summary>
    private static float Nearest(float x, float y, List<Vector2[]> shapes)
    {
        float d = float.MaxValue;
        foreach (Vector2[] shape in shapes)
        {
            // Skip shapes far to the side: their distance cannot be the smallest near this pixel.
            if (x < shape[2].X - 40f || x > shape[1].X + 40f)
            {
                // The true distance is more than 40 here, so 40 is a safe lower stand: still
                // positive, hence unpainted, and without the cost of the polygon.
                d = MathF.Min(d, 40f);
                continue;
            }
            d = MathF.Min(d, Sdf.Polygon(x, y, shape));
        }
        return d;
    }

    // A ring target on a wooden stand, in the rings' own colours.
    private static void Target(SpritePainter p, float cx, float cy, float radius, SpritePainter.Shape? clip = null)
    {
        // Wraps a shape so that it is cut to the clip, or returns it unchanged when there is none.
        SpritePainter.Shape c(SpritePainter.Shape s) => clip is null ? s : (x, y) => Sdf.Intersect(s(x, y), clip(x, y));
        // The legs lean inwards and end at the face's centre height; the discs painted later hide
        // their upper parts.
        p.Fill(c((x, y) => Sdf.Union(Sdf.Capsule(x, y, cx - radius * 0.6f, cy + radius * 1.9f, cx - radius * 0.2f, cy, 4f), Sdf.Capsule(x, y, cx + radius * 0.6f, cy + radius * 1.9f, cx + radius * 0.2f, cy, 4f))), Palette.Bark);
        p.Shadow(c((x, y) => Sdf.Circle(x, y, cx + 3f, cy + 4f, radius)), Palette.Shade, 6f);
        Color[] rings = { White, Palette.Night, Palette.Sky, Palette.Berry, Palette.Gold };
        for (int i = 0; i < rings.Length; i++)
        {
            // Each disc is 19% of the full radius smaller than the last: 30 gives 30, 24.3, 18.6,
            // 12.9 and 7.2. Largest first, so that each leaves a ring of the one below.
            float r = radius * (1f - i * 0.19f);
            p.FillWithin(c((x, y) => Sdf.Circle(x, y, cx, cy, r)), rings[i], 1f, new Vector2(cx - r, cy - r), new Vector2(cx + r, cy + r));
        }
    }

    // A saguaro with two arms, `scale` times the size of the page's own, lit on its left.
    private static void Cactus(Clipped p, float cx, float baseY, float scale)
    {
        float k = scale;
        SpritePainter.Shape stem = (x, y) => Sdf.Union(Sdf.Capsule(x, y, cx, baseY, cx, baseY - 120f * k, 16f * k),
            Sdf.Union(Sdf.Union(Sdf.Capsule(x, y, cx, baseY - 50f * k, cx - 36f * k, baseY - 50f * k, 10f * k), Sdf.Capsule(x, y, cx - 36f * k, baseY - 50f * k, cx - 36f * k, baseY - 90f * k, 10f * k)),
                Sdf.Union(Sdf.Capsule(x, y, cx, baseY - 70f * k, cx + 32f * k, baseY - 70f * k, 10f * k), Sdf.Capsule(x, y, cx + 32f * k, baseY - 70f * k, cx + 32f * k, baseY - 104f * k, 10f * k))));
        p.Fill(stem, Palette.Hex("3F7A42"));
        p.Fill((x, y) => Sdf.Intersect(stem(x, y) + 3f * k, x - cx + 2f * k), Palette.Hex("5C9A52"));
    }

    /// <summary>Layers drawn inside a frame shape.</summary>
    private sealed class Clipped
    {
        private readonly SpritePainter.Shape _frame;

        public Clipped(SpritePainter painter, SpritePainter.Shape frame)
        {
            Painter = painter;
            _frame = frame;
        }

        public SpritePainter Painter { get; }

        /// <summary>
        /// Intersecting with the frame leaves a pixel inside only when it is in both shapes. The
        /// colour overload calls this one and so is cut as well.
        /// </summary>
        public void Fill(SpritePainter.Shape shape, SpritePainter.Paint paint) => Painter.Fill((x, y) => Sdf.Intersect(shape(x, y), _frame(x, y)), paint, 1.5f);

        public void Fill(SpritePainter.Shape shape, Color color) => Fill(shape, SpritePainter.Solid(color));

        /// <summary>Fills a shape that lies between <paramref name="min"/> and <paramref name="max"/>, visiting only the pixels round it.</summary>
        public void FillWithin(SpritePainter.Shape shape, Color color, Vector2 min, Vector2 max) =>
            Painter.FillWithin((x, y) => Sdf.Intersect(shape(x, y), _frame(x, y)), color, 1.5f, min, max);

        public void Glow(float cx, float cy, float radius, Color color)
        {
            // The halo is painted first so that the disc keeps a clear edge on top of it.
            Painter.Shadow((x, y) => Sdf.Intersect(Sdf.Circle(x, y, cx, cy, radius), _frame(x, y)), color.WithAlpha(0.8f), 80f);
            FillWithin((x, y) => Sdf.Circle(x, y, cx, cy, radius), color, new Vector2(cx - radius, cy - radius), new Vector2(cx + radius, cy + radius));
        }

        public void Ridge(int width, float baseY, float amplitude, float frequency, float phase, Color color) =>
            Fill((x, y) => baseY + amplitude * (MathF.Sin(x * frequency + phase) * 0.7f + MathF.Sin(x * frequency * 2.3f + phase * 1.7f) * 0.3f) - y, color);

        public void Pines(int width, float baseY, int count, float height, float spread, Color color, int seed)
        {
            List<Vector2[]> trees = Trees(width, baseY, count, height, spread, seed);
            (Vector2 min, Vector2 max) = BoxOf(trees);
            FillWithin((x, y) => Nearest(x, y, trees), color, min, max);
        }

        // Dark pines with snow lying on their upper halves.
        public void SnowPines(int width, float baseY, int count, float height, float spread, int seed)
        {
            List<Vector2[]> trees = Trees(width, baseY, count, height, spread, seed);
            (Vector2 min, Vector2 max) = BoxOf(trees);
            FillWithin((x, y) => Nearest(x, y, trees), Palette.Hex("2F5A58"), min, max);
            // The snow reuses the trees' own shape, cut at the snowline, so it cannot spill into
            // the gaps between them.
            FillWithin((x, y) => Sdf.Intersect(Nearest(x, y, trees), Snowline(x, y, trees)), Palette.Hex("F4F8FF"), min, max);
        }

        // A mesa: a flat-topped table of rock from its foot (a, d) up to its rim (b, c), banded, its right flank shaded.
        public void Mesa(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color rock, Color shade)
        {
            Vector2[] outline = { a, b, c, d };
            (Vector2 min, Vector2 max) = BoxOf([outline]);
            FillWithin((x, y) => Sdf.Polygon(x, y, outline, 1.5f), rock, min, max);
            float height = a.Y - b.Y;
            for (int band = 1; band <= 3; band++)
            {
                float top = b.Y + height * (0.18f + band * 0.2f);
                FillWithin((x, y) => Sdf.Intersect(Sdf.Polygon(x, y, outline, 1.5f), MathF.Abs(y - top) - 3f), shade, min, max);
            }
            // The cap rock's lit rim, and the shadowed flank on the side away from the sun.
            FillWithin((x, y) => Sdf.Intersect(Sdf.Polygon(x, y, outline, 1.5f), y - (b.Y + 6f)), Color.Lerp(rock, Color.White, 0.3f), min, max);
            FillWithin((x, y) => Sdf.Intersect(Sdf.Polygon(x, y, outline, 1.5f), (c.X - 10f) - x + (y - c.Y) * 0.12f), shade, min, max);
        }

        // Two mountain peaks with their shaded flanks.
        public void Peaks(int width, float baseY, Color lit, Color shade)
        {
            // The middle corner must be the summit, as the shading below starts from it. The peaks
            // overlap between x = 180 and 270, where the right one, painted second, stands in
            // front.
            Vector2[] left = { new(40f, baseY), new(150f, 60f), new(270f, baseY) };
            Vector2[] right = { new(180f, baseY), new(310f, 90f), new(440f, baseY) };
            foreach (Vector2[] peak in new[] { left, right })
            {
                // The polygon's corners are rounded by 2: its box grows by as much.
                (Vector2 min, Vector2 max) = BoxOf([peak]);
                min -= new Vector2(2f);
                max += new Vector2(2f);
                FillWithin((x, y) => Sdf.Polygon(x, y, peak, 2f), lit, min, max);
                // The second term is negative to the right of a line that falls from the summit
                // and leans 0.15 pixels right per pixel down. On the left peak at y = 160 the
                // shade starts at x = 165.
                FillWithin((x, y) => Sdf.Intersect(Sdf.Polygon(x, y, peak, 2f), peak[1].X - x + (y - peak[1].Y) * 0.15f), shade, min, max);
            }
        }

        /// <summary>
        /// Places trees as the outer Pines does without an offset, but returns them, because
        /// SnowPines needs the same row for both trees and snow.
        /// </summary>
        private static List<Vector2[]> Trees(int width, float baseY, int count, float height, float spread, int seed)
        {
            var random = new System.Random(seed);
            var trees = new List<Vector2[]>();
            for (int k = 0; k < count; k++)
            {
                float cx = (k + 0.5f) * width / count + ((float)random.NextDouble() - 0.5f) * spread * 0.6f;
                float th = height * (0.75f + 0.35f * (float)random.NextDouble());
                trees.Add(new[] { new Vector2(cx, baseY - th), new Vector2(cx + th * 0.26f, baseY), new Vector2(cx - th * 0.26f, baseY) });
            }
            return trees;
        }

        // Above the snowline of the tree whose middle is nearest, waving a little.
        private static float Snowline(float x, float y, List<Vector2[]> trees)
        {
            // Needs at least one tree, since MinBy gives null for an empty list of arrays.
            Vector2[] nearest = trees.MinBy(tree => MathF.Abs(tree[0].X - x))!;
            float top = nearest[0].Y, bottom = nearest[1].Y;
            // Negative above the line, which lies 45% of the way down the tree and waves by 6
            // pixels. A tree from 230 to 330 has it at 275, so between 269 and 281.
            return y - (top + (bottom - top) * 0.45f) + 6f * MathF.Sin(x * 0.3f);
        }
    }
}
