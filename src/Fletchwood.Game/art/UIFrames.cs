/*
 * Paints the UI's sprites from signed distance shapes, negative inside, on a canvas whose y grows
 * downwards. Each method lays its shapes from back to front on its own SpritePainter and wraps the
 * texture in a new Sprite; nothing is cached here, so a caller that wants to share a sprite has to
 * keep it. Frames meant to stretch carry a border that holds their rounded corners outside the
 * stretched middle, so a changed margin or radius must be checked against it. Badge, Backdrop,
 * Disc and Glow have no border.
 */
namespace Fletchwood.Game;

/// <summary>The nine-sliced frames of the UI: panels, the title plate, buttons, the progress bar, the badge.</summary>
internal static class UIFrames
{
    private static readonly Color White = new(1f, 1f, 1f);

    public static Sprite Panel()
    {
        var p = new SpritePainter(128, 128);
        p.Shadow((x, y) => Sdf.RoundedBox(x, y, 64f, 68f, 52f, 52f, 30f), Palette.Shade, 10f);
        p.Fill((x, y) => Sdf.RoundedBox(x, y, 64f, 62f, 52f, 52f, 30f), Palette.Bark);
        // The paper is 6 pixels smaller on each side than the bark beneath, which leaves the bark
        // showing as a rim.
        p.Fill((x, y) => Sdf.RoundedBox(x, y, 64f, 62f, 46f, 46f, 25f), SpritePainter.Vertical(Palette.Paper, Palette.PaperShade, 20f, 108f));
        // A lit inner edge along the top, as paper catches the light.
        p.Fill((x, y) => Sdf.Intersect(Sdf.Outline(Sdf.RoundedBox(x, y, 64f, 62f, 43f, 43f, 22f), 1f), y - 40f), White.WithAlpha(0.7f));
        // The bark's corners end 12 + 30 = 42 pixels in from the left and right, inside the
        // 46-pixel borders, so stretching leaves them round.
        return new Sprite("panel", p.ToTexture("panel"), border: new Vector4(46f, 50f, 46f, 46f));
    }

    public static Sprite DarkPanel()
    {
        var p = new SpritePainter(128, 128);
        p.Fill((x, y) => Sdf.RoundedBox(x, y, 64f, 64f, 58f, 58f, 28f), Palette.Night.WithAlpha(0.78f));
        // Half-size and radius both shrink by 2 from the fill, which keeps the hairline parallel
        // to the edge around the corners.
        p.Fill((x, y) => Sdf.Outline(Sdf.RoundedBox(x, y, 64f, 64f, 56f, 56f, 26f), 1.2f), White.WithAlpha(0.18f));
        return new Sprite("dark-panel", p.ToTexture("dark-panel"), border: new Vector4(36f, 36f, 36f, 36f));
    }

    public static Sprite TitlePlate()
    {
        var p = new SpritePainter(320, 128);
        // Shared by the face, the grain and the sheen, so that all three follow one outline;
        // adding 3 to its distance clips them 3 pixels inside the edge.
        SpritePainter.Shape body = (x, y) => Sdf.RoundedBox(x, y, 160f, 60f, 146f, 44f, 26f);
        p.Shadow((x, y) => Sdf.RoundedBox(x, y, 160f, 68f, 146f, 44f, 26f), Palette.Shade, 9f);
        p.Fill((x, y) => Sdf.RoundedBox(x, y, 160f, 60f, 152f, 50f, 30f), Palette.BarkDark);
        p.Fill(body, SpritePainter.Vertical(Palette.WoodLight, Palette.WoodDark, 16f, 104f));
        // Wood grain: soft wavy lines across the plank.
        for (int k = 0; k < 5; k++)
        {
            // Locals of the loop body, so each grain line's lambda holds its own row and phase.
            // The rows fall at 30, 45, 60, 75 and 90, within the plank's 16 to 104.
            float row = 30f + k * 15f, phase = k * 1.7f;
            p.Fill((x, y) => Sdf.Intersect(MathF.Abs(y - row - 2.5f * MathF.Sin(x / 23f + phase)) - 0.9f, body(x, y) + 3f), Palette.WoodDark.WithAlpha(0.28f));
        }
        p.Fill((x, y) => Sdf.Intersect(body(x, y) + 3f, y - 26f), White.WithAlpha(0.16f));
        // Nails at the ends.
        foreach (float nx in new[] { 30f, 290f })
        {
            // The nails span x 24 to 36 and 284 to 296, inside the 64-pixel end borders, so
            // widening the plate does not stretch them.
            p.Fill((x, y) => Sdf.Circle(x, y, nx, 60f, 6f), Palette.BarkDark);
            p.Fill((x, y) => Sdf.Circle(x, y, nx - 1f, 59f, 3.5f), Palette.GoldLight);
        }
        return new Sprite("title-plate", p.ToTexture("title-plate"), border: new Vector4(64f, 50f, 64f, 46f));
    }

