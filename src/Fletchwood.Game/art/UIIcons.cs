/*
 * Paints the UI's icons from signed-distance shapes: a lambda gives a point's distance to an edge,
 * negative inside, and the painter fills it or casts its shadow. The coloured icons lay their
 * shapes on a fresh SpritePainter from back to front, so a later fill covers an earlier one, and
 * end in Finish. The control symbols describe a single shape and pass it to Symbol, or to Crossed
 * when music or sound is off. UISprites runs these methods side by side on worker threads, so
 * painters and point arrays stay local to a call.
 */
namespace Fletchwood.Game;

/// <summary>
/// The icons, 128 pixels square: rewards in full colour with a dark rim, and control symbols in white with a
/// soft shadow so that they read on any button.
/// </summary>
internal static class UIIcons
{
    /// <summary>
    /// The drawings below use absolute pixel coordinates with y growing downward, so changing this
    /// number alone resizes the canvas but not the shapes on it.
    /// </summary>
    private const int Size = 128;
    private static readonly Color White = new(1f, 1f, 1f);

    private static Sprite Finish(SpritePainter p, string name) => new(name, p.ToTexture(name));

    // A white symbol with a soft drop shadow.
    private static Sprite Symbol(string name, SpritePainter.Shape shape)
    {
        var p = new SpritePainter(Size, Size);
        // Asking for the shape at y - 4 moves it down by 4: the pixel at y = 68 gets the distance
        // that belongs to y = 64. The other icons offset their shadows the same way.
        p.Shadow((x, y) => shape(x, y - 4f), new Color(0f, 0f, 0f, 0.4f), 7f);
        p.Fill(shape, White);
        return Finish(p, name);
    }

    public static Sprite Coin()
    {
        var p = new SpritePainter(Size, Size);
        p.Shadow((x, y) => Sdf.Circle(x, y, 64f, 70f, 52f), Palette.Shade, 8f);
        // The rim's centre lies 2 below the face's. It shows 4 pixels at the top (8 to 12) and 8
        // at the bottom (108 to 116), which makes the coin look thick.
        p.Fill((x, y) => Sdf.Circle(x, y, 64f, 62f, 54f), Palette.GoldDark);
        p.Fill((x, y) => Sdf.Circle(x, y, 64f, 60f, 48f), SpritePainter.Vertical(Palette.GoldLight, Palette.Gold, 14f, 106f));
        p.Fill((x, y) => Sdf.Outline(Sdf.Circle(x, y, 64f, 60f, 37f), 1.6f), Palette.GoldDark.WithAlpha(0.55f));
        Vector2[] star = Sdf.Star(64f, 62f, 24f, 10f);
        p.Fill((x, y) => Sdf.Polygon(x, y, star, 2f), Palette.GoldDark.WithAlpha(0.85f));
        // A crescent of light on the upper left.
        p.Fill((x, y) => Sdf.Cut(Sdf.Circle(x, y, 64f, 60f, 44f), Sdf.Circle(x, y, 72f, 68f, 44f)), White.WithAlpha(0.4f));
        return Finish(p, "coin");
    }

    public static Sprite Medal()
    {
        var p = new SpritePainter(Size, Size);
        Vector2[] left = { new(28f, 4f), new(54f, 4f), new(74f, 66f), new(48f, 66f) };
        Vector2[] right = { new(74f, 4f), new(100f, 4f), new(80f, 66f), new(54f, 66f) };
        p.Fill((x, y) => Sdf.Polygon(x, y, left, 1f), Palette.BerryDark);
        p.Fill((x, y) => Sdf.Polygon(x, y, left), Palette.Berry);
        // The right ribbon, rim included, is painted after the left one and so lies over it where
        // the two cross. The disc then covers their lower ends.
        p.Fill((x, y) => Sdf.Polygon(x, y, right, 1f), Color.Lerp(Palette.Sapphire, Palette.Night, 0.3f));
        p.Fill((x, y) => Sdf.Polygon(x, y, right), Palette.Sapphire);
        p.Shadow((x, y) => Sdf.Circle(x, y, 64f, 88f, 38f), Palette.Shade, 7f);
        p.Fill((x, y) => Sdf.Circle(x, y, 64f, 82f, 40f), Palette.GoldDark);
        p.Fill((x, y) => Sdf.Circle(x, y, 64f, 80f, 34f), SpritePainter.Vertical(Palette.GoldLight, Palette.Gold, 46f, 114f));
        Vector2[] star = Sdf.Star(64f, 82f, 20f, 8.5f);
        p.Fill((x, y) => Sdf.Polygon(x, y, star, 2.5f), Palette.GoldDark);
        p.Fill((x, y) => Sdf.Polygon(x, y, star), Palette.GoldLight);
        return Finish(p, "medal");
    }

