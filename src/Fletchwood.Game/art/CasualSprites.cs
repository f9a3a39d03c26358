namespace Fletchwood.Game;

/// <summary>
/// The sprites of the shop, the daily screens and the tutorial, drawn once in the game's palette: card
/// backgrounds, the selected card's glow frame, attribute bottles, digits, the claimed stamp, the
/// tutorial's spotlight ring and pointer.
/// </summary>
public sealed class CasualSprites
{
    /// <summary>
    /// Static fields are initialised in textual order, and the constructor needs White, Veil and
    /// SegmentsOf, which come later. Lazy delays the constructor until Instance is read, when they
    /// are set; creating the instance directly here would find SegmentsOf still null. Should the
    /// constructor throw, Lazy keeps the exception and throws it again on later reads.
    /// </summary>
    private static readonly Lazy<CasualSprites> Shared = new(() => new CasualSprites());
    private static readonly Color White = new(1f, 1f, 1f);

    private CasualSprites()
    {
        Card = Frame("card", Palette.Paper, Palette.PaperShade, Palette.WoodDark, 3f);
        CardSelected = Frame("card-selected", Palette.GoldLight, Palette.Paper, Palette.EmberRim, 6f);
        CardDark = Frame("card-dark", Palette.Hex("E9DCC2"), Palette.Hex("D9C7A6"), Palette.Stone, 3f);
        Slot = Frame("slot", Palette.Paper, Palette.PaperShade, Palette.Wood, 3f);
        SlotLit = Frame("slot-lit", Palette.Hex("FFF3C4"), Palette.GoldLight, Palette.GoldDark, 5f);
        Tab = Frame("tab", Palette.WoodLight, Palette.Wood, Palette.BarkDark, 4f);
        TabSelected = Frame("tab-selected", Palette.EmberLight, Palette.Ember, Palette.EmberRim, 4f);
        Ring = SpotRing();
        Pointer = Hand();
        Stamp = ClaimedStamp();
        // Borrowed, not drawn: this is the same sprite object as the one in UISprites, and reading
        // it creates that set if needed.
        Tick = UISprites.Instance.Check;
        Digits = new Sprite[10];
        for (int d = 0; d < 10; d++)
        {
            // The index equals the digit shown, so a number can be spelt out by indexing with its
            // decimal digits.
            Digits[d] = Digit(d);
        }
    }

    public static CasualSprites Instance => Shared.Value;

    public Sprite Card { get; }
    public Sprite CardSelected { get; }
    public Sprite CardDark { get; }
    public Sprite Slot { get; }
    public Sprite SlotLit { get; }
    public Sprite Tab { get; }
    public Sprite TabSelected { get; }

    /// <summary>A glowing rounded ring, nine-sliced, that frames the button a tutorial step points at.</summary>
    public Sprite Ring { get; }

    /// <summary>A pointing arrow, tip at the top centre.</summary>
    public Sprite Pointer { get; }

    /// <summary>The round "done" stamp of a claimed reward.</summary>
    public Sprite Stamp { get; }

    public Sprite Tick { get; }

    /// <summary>Digits 0 to 9, gold with a dark rim.</summary>
    public Sprite[] Digits { get; }

    /// <summary>
    /// Draws a rounded card with a shadow, rim, gradient and highlight. The corners curve over the
    /// first 28 pixels at the left, inside the 34-pixel border, so nine-slicing stretches only
    /// straight edges. The highlight's corner radius is 19 - rimWidth, so rimWidth must stay below
    /// 19; the callers pass 3 to 6.
    /// </summary>
    private static Sprite Frame(string name, Color top, Color bottom, Color rim, float rimWidth)
    {
        var p = new SpritePainter(96, 96);
        p.Shadow((x, y) => Sdf.RoundedBox(x, y, 48f, 51f, 40f, 40f, 20f), Palette.Shade, 6f);
        p.Fill((x, y) => Sdf.RoundedBox(x, y, 48f, 47f, 42f, 42f, 22f), rim);
        // Half-size and radius shrink by the same amount, which keeps the rim equally wide round
        // the corners: a rimWidth of 6 gives 36 and 16.
        p.Fill((x, y) => Sdf.RoundedBox(x, y, 48f, 47f, 42f - rimWidth, 42f - rimWidth, 22f - rimWidth), SpritePainter.Vertical(top, bottom, 10f, 86f));
        // Intersecting with y - 30 keeps only the part above y = 30. The highlight's top corners
        // end at y = 27 for any rimWidth, so the cut falls on the straight sides and within the
        // unstretched border.
        p.Fill((x, y) => Sdf.Intersect(Sdf.Outline(Sdf.RoundedBox(x, y, 48f, 47f, 39f - rimWidth, 39f - rimWidth, 19f - rimWidth), 0.8f), y - 30f), White.WithAlpha(0.6f));
        return new Sprite(name, p.ToTexture(name), border: new Vector4(34f, 34f, 34f, 34f));
    }

    /// <summary>The veil around a tutorial's highlight, which the ring's own corners continue.</summary>
    public static readonly Color Veil = Palette.Night.WithAlpha(0.66f);