    /// <summary>
    /// Disabled overrides the style's colours, and a style other than Green or Orange gets the sky
    /// set. The state changes only colours, shadow, gloss and the height of the face; the canvas
    /// and border stay the same, so switching states does not shift the layout.
    /// </summary>
    public static Sprite Button(ButtonStyle style, ButtonState state)
    {
        (Color light, Color face, Color rim) = state == ButtonState.Disabled
            ? (Palette.StoneLight, Palette.Stone, Palette.StoneRim)
            : style switch
            {
                ButtonStyle.Green => (Palette.LeafLight, Palette.Leaf, Palette.LeafRim),
                ButtonStyle.Orange => (Palette.EmberLight, Palette.Ember, Palette.EmberRim),
                _ => (Palette.SkyLight, Palette.Sky, Palette.SkyRim),
            };
        if (state == ButtonState.Highlighted)
        {
            light = Color.Lerp(light, White, 0.2f);
            face = Color.Lerp(face, White, 0.12f);
        }
        bool pressed = state == ButtonState.Pressed;
        if (pressed)
        {
            // Blends towards the face colour before the next line darkens that colour; swapping
            // the two would darken the top of the gradient as well.
            light = Color.Lerp(light, face, 0.5f);
            face = Color.Lerp(face, rim, 0.2f);
        }
        // The face sits on a darker base that shows below it; pressing pushes the face down onto the base.
        float faceY = pressed ? 63f : 57f;
        // Face and base are equally tall, so the offset between them is the visible lip: 65 − 57 =
        // 8 pixels at rest, 65 − 63 = 2 when pressed.
        const float baseY = 65f;
        var p = new SpritePainter(192, 128);
        p.Shadow((x, y) => Sdf.RoundedBox(x, y, 96f, baseY + 5f, 84f, 48f, 34f), Palette.Shade, pressed ? 5f : 9f);
        p.Fill((x, y) => Sdf.RoundedBox(x, y, 96f, baseY, 86f, 50f, 36f), Color.Lerp(rim, Palette.Night, 0.35f));
        p.Fill((x, y) => Sdf.RoundedBox(x, y, 96f, baseY, 84f, 48f, 34f), rim);
        p.Fill((x, y) => Sdf.RoundedBox(x, y, 96f, faceY, 84f, 48f, 34f), SpritePainter.Vertical(light, face, faceY - 40f, faceY + 40f));
        // Gloss on the upper half of the face.
        p.Fill((x, y) => Sdf.RoundedBox(x, y, 96f, faceY - 25f, 70f, 14f, 13f), White.WithAlpha(pressed ? 0.14f : 0.26f), 2f);
        string name = $"button-{style}-{state}".ToLowerInvariant();
        // The widest shape's corners end at 10 + 36 = 46 pixels from each side, inside the
        // 50-pixel borders.
        return new Sprite(name, p.ToTexture(name), border: new Vector4(50f, 52f, 50f, 46f));
    }

    public static Sprite BarFrame()
    {
        var p = new SpritePainter(128, 48);
        p.Fill((x, y) => Sdf.RoundedBox(x, y, 64f, 24f, 62f, 22f, 22f), Palette.BarkDark.WithAlpha(0.92f));
        // This trough has the same box as the body of BarFill, so a fill drawn at the frame's size
        // covers it exactly.
        p.Fill((x, y) => Sdf.RoundedBox(x, y, 64f, 25f, 56f, 16f, 16f), SpritePainter.Vertical(Palette.Night, Color.Lerp(Palette.Night, Palette.Bark, 0.5f), 9f, 41f));
        return new Sprite("bar-frame", p.ToTexture("bar-frame"), border: new Vector4(26f, 23f, 26f, 23f));
    }