    public static Sprite Energy()
    {
        var p = new SpritePainter(Size, Size);
        Vector2[] bolt = { new(80f, 8f), new(30f, 72f), new(60f, 72f), new(46f, 120f), new(100f, 50f), new(69f, 50f), new(88f, 8f) };
        p.Shadow((x, y) => Sdf.Polygon(x, y - 5f, bolt, 4f), Palette.Shade, 7f);
        // The last argument of Polygon grows the outline, or shrinks it when negative. The same
        // seven points thus serve as rim (6), body (1) and highlight (-5).
        p.Fill((x, y) => Sdf.Polygon(x, y, bolt, 6f), Palette.EmberRim);
        p.Fill((x, y) => Sdf.Polygon(x, y, bolt, 1f), SpritePainter.Vertical(Palette.GoldLight, Palette.Ember, 10f, 118f));
        // x - 62 is negative left of x = 62, so intersecting with it keeps the highlight on the
        // left part of the bolt.
        p.Fill((x, y) => Sdf.Intersect(Sdf.Polygon(x, y, bolt, -5f), x - 62f), White.WithAlpha(0.35f), 2f);
        return Finish(p, "energy");
    }

    public static Sprite Ticket()
    {
        var p = new SpritePainter(Size, Size);
        Color body = Palette.Hex("FF7A5C");
        // The box spans x 8 to 120 and y 28 to 96. Both circles are centred on its short edges, so
        // each bites a half-round notch 12 deep.
        SpritePainter.Shape shape = (x, y) => Sdf.Cut(Sdf.Cut(Sdf.RoundedBox(x, y, 64f, 62f, 56f, 34f, 10f), Sdf.Circle(x, y, 8f, 62f, 12f)), Sdf.Circle(x, y, 120f, 62f, 12f));
        p.Shadow((x, y) => shape(x, y - 6f), Palette.Shade, 7f);
        // Subtracting 4 from a distance moves the edge out by 4, which turns the ticket's own
        // shape, notches included, into its rim.
        p.Fill((x, y) => shape(x, y) - 4f, Palette.BerryDark);
        p.Fill(shape, SpritePainter.Vertical(Color.Lerp(body, White, 0.25f), body, 28f, 96f));
        for (int k = 0; k < 5; k++)
        {
            // The five dashes of the tear line start at y = 36, 48, 60, 72 and 84 and are 5 long
            // before their round ends, so the last stays inside the ticket's lower edge at 96.
            float y0 = 36f + k * 12f;
            p.Fill((x, y) => Sdf.Capsule(x, y, 44f, y0, 44f, y0 + 5f, 1.8f), White.WithAlpha(0.7f));
        }
        Vector2[] star = Sdf.Star(82f, 63f, 17f, 7f);
        p.Fill((x, y) => Sdf.Polygon(x, y, star, 1.5f), Palette.GoldLight);
        return Finish(p, "ticket");
    }

    public static Sprite Star(bool lit)
    {
        var p = new SpritePainter(Size, Size);
        Vector2[] outer = Sdf.Star(64f, 68f, 56f, 25f);
        Vector2[] inner = Sdf.Star(64f, 68f, 47f, 21f);
        p.Shadow((x, y) => Sdf.Polygon(x, y - 5f, outer, 4f), Palette.Shade, 7f);
        if (lit)
        {
            p.Fill((x, y) => Sdf.Polygon(x, y, outer, 5f), Palette.EmberRim);
            p.Fill((x, y) => Sdf.Polygon(x, y, inner, 3f), SpritePainter.Vertical(Palette.GoldLight, Palette.Gold, 18f, 110f));
            // The second term is a slanted half-plane that keeps the upper left: (64, 40) gives
            // -24 and is lit, (100, 64) gives 21.6 and is not.
            p.Fill((x, y) => Sdf.Intersect(Sdf.Polygon(x, y, inner, -2f), (y - 64f) + (x - 64f) * 0.6f), White.WithAlpha(0.32f), 2f);
        }
        else
        {
            p.Fill((x, y) => Sdf.Polygon(x, y, outer, 5f), Palette.BarkDark.WithAlpha(0.9f));
            p.Fill((x, y) => Sdf.Polygon(x, y, inner, 3f), SpritePainter.Vertical(Palette.Hex("8A7866"), Palette.Hex("5E4E40"), 18f, 110f));
        }
        return Finish(p, lit ? "star-lit" : "star-unlit");
    }

