/*
 * Paints a level card as a stack of layers on one painter: shadow, rim, gradient body, a light
 * line and, when closed, a padlock. Shapes are signed distances, negative inside, with y growing
 * downwards. A later fill covers the earlier ones, so the order of the calls matters. Card paints
 * anew at each call, and MenuArt keeps the results.
 */
namespace Fletchwood.Game;

/// <summary>
/// The level cards of level select, 240 by 180: cream for ring-target levels, leaf green for animal levels,
/// and grey stone with a padlock for levels not yet open (the animal ones keep a green edge).
/// </summary>
internal static class LevelCards
{
    public const int Width = 240;
    public const int Height = 180;
    private static readonly Color White = new(1f, 1f, 1f);

    public static Sprite Card(bool special, bool open)
    {
        var p = new SpritePainter(Width, Height);
        // The rim ends at y = 86 + 78 = 164, leaving 16 pixels below it for the shadow.
        SpritePainter.Shape outer = (x, y) => Sdf.RoundedBox(x, y, 120f, 86f, 110f, 78f, 26f);
        SpritePainter.Shape inner = (x, y) => Sdf.RoundedBox(x, y, 120f, 86f, 102f, 70f, 20f);
        (Color rim, Color top, Color bottom) = (special, open) switch
        {
            (false, true) => (Palette.Bark, Palette.Paper, Palette.PaperShade),
            (true, true) => (Palette.LeafRim, Palette.Hex("D8F2B8"), Palette.Hex("A8DC82")),
            (true, false) => (Palette.LeafRim, Palette.StoneLight, Palette.Stone),
            _ => (Palette.StoneRim, Palette.StoneLight, Palette.Stone),
        };
        p.Shadow((x, y) => outer(x, y - 6f), Palette.Shade, 9f);
        p.Fill(outer, rim);
        p.Fill(inner, SpritePainter.Vertical(top, bottom, 16f, 156f));
        p.Fill((x, y) => Sdf.Intersect(Sdf.Outline(inner(x, y) + 3f, 1.2f), y - 60f), White.WithAlpha(0.7f));
        if (!open)
        {
            Padlock(p, 120f, 84f);
        }
        string name = (special ? "card-animal" : "card") + (open ? "-open" : "-closed");
        return new Sprite(name, p.ToTexture(name));
    }

    private static void Padlock(SpritePainter p, float cx, float cy)
    {
        // The last term cuts the loop open at cy + 2. With cy = 84 that is y = 86, hidden by the
        // body, which begins at 76 and is painted later.
        SpritePainter.Shape shackle = (x, y) => Sdf.Intersect(Sdf.Outline(Sdf.RoundedBox(x, y, cx, cy - 16f, 18f, 24f, 18f), 6f), y - (cy + 2f));
        p.Shadow((x, y) => Sdf.RoundedBox(x, y, cx, cy + 20f, 30f, 22f, 9f), Palette.Shade, 6f);
        p.Fill((x, y) => shackle(x, y) - 2f, Palette.StoneRim);
        p.Fill(shackle, SpritePainter.Vertical(White, Palette.StoneLight, cy - 40f, cy));
        p.Fill((x, y) => Sdf.RoundedBox(x, y, cx, cy + 16f, 32f, 24f, 9f), Palette.GoldDark);
        p.Fill((x, y) => Sdf.RoundedBox(x, y, cx, cy + 14f, 28f, 20f, 7f), SpritePainter.Vertical(Palette.GoldLight, Palette.Gold, cy, cy + 36f));
        p.Fill((x, y) => Sdf.Union(Sdf.Circle(x, y, cx, cy + 10f, 6f), Sdf.Capsule(x, y, cx, cy + 12f, cx, cy + 24f, 3f)), Palette.BarkDark);
    }
}