    public static Sprite BarFill()
    {
        var p = new SpritePainter(128, 48);
        // White and grey only, so that a tint can give the bar its colour while the shading
        // remains.
        p.Fill((x, y) => Sdf.RoundedBox(x, y, 64f, 25f, 56f, 16f, 16f), SpritePainter.Vertical(White, new Color(0.72f, 0.72f, 0.72f), 9f, 41f));
        p.Fill((x, y) => Sdf.RoundedBox(x, y, 64f, 17f, 48f, 4f, 4f), White.WithAlpha(0.55f), 1.5f);
        return new Sprite("bar-fill", p.ToTexture("bar-fill"), border: new Vector4(24f, 23f, 24f, 23f));
    }

    public static Sprite Badge()
    {
        var p = new SpritePainter(48, 48);
        p.Shadow((x, y) => Sdf.Circle(x, y, 24f, 26f, 20f), Palette.Shade, 4f);
        p.Fill((x, y) => Sdf.Circle(x, y, 24f, 24f, 21f), White);
        // A radius of 17 on the white disc of 21 leaves a 4-pixel white ring.
        p.Fill((x, y) => Sdf.Circle(x, y, 24f, 24f, 17f), SpritePainter.Vertical(Palette.Berry, Palette.BerryDark, 8f, 40f));
        p.Fill((x, y) => Sdf.Circle(x, y, 21f, 17f, 6f), White.WithAlpha(0.45f), 2f);
        return new Sprite("badge", p.ToTexture("badge"));
    }

    /// <summary>A forest at dusk for menu backgrounds: a sky gradient over two rows of pine silhouettes.</summary>
    public static Sprite Backdrop()
    {
        var p = new SpritePainter(512, 288);
        // A constant negative distance counts as inside everywhere, so the sky fills the whole
        // canvas.
        p.Fill((_, _) => -1f, SpritePainter.Vertical(Palette.Hex("9FE3E0"), Palette.Hex("3E8E6A"), 0f, 288f));
        // The fixed seed gives the same forest on each call. Position and height are drawn in
        // turn, so an added or reordered draw changes the trees that follow.
        var random = new System.Random(7);
        for (int row = 0; row < 2; row++)
        {
            Color tone = row == 0 ? Palette.Hex("2F7457") : Palette.Hex("1D4B3A");
            float baseY = row == 0 ? 230f : 288f;
            for (int k = 0; k < 14; k++)
            {
                // Row 0 starts between −10 and 14 and ends between 510 and 534, so trees reach
                // both edges; the second row is shifted by 18 to stand in the gaps.
                float cx = k * 40f + (float)random.NextDouble() * 24f - 10f + row * 18f;
                float h = 90f + (float)random.NextDouble() * 70f - row * 10f;
                Vector2[] pine = { new(cx, baseY - h), new(cx + h * 0.32f, baseY), new(cx - h * 0.32f, baseY) };
                p.FillWithin((x, y) => Sdf.Polygon(x, y, pine), tone, 2f, new Vector2(cx - h * 0.32f, baseY - h), new Vector2(cx + h * 0.32f, baseY));
            }
            // Fills everything below baseY − 18 (212, then 270), closing the gaps between the
            // trees' feet. It comes before the next row, whose darker trees must cover it.
            p.Fill((x, y) => baseY - 18f - y, tone);
        }
        return new Sprite("backdrop", p.ToTexture("backdrop"));
    }

    /// <summary>A plain white disc, for radial timers and page dots (tinted by the image colour).</summary>
    public static Sprite Disc()
    {
        var p = new SpritePainter(128, 128);
        p.Fill((x, y) => Sdf.Circle(x, y, 64f, 64f, 62f), White, 1.5f);
        return new Sprite("disc", p.ToTexture("disc"));
    }

    public static Sprite Glow()
    {
        var p = new SpritePainter(128, 128);
        // A 4-pixel core with a softness of 56 makes the sprite nearly all falloff; the sum of 60
        // stays below the 64-pixel half-width.
        p.Shadow((x, y) => Sdf.Circle(x, y, 64f, 64f, 4f), White, 56f);
        return new Sprite("glow", p.ToTexture("glow"));
    }
}