    public static Sprite Lock()
    {
        var p = new SpritePainter(Size, Size);
        // A corner radius equal to the half-width of 25 rounds the top into a half circle. The y -
        // 70 term drops everything below y = 70, leaving two open legs.
        SpritePainter.Shape shackle = (x, y) => Sdf.Intersect(Sdf.Outline(Sdf.RoundedBox(x, y, 64f, 50f, 25f, 32f, 25f), 7f), y - 70f);
        p.Shadow((x, y) => Sdf.RoundedBox(x, y, 64f, 92f, 40f, 30f, 12f), Palette.Shade, 7f);
        p.Fill((x, y) => shackle(x, y) - 3f, Palette.StoneRim);
        p.Fill(shackle, SpritePainter.Vertical(Palette.StoneLight, Palette.Stone, 16f, 70f));
        // The body starts at y = 54 and is painted after the shackle, so it hides the cut ends of
        // the legs at 70.
        p.Fill((x, y) => Sdf.RoundedBox(x, y, 64f, 86f, 42f, 32f, 12f), Palette.GoldDark);
        p.Fill((x, y) => Sdf.RoundedBox(x, y, 64f, 84f, 37f, 27f, 9f), SpritePainter.Vertical(Palette.GoldLight, Palette.Gold, 58f, 112f));
        p.Fill((x, y) => Sdf.Union(Sdf.Circle(x, y, 64f, 80f, 8f), Sdf.Capsule(x, y, 64f, 82f, 64f, 98f, 3.8f)), Palette.BarkDark);
        return Finish(p, "lock");
    }

    public static Sprite Arrow()
    {
        var p = new SpritePainter(Size, Size);
        Vector2[] head = { new(112f, 16f), new(82f, 28f), new(100f, 46f) };
        Vector2[] featherA = { new(16f, 112f), new(26f, 88f), new(40f, 88f), new(30f, 112f) };
        Vector2[] featherB = { new(16f, 112f), new(40f, 102f), new(40f, 88f), new(16f, 98f) };
        p.Shadow((x, y) => Sdf.Capsule(x, y - 5f, 22f, 106f, 104f, 24f, 5f), Palette.Shade, 6f);
        p.Fill((x, y) => Sdf.Capsule(x, y, 24f, 104f, 98f, 30f, 5.5f), Palette.BarkDark);
        p.Fill((x, y) => Sdf.Capsule(x, y, 24f, 104f, 98f, 30f, 3.2f), Palette.WoodLight);
        p.Fill((x, y) => Sdf.Polygon(x, y, head, 3f), Palette.StoneRim);
        p.Fill((x, y) => Sdf.Polygon(x, y, head), Palette.StoneLight);
        // Both feather rims go down before either feather is filled. Otherwise the second rim
        // would draw a dark line over the first feather where they meet.
        p.Fill((x, y) => Sdf.Polygon(x, y, featherA, 2f), Palette.BerryDark);
        p.Fill((x, y) => Sdf.Polygon(x, y, featherB, 2f), Palette.BerryDark);
        p.Fill((x, y) => Sdf.Polygon(x, y, featherA), Palette.Berry);
        p.Fill((x, y) => Sdf.Polygon(x, y, featherB), Palette.Berry);
        return Finish(p, "arrow");
    }

