/*
 * Paints the mission icons together at the first call of For and keeps them for the life of the
 * process. Each icon method opens its own painter, lays shapes from back to front and ends in
 * Finish, which names the texture and the sprite alike. The target icons share Face and differ in
 * the highlighted band and in what is drawn over it. Shapes are signed distances, negative inside,
 * with y growing downwards.
 */
namespace Fletchwood.Game;

/// <summary>
/// The eight mission icons of the intro screen, 128 pixels square, in the reward icons' style (full colour,
/// dark rim, soft shadow): score bars, the nine ring, the ten ring, an arrow in the target, the bull's-eye,
/// a paw print for prey, a balloon and a crack-shot reticle. Index 0 is mission kind 1.
/// </summary>
public static class MissionIcons
{
    private const float C = 64f;
    /// <summary>
    /// The array's order decides which kind gets which icon, and For clamps its argument, so 0
    /// gives the first and 9 the last. Painting has to stay deferred: static fields are set in
    /// textual order, so an array built right here would read the ring colours below before they
    /// have their values.
    /// </summary>
    private static readonly Lazy<Sprite[]> Shared = new(() => new[] { Score(), NineRing(), TenRing(), Hit(), BullsEye(), Prey(), Balloon(), CrackShot() });

    private static readonly Color RingWhite = Palette.Hex("F7F2E6");
    private static readonly Color RingRed = Palette.Hex("E04A3A");
    private static readonly Color RingBlue = Palette.Hex("3C7FD0");

    /// <summary>The icon of a mission kind 1..8.</summary>
    public static Sprite For(int kind) => Shared.Value[Math.Clamp(kind, 1, 8) - 1];

    private static Sprite Finish(SpritePainter p, string name) => new(name, p.ToTexture(name));

    // A ring target face: white outside, blue, red, then a gold centre; highlight dims every band but one.
    private static void Face(SpritePainter p, int highlight)
    {
        p.Shadow((x, y) => Sdf.Circle(x, y, C, C + 6f, 52f), Palette.Shade, 8f);
        p.Fill((x, y) => Sdf.Circle(x, y, C, C, 56f), Palette.BarkDark);
        (float Radius, Color Tone)[] bands = { (52f, RingWhite), (40f, RingBlue), (28f, RingRed), (15f, Palette.Gold) };
        // Discs go from largest to smallest, each covering the middle of the one before: white
        // stays visible only from radius 52 to 40. In the reverse order the white disc would hide
        // the others.
        for (int i = 0; i < bands.Length; i++)
        {
            float r = bands[i].Radius;
            // A negative highlight leaves the bands in full colour; otherwise the others are
            // blended 65% towards stone grey.
            Color tone = highlight < 0 || highlight == i ? bands[i].Tone : Color.Lerp(bands[i].Tone, Palette.Stone, 0.65f);
            p.Fill((x, y) => Sdf.Circle(x, y, C, C, r), tone);
        }
        if (highlight >= 0)
        {
            // Outlined after all the discs, so that the smaller ones cannot cover the line. For
            // band 2 it runs at radius 27, just inside the edge at 28.
            float r = bands[highlight].Radius;
            p.Fill((x, y) => Sdf.Outline(Sdf.Circle(x, y, C, C, r - 1f), 2.5f), Palette.GoldLight);
        }
    }

    private static Sprite Score()
    {
        var p = new SpritePainter(128, 128);
        float[] heights = { 34f, 58f, 86f };
        for (int i = 0; i < 3; i++)
        {
            // The bars stand at x = 32, 64 and 96 on a common foot at y = 116. A box is placed by
            // its centre and half height, hence 116 - h / 2: the first bar, 34 high, reaches from
            // 82 to 116.
            float cx = 32f + i * 32f, h = heights[i];
            p.Shadow((x, y) => Sdf.RoundedBox(x, y, cx, 116f - h / 2f + 5f, 13f, h / 2f, 5f), Palette.Shade, 6f);
            p.Fill((x, y) => Sdf.RoundedBox(x, y, cx, 116f - h / 2f, 14f, h / 2f + 1f, 6f), Palette.LeafRim);
            p.Fill((x, y) => Sdf.RoundedBox(x, y, cx, 116f - h / 2f, 11f, h / 2f - 2f, 4f), SpritePainter.Vertical(Palette.LeafLight, Palette.Leaf, 116f - h, 116f));
        }
        // The star is centred just above the third bar's top (116 - 86 = 30) and painted after the
        // bars, so it overlaps that bar.
        Vector2[] star = Sdf.Star(96f, 22f, 18f, 8f);
        p.Fill((x, y) => Sdf.Polygon(x, y, star, 2.5f), Palette.GoldDark);
        p.Fill((x, y) => Sdf.Polygon(x, y, star), Palette.GoldLight);
        return Finish(p, "mission-score");
    }

    private static Sprite NineRing()
    {
        var p = new SpritePainter(128, 128);
        // Band 2 is the red one, between radius 28 and the gold centre's 15.
        Face(p, 2);
        return Finish(p, "mission-nine");
    }

    private static Sprite TenRing()
    {
        var p = new SpritePainter(128, 128);
        Face(p, 3);
        return Finish(p, "mission-ten");
    }