    private static Sprite SpotRing()
    {
        var p = new SpritePainter(128, 128);
        // Negating the distance fills everything outside the rounded box and leaves a clear hole
        // from 20 to 108. The hole begins 20 pixels in from the sprite's edge, so the ring must be
        // laid out larger than the button it frames.
        p.Fill((x, y) => -Sdf.RoundedBox(x, y, 64f, 64f, 44f, 44f, 24f), Veil);
        p.Shadow((x, y) => Sdf.Outline(Sdf.RoundedBox(x, y, 64f, 64f, 44f, 44f, 24f), 3f), Palette.GoldLight, 12f);
        p.Fill((x, y) => Sdf.Outline(Sdf.RoundedBox(x, y, 64f, 64f, 44f, 44f, 24f), 4f), Palette.GoldLight);
        // The thinner white line goes last, over the gold one, leaving gold visible on either
        // side.
        p.Fill((x, y) => Sdf.Outline(Sdf.RoundedBox(x, y, 64f, 64f, 44f, 44f, 24f), 1.5f), White);
        return new Sprite("guide-ring", p.ToTexture("guide-ring"), border: new Vector4(54f, 54f, 54f, 54f));
    }

    private static Sprite Hand()
    {
        var p = new SpritePainter(128, 160);
        Vector2[] arrow = { new(64f, 6f), new(118f, 66f), new(86f, 66f), new(86f, 150f), new(42f, 150f), new(42f, 66f), new(10f, 66f) };
        // Subtracting 6 from the sampled y moves the shape 6 pixels down.
        p.Shadow((x, y) => Sdf.Polygon(x, y - 6f, arrow, 6f), Palette.Shade, 8f);
        // The last argument grows the polygon: 8 for the rim and 3 for the face leave a 5-pixel
        // rim, and -4 shrinks the highlight, which is also cut to the part left of x = 60.
        p.Fill((x, y) => Sdf.Polygon(x, y, arrow, 8f), Palette.EmberRim);
        p.Fill((x, y) => Sdf.Polygon(x, y, arrow, 3f), SpritePainter.Vertical(Palette.GoldLight, Palette.Ember, 6f, 150f));
        p.Fill((x, y) => Sdf.Intersect(Sdf.Polygon(x, y, arrow, -4f), x - 60f), White.WithAlpha(0.35f), 2f);
        return new Sprite("guide-pointer", p.ToTexture("guide-pointer"));
    }

    private static Sprite ClaimedStamp()
    {
        var p = new SpritePainter(128, 128);
        p.Shadow((x, y) => Sdf.Circle(x, y, 64f, 68f, 54f), Palette.Shade, 6f);
        p.Fill((x, y) => Sdf.Circle(x, y, 64f, 64f, 58f), Palette.LeafRim);
        p.Fill((x, y) => Sdf.Circle(x, y, 64f, 64f, 52f), SpritePainter.Vertical(Palette.LeafLight, Palette.Leaf, 12f, 116f));
        p.Fill((x, y) => Sdf.Outline(Sdf.Circle(x, y, 64f, 64f, 44f), 1.5f), White.WithAlpha(0.7f));
        // Two capsules meeting at (56, 84) form the tick. Its farthest end reaches about 33 + 8 =
        // 41 pixels from the centre, just inside the thin circle at 44.
        p.Fill((x, y) => Sdf.Union(Sdf.Capsule(x, y, 38f, 66f, 56f, 84f, 8f), Sdf.Capsule(x, y, 56f, 84f, 92f, 46f, 8f)), White);
        return new Sprite("claimed-stamp", p.ToTexture("claimed-stamp"));
    }

    // Seven rounded segments: a, b, c, d, e, f, g (top, upper right, lower right, bottom, lower left, upper left, middle).
    private static readonly int[] SegmentsOf = { 0b0111111, 0b0000110, 0b1011011, 0b1001111, 0b1100110, 0b1101101, 0b1111101, 0b0000111, 0b1111111, 0b1101111 };

    private static Sprite Digit(int digit)
    {
        var p = new SpritePainter(80, 112);
        (float, float, float, float)[] segments =
        {
            (22f, 14f, 58f, 14f), (62f, 18f, 62f, 52f), (62f, 60f, 62f, 94f),
            (22f, 98f, 58f, 98f), (18f, 60f, 18f, 94f), (18f, 18f, 18f, 52f), (22f, 56f, 58f, 56f),
        };
        // A one is lit on the right-hand segments only: drawn in the middle of its cell, it keeps its distance from the slash.
        float shift = digit == 1 ? 22f : 0f;
        SpritePainter.Shape shape = (x, y) =>
        {
            x += shift;
            float d = 99f;
            for (int s = 0; s < 7; s++)
            {
                if ((SegmentsOf[digit] >> s & 1) == 1)
                {
                    (float ax, float ay, float bx, float by) = segments[s];
                    d = MathF.Min(d, Sdf.Capsule(x, y, ax, ay, bx, by, 7f));
                }
            }
            return d;
        };
        p.Shadow((x, y) => shape(x, y - 4f), Palette.Shade, 5f);
        p.Fill((x, y) => shape(x, y) - 3.5f, Palette.BarkDark);
        p.Fill(shape, SpritePainter.Vertical(Palette.GoldLight, Palette.Gold, 10f, 102f));
        string name = "digit-" + digit;
        return new Sprite(name, p.ToTexture(name));
    }
}