    public static Sprite Bow()
    {
        var p = new SpritePainter(Size, Size);
        // The limb is an arc of a circle centred right of the icon; the string joins its tips.
        SpritePainter.Shape limb = (x, y) => Sdf.Intersect(Sdf.Outline(Sdf.Circle(x, y, 110f, 64f, 74f), 6f), MathF.Abs(y - 64f) - 52f);
        // Pythagoras on the limb's circle gives the x of its tips, 52 above and below the centre:
        // 110 - sqrt(5476 - 2704) is about 57.4. A change to the radius 74, the centre or the 52
        // in the limb must be repeated here, and in the string's ends at y = 12 and 116.
        float tipX = 110f - MathF.Sqrt(74f * 74f - 52f * 52f);
        p.Shadow((x, y) => limb(x, y - 5f), Palette.Shade, 6f);
        p.Fill((x, y) => Sdf.Capsule(x, y, tipX, 12f, tipX, 116f, 1.4f), Palette.Paper);
        p.Fill((x, y) => limb(x, y) - 2.5f, Palette.BarkDark);
        p.Fill(limb, SpritePainter.Vertical(Palette.WoodLight, Palette.Wood, 10f, 118f));
        p.Fill((x, y) => Sdf.RoundedBox(x, y, 37f, 64f, 8f, 16f, 4f), Palette.Bark);
        // The string is drawn again, so that it also runs over the limb's tips, which were painted
        // after the first pass. Radius 0.1 grown by 1.2 comes to about 1.3.
        p.Fill((x, y) => Sdf.Capsule(x, y, tipX, 12f, tipX, 116f, 0.1f) - 1.2f, Palette.Paper);
        return Finish(p, "bow");
    }

    /// <summary>
    /// The two strokes share the end point (88, 64), and their round caps make the tip there.
    /// </summary>
    public static Sprite Chevron() =>
        Symbol("chevron", (x, y) => Sdf.Union(Sdf.Capsule(x, y, 44f, 26f, 88f, 64f, 12f), Sdf.Capsule(x, y, 88f, 64f, 44f, 102f, 12f)));

    public static Sprite Pause() => Symbol("pause", (x, y) => Sdf.Union(Sdf.RoundedBox(x, y, 46f, 64f, 12f, 38f, 7f), Sdf.RoundedBox(x, y, 82f, 64f, 12f, 38f, 7f)));

    public static Sprite Gear() => Symbol("settings", (x, y) =>
    {
        float dx = x - 64f, dy = y - 64f;
        float d = Sdf.Circle(x, y, 64f, 64f, 36f);
        for (int k = 0; k < 8; k++)
        {
            float a = k * MathF.PI / 4f;
            float c = MathF.Cos(a), s = MathF.Sin(a);
            // Turns the point back by the tooth's angle, so one box on the positive x axis serves
            // for all eight teeth. For k = 2 the point (64, 108) becomes (44, 0), the middle of
            // the box.
            float rx = dx * c + dy * s, ry = -dx * s + dy * c;
            // A tooth reaches from radius 33 to 55 and so overlaps the wheel of radius 36 by 3,
            // which leaves no gap at its root.
            d = Sdf.Union(d, Sdf.RoundedBox(rx, ry, 44f, 0f, 11f, 10f, 4f));
        }
        // The hole is cut after the teeth are joined, and the button shows through it.
        return Sdf.Cut(d, Sdf.Circle(x, y, 64f, 64f, 15f));
    });

    public static Sprite Back()
    {
        Vector2[] shape = { new(20f, 64f), new(58f, 26f), new(58f, 50f), new(106f, 50f), new(106f, 78f), new(58f, 78f), new(58f, 102f) };
        return Symbol("back", (x, y) => Sdf.Polygon(x, y, shape, 5f));
    }

    public static Sprite Close() => Symbol("close", (x, y) => Sdf.Union(Sdf.Capsule(x, y, 34f, 34f, 94f, 94f, 11f), Sdf.Capsule(x, y, 94f, 34f, 34f, 94f, 11f)));

    public static Sprite Check() => Symbol("check", (x, y) => Sdf.Union(Sdf.Capsule(x, y, 28f, 66f, 54f, 92f, 12f), Sdf.Capsule(x, y, 54f, 92f, 100f, 38f, 12f)));

