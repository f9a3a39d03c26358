namespace Fletchwood.Game;

/// <summary>
/// The main menu's own symbols, 128 pixels square and white with a soft shadow like the other control icons:
/// the calendar of the sign-in, the list of the daily missions, the trophy, the shop bag, the target of the
/// shooting challenge, the antlers of the hunting challenge, the thumb of the rate button, a plus and the
/// statistics' chart and the power sign of the quit button.
/// </summary>
internal static class MenuIcons
{
    private const int Size = 128;

    /// <summary>
    /// Reads the shape at y - 4 for the shadow, which moves it 4 pixels down, then in place for the
    /// fill. As the fill is one colour, details inside a symbol have to be holes or gaps. Without a
    /// tint it is white.
    /// </summary>
    private static Sprite Symbol(string name, SpritePainter.Shape shape, Color? tint = null)
    {
        var p = new SpritePainter(Size, Size);
        p.Shadow((x, y) => shape(x, y - 4f), new Color(0f, 0f, 0f, 0.4f), 7f);
        p.Fill(shape, tint ?? new Color(1f, 1f, 1f));
        return new Sprite(name, p.ToTexture(name));
    }

    public static Sprite Calendar() => Symbol("calendar", (x, y) =>
    {
        // The hole sits 10 pixels lower than the page's centre, so the header is 28 pixels thick
        // (30 to 58) and the bottom edge only 8 (102 to 110).
        float page = Sdf.Cut(Sdf.RoundedBox(x, y, 64f, 70f, 42f, 40f, 10f), Sdf.RoundedBox(x, y, 64f, 80f, 32f, 22f, 4f));
        float rings = Sdf.Union(Sdf.Capsule(x, y, 44f, 18f, 44f, 36f, 6f), Sdf.Capsule(x, y, 84f, 18f, 84f, 36f, 6f));
        float days = Sdf.Union(Sdf.RoundedBox(x, y, 50f, 76f, 7f, 6f, 2f), Sdf.RoundedBox(x, y, 78f, 84f, 7f, 6f, 2f));
        return Sdf.Union(Sdf.Union(page, rings), days);
    });

    public static Sprite Missions() => Symbol("missions", (x, y) =>
    {
        float board = Sdf.Cut(Sdf.RoundedBox(x, y, 64f, 68f, 38f, 48f, 9f), Sdf.RoundedBox(x, y, 64f, 72f, 28f, 36f, 4f));
        float clip = Sdf.RoundedBox(x, y, 64f, 22f, 16f, 8f, 4f);
        float ticks = Sdf.Union(Sdf.Capsule(x, y, 46f, 58f, 82f, 58f, 4f), Sdf.Union(Sdf.Capsule(x, y, 46f, 74f, 82f, 74f, 4f), Sdf.Capsule(x, y, 46f, 90f, 70f, 90f, 4f)));
        return Sdf.Union(Sdf.Union(board, clip), ticks);
    });

    public static Sprite Trophy() => Symbol("trophy", (x, y) =>
    {
        // 30 - y is negative below y = 30, so only the circle's lower half stays: a bowl from 30
        // down to 70, where the stem begins.
        float cup = Sdf.Intersect(Sdf.Circle(x, y, 64f, 30f, 40f), 30f - y);
        // The last two terms keep the rings between y = 28 and y = 60, level with the bowl.
        float handles = Sdf.Intersect(Sdf.Union(Sdf.Outline(Sdf.Circle(x, y, 28f, 44f, 14f), 4f), Sdf.Outline(Sdf.Circle(x, y, 100f, 44f, 14f), 4f)), Sdf.Intersect(28f - y, y - 60f));
        float stem = Sdf.RoundedBox(x, y, 64f, 84f, 7f, 14f, 2f);
        float foot = Sdf.RoundedBox(x, y, 64f, 104f, 26f, 8f, 4f);
        return Sdf.Union(Sdf.Union(cup, handles), Sdf.Union(stem, foot));
    });

    public static Sprite Bag() => Symbol("bag", (x, y) =>
    {
        Vector2[] body = { new(26f, 44f), new(102f, 44f), new(110f, 110f), new(18f, 110f) };
        float bag = Sdf.Polygon(x, y, body, 6f);
        // y - 44 keeps the ring's upper half, an arch standing on the bag's top edge.
        float handle = Sdf.Intersect(Sdf.Outline(Sdf.Circle(x, y, 64f, 44f, 20f), 5f), y - 44f);
        return Sdf.Cut(Sdf.Union(bag, handle), Sdf.Circle(x, y, 64f, 76f, 9f));
    });