    private static Sprite Hit()
    {
        var p = new SpritePainter(128, 128);
        Face(p, -1);
        // An arrow stuck in the face, coming from the upper right.
        p.Fill((x, y) => Sdf.Capsule(x, y, 66f, 62f, 112f, 16f, 4.5f), Palette.BarkDark);
        // The same line with a smaller radius, 2.5 inside 4.5, leaves a dark rim 2 pixels wide.
        p.Fill((x, y) => Sdf.Capsule(x, y, 66f, 62f, 112f, 16f, 2.5f), Palette.WoodLight);
        Vector2[] fletch = { new(100f, 14f), new(118f, 6f), new(122f, 10f), new(114f, 28f) };
        p.Fill((x, y) => Sdf.Polygon(x, y, fletch, 1f), Palette.Berry);
        return Finish(p, "mission-hit");
    }

    private static Sprite BullsEye()
    {
        var p = new SpritePainter(128, 128);
        Face(p, 3);
        // The marks stop 34 pixels from the centre, at y = 30 and 98, so the gold and red bands
        // stay clear.
        p.Fill((x, y) => Sdf.Union(Sdf.Capsule(x, y, C, 6f, C, 30f, 3f), Sdf.Capsule(x, y, C, 98f, C, 122f, 3f)), Palette.BarkDark);
        p.Fill((x, y) => Sdf.Union(Sdf.Capsule(x, y, 6f, C, 30f, C, 3f), Sdf.Capsule(x, y, 98f, C, 122f, C, 3f)), Palette.BarkDark);
        p.Fill((x, y) => Sdf.Circle(x, y, C, C, 5f), Palette.BerryDark);
        return Finish(p, "mission-bullseye");
    }

    private static Sprite Prey()
    {
        var p = new SpritePainter(128, 128);
        SpritePainter.Shape paw = (x, y) => Sdf.Union(
            Sdf.Union(Sdf.RoundedBox(x, y, C, 84f, 30f, 24f, 22f), Sdf.Circle(x, y, 30f, 50f, 13f)),
            Sdf.Union(Sdf.Union(Sdf.Circle(x, y, 51f, 30f, 13f), Sdf.Circle(x, y, 77f, 30f, 13f)), Sdf.Circle(x, y, 98f, 50f, 13f)));
        p.Shadow((x, y) => paw(x, y - 5f), Palette.Shade, 7f);
        p.Fill((x, y) => paw(x, y) - 4f, Palette.BarkDark);
        p.Fill(paw, SpritePainter.Vertical(Palette.WoodLight, Palette.Wood, 20f, 110f));
        return Finish(p, "mission-prey");
    }

    private static Sprite Balloon()
    {
        var p = new SpritePainter(128, 128);
        SpritePainter.Shape body = (x, y) => Sdf.RoundedBox(x, y, C, 50f, 34f, 42f, 33f);
        // The string goes first: its upper end at y = 92 then disappears under the balloon's rim
        // and the knot.
        p.Fill((x, y) => Sdf.Capsule(x, y, C, 92f, 58f, 122f, 1.5f), Palette.InkSoft);
        p.Shadow((x, y) => body(x, y - 5f), Palette.Shade, 7f);
        p.Fill((x, y) => body(x, y) - 4f, Palette.BerryDark);
        p.Fill(body, SpritePainter.Vertical(Palette.Berry, Palette.BerryDark, 10f, 92f));
        Vector2[] knot = { new(56f, 98f), new(72f, 98f), new(C, 90f) };
        p.Fill((x, y) => Sdf.Polygon(x, y, knot, 1f), Palette.BerryDark);
        p.Fill((x, y) => Sdf.RoundedBox(x, y, 50f, 32f, 7f, 13f, 6f), new Color(1f, 1f, 1f, 0.5f), 2f);
        return Finish(p, "mission-balloon");
    }

    private static Sprite CrackShot()
    {
        var p = new SpritePainter(128, 128);
        SpritePainter.Shape ring = (x, y) => Sdf.Outline(Sdf.Circle(x, y, C, C, 44f), 7f);
        SpritePainter.Shape ticks = (x, y) => Sdf.Union(
            Sdf.Union(Sdf.Capsule(x, y, C, 4f, C, 30f, 5f), Sdf.Capsule(x, y, C, 98f, C, 124f, 5f)),
            Sdf.Union(Sdf.Capsule(x, y, 4f, C, 30f, C, 5f), Sdf.Capsule(x, y, 98f, C, 124f, C, 5f)));
        // Ring and ticks are joined before painting, so one rim runs round the whole reticle;
        // rimmed one after the other, the second rim would cut across the first part.
        SpritePainter.Shape reticle = (x, y) => Sdf.Union(ring(x, y), ticks(x, y));
        p.Shadow((x, y) => reticle(x, y - 4f), Palette.Shade, 6f);
        p.Fill((x, y) => reticle(x, y) - 3f, Palette.BerryDark);
        p.Fill(reticle, Palette.Berry);
        // Two strokes meeting at (58, 80) form a check mark; the wider pair below leaves a rim
        // round the lighter pair painted next.
        p.Fill((x, y) => Sdf.Union(Sdf.Capsule(x, y, 44f, 66f, 58f, 80f, 7f), Sdf.Capsule(x, y, 58f, 80f, 86f, 48f, 7f)), Palette.LeafRim);
        p.Fill((x, y) => Sdf.Union(Sdf.Capsule(x, y, 44f, 66f, 58f, 80f, 4.5f), Sdf.Capsule(x, y, 58f, 80f, 86f, 48f, 4.5f)), Palette.LeafLight);
        return Finish(p, "mission-crackshot");
    }
}