    public static Sprite Music(bool on)
    {
        Vector2[] beam = { new(54f, 28f), new(98f, 18f), new(98f, 36f), new(54f, 46f) };
        // The stems stand 11 right of the centres of their heads, inside the radius of 14, so they
        // merge. The right note sits 10 higher than the left, and the beam slopes by the same 10.
        SpritePainter.Shape note = (x, y) => Sdf.Union(
            Sdf.Union(Sdf.Circle(x, y, 42f, 94f, 14f), Sdf.Circle(x, y, 86f, 84f, 14f)),
            Sdf.Union(Sdf.Union(Sdf.Capsule(x, y, 53f, 94f, 53f, 32f, 5f), Sdf.Capsule(x, y, 97f, 84f, 97f, 22f, 5f)), Sdf.Polygon(x, y, beam, 1f)));
        return on ? Symbol("music-on", note) : Crossed("music-off", note);
    }

    public static Sprite Sound(bool on)
    {
        Vector2[] speaker = { new(18f, 48f), new(40f, 48f), new(66f, 24f), new(66f, 104f), new(40f, 80f), new(18f, 80f) };
        SpritePainter.Shape box = (x, y) => Sdf.Polygon(x, y, speaker, 4f);
        if (!on)
        {
            return Crossed("sound-off", box);
        }
        // The waves are rings around (66, 64), at the speaker's mouth. The terms 80 - x and 86 - x
        // are negative to the right of those lines, so just the right-hand arcs remain.
        return Symbol("sound-on", (x, y) => Sdf.Union(box(x, y),
            Sdf.Union(
                Sdf.Intersect(Sdf.Outline(Sdf.Circle(x, y, 66f, 64f, 22f), 4.5f), 80f - x),
                Sdf.Intersect(Sdf.Outline(Sdf.Circle(x, y, 66f, 64f, 40f), 4.5f), 86f - x))));
    }

    // The symbol with a red bar across it (music and sound off).
    private static Sprite Crossed(string name, SpritePainter.Shape shape)
    {
        var p = new SpritePainter(Size, Size);
        p.Shadow((x, y) => shape(x, y - 4f), new Color(0f, 0f, 0f, 0.4f), 7f);
        p.Fill(shape, White.WithAlpha(0.85f));
        // The white bar is 4 wider on each side than the red one over it, which parts the red from
        // the symbol beneath.
        p.Fill((x, y) => Sdf.Capsule(x, y, 22f, 22f, 106f, 106f, 11f), White);
        p.Fill((x, y) => Sdf.Capsule(x, y, 22f, 22f, 106f, 106f, 7f), Palette.Berry);
        return Finish(p, name);
    }

    public static Sprite Video()
    {
        Vector2[] lens = { new(88f, 64f), new(116f, 40f), new(116f, 88f) };
        Vector2[] play = { new(42f, 48f), new(42f, 80f), new(68f, 64f) };
        // The play triangle is cut out of the camera body as a hole, since a symbol has a single
        // colour. The lens begins at x = 88, inside the body's right edge at 94, so the two join.
        return Symbol("video", (x, y) => Sdf.Union(
            Sdf.Cut(Sdf.RoundedBox(x, y, 54f, 64f, 40f, 30f, 10f), Sdf.Polygon(x, y, play, 1f)),
            Sdf.Polygon(x, y, lens, 3f)));
    }

    /// <summary>A wrapped present: the reward of a bonus card, where the host plays no video.</summary>
    public static Sprite Gift()
    {
        return Symbol("gift", (x, y) =>
        {
            // The lid ends at y = 67 and the box begins at 70. The 3 pixels left open between them
            // draw the line under the lid.
            float wrapped = Sdf.Union(Sdf.RoundedBox(x, y, 64f, 56f, 48f, 11f, 4f), Sdf.RoundedBox(x, y, 64f, 94f, 40f, 24f, 5f));
            float bow = Sdf.Union(Sdf.Outline(Sdf.Circle(x, y, 47f, 30f, 11f), 5f), Sdf.Outline(Sdf.Circle(x, y, 81f, 30f, 11f), 5f));
            // The ribbon shows as a gap down the middle of the box and its lid.
            return Sdf.Union(Sdf.Cut(wrapped, Sdf.RoundedBox(x, y, 64f, 80f, 5f, 40f, 0f)), bow);
        });
    }
}