    public static Sprite Target() => Symbol("target", (x, y) =>
        Sdf.Union(Sdf.Union(Sdf.Outline(Sdf.Circle(x, y, 64f, 64f, 46f), 7f), Sdf.Outline(Sdf.Circle(x, y, 64f, 64f, 26f), 7f)), Sdf.Circle(x, y, 64f, 64f, 9f)));

    public static Sprite Antlers() => Symbol("antlers", (x, y) =>
    {
        float head = Sdf.RoundedBox(x, y, 64f, 92f, 15f, 22f, 13f);
        // The right antler mirrors this one about x = 64, each x becoming 128 - x (30 becomes 98),
        // so change both together.
        float left = Sdf.Union(Sdf.Capsule(x, y, 56f, 72f, 30f, 26f, 5f), Sdf.Union(Sdf.Capsule(x, y, 42f, 48f, 18f, 44f, 4.5f), Sdf.Capsule(x, y, 36f, 36f, 44f, 16f, 4.5f)));
        float right = Sdf.Union(Sdf.Capsule(x, y, 72f, 72f, 98f, 26f, 5f), Sdf.Union(Sdf.Capsule(x, y, 86f, 48f, 110f, 44f, 4.5f), Sdf.Capsule(x, y, 92f, 36f, 84f, 16f, 4.5f)));
        return Sdf.Union(head, Sdf.Union(left, right));
    });

    public static Sprite Thumb() => Symbol("thumb", (x, y) =>
    {
        float palm = Sdf.RoundedBox(x, y, 72f, 80f, 30f, 28f, 10f);
        float thumb = Sdf.Capsule(x, y, 60f, 56f, 70f, 22f, 10f);
        // The cuff ends at x = 36 and the palm starts at 42; that 6-pixel gap is all that
        // separates them in one colour.
        float cuff = Sdf.RoundedBox(x, y, 26f, 82f, 10f, 28f, 4f);
        return Sdf.Union(Sdf.Union(palm, thumb), cuff);
    });

    public static Sprite Plus() => Symbol("plus", (x, y) => Sdf.Union(Sdf.Capsule(x, y, 64f, 28f, 64f, 100f, 14f), Sdf.Capsule(x, y, 28f, 64f, 100f, 64f, 14f)));

    /// <summary>The power sign: a ring open at the top, and a stroke down into the gap.</summary>
    public static Sprite Power() => Symbol("power", (x, y) =>
    {
        float ring = Sdf.Cut(Sdf.Outline(Sdf.Circle(x, y, 64f, 70f, 38f), 9f), Sdf.RoundedBox(x, y, 64f, 38f, 20f, 30f, 2f));
        return Sdf.Union(ring, Sdf.Capsule(x, y, 64f, 20f, 64f, 62f, 9f));
    });

    /// <summary>Three rising bars on a base line: the statistics.</summary>
    public static Sprite Chart() => Symbol("chart", (x, y) =>
    {
        float bars = Sdf.Union(Sdf.RoundedBox(x, y, 36f, 80f, 11f, 20f, 4f), Sdf.Union(Sdf.RoundedBox(x, y, 64f, 66f, 11f, 34f, 4f), Sdf.RoundedBox(x, y, 92f, 50f, 11f, 50f, 4f)));
        return Sdf.Union(bars, Sdf.Capsule(x, y, 18f, 108f, 110f, 108f, 5f));
    });

    /// <summary>A paw print in the colours of the animal levels.</summary>
    public static Sprite Paw()
    {
        var p = new SpritePainter(Size, Size);
        SpritePainter.Shape paw = (x, y) => Sdf.Union(
            Sdf.RoundedBox(x, y, 64f, 86f, 28f, 22f, 18f),
            Sdf.Union(Sdf.Union(Sdf.Circle(x, y, 30f, 56f, 12f), Sdf.Circle(x, y, 50f, 36f, 12f)), Sdf.Union(Sdf.Circle(x, y, 78f, 36f, 12f), Sdf.Circle(x, y, 98f, 56f, 12f))));
        p.Shadow((x, y) => paw(x, y - 5f), Palette.Shade, 7f);
        // Subtracting 4 grows the paw by 4 pixels all round. It is painted before the paw itself,
        // so only a rim of it stays visible.
        p.Fill((x, y) => paw(x, y) - 4f, Palette.BarkDark);
        p.Fill(paw, SpritePainter.Vertical(Palette.WoodLight, Palette.Wood, 20f, 110f));
        return new Sprite("paw", p.ToTexture("paw"));
    }
}
