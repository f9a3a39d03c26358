namespace Fletchwood.Game;

/// <summary>
/// The shop's card pictures, drawn in code and found by their resource names, "shopRes/" + folder + "/" +
/// the item's Chinese name ("shopRes/BowPic/白蜡长弓"). The names are read from the equipment list and the
/// translation table the first time a picture is asked for.
/// </summary>
public static class ShopPictures
{
    public const int Size = 192;

    private static readonly Dictionary<string, Sprite> Drawn = new();
    private static readonly Dictionary<string, (int Type, int Level)> Named = new();

    /// <summary>The picture of that name; an unknown name logs and gets the plain bow icon, so a card never shows empty.</summary>
    public static Sprite Load(string name)
    {
        if (Drawn.TryGetValue(name, out Sprite? sprite))
        {
            return sprite;
        }
        if (!Named.ContainsKey(name))
        {
            LearnNames();
        }
        if (!Named.ContainsKey(name))
        {
            Debug.LogWarning($"Shop picture '{name}' is not one of the equipment's pictures.");
            return UISprites.Instance.Bow;
        }
        PaintTheRest();
        return Drawn[name];
    }

    // The shop lays out every card at once, so the first picture asked for brings all of them, painted side by
    // side on worker threads.
    private static void PaintTheRest()
    {
        (string Name, Task<Sprite> Picture)[] painting = Named
            .Where(named => !Drawn.ContainsKey(named.Key))
            .Select(named => (named.Key, Task.Run(() => named.Value.Type == 2 ? Arrow(named.Key, named.Value.Level) : Bow(named.Key, named.Value.Level))))
            .ToArray();
        foreach ((string name, Task<Sprite> picture) in painting)
        {
            Drawn[name] = picture.Result;
        }
    }

    private static void LearnNames()
    {
        if (equipManager.Instance is null || translateManager.Instance is null)
        {
            return;
        }
        foreach (equipmentOne item in equipManager.Instance.data)
        {
            string name = "shopRes/" + shopUIManager.PictureFolder(item.type) + "/" + translateManager.Instance.getCNName(item.id);
            Named[name] = (item.type, item.leve);
        }
    }

    /// <summary>A bow standing upright, its limbs curving to the left, the string on the right, a grip in the middle.</summary>
    public static Sprite Bow(string name, int level)
    {
        var p = new SpritePainter(Size, Size);
        Color wood = EquipmentLook.Wood(level), trim = EquipmentLook.Trim(level);
        float recurve = EquipmentLook.Recurve(level);
        const float cx = 128f, top = 18f, bottom = 174f;
        // The limb's bend: x as a function of y, bowed to the left, with the tips flicked back for recurves.
        float LimbX(float y)
        {
            float t = (y - 96f) / 78f;
            return cx - 62f * (1f - t * t) + recurve * 60f * MathF.Pow(MathF.Abs(t), 6f);
        }
        float LimbWidth(float y) => 3.5f + 4.5f * (1f - MathF.Abs((y - 96f) / 78f));
        SpritePainter.Shape limb = (x, y) => y < top || y > bottom ? 99f : MathF.Abs(x - LimbX(y)) - LimbWidth(y);
        float tipX = LimbX(top);
        p.Shadow((x, y) => limb(x - 3f, y - 6f), Palette.Shade, 7f);
        p.Fill((x, y) => Sdf.Capsule(x, y, tipX, top + 2f, tipX, bottom - 2f, 1.3f), Palette.Paper.WithAlpha(0.95f));
        p.Fill((x, y) => limb(x, y) - 2.5f, Palette.BarkDark);
        p.Fill(limb, SpritePainter.Vertical(Color.Lerp(wood, Palette.TextLight, 0.25f), wood, top, bottom));
        // Bands of the level's trim near the tips and the grip.
        foreach (float y0 in new[] { top + 14f, bottom - 14f })
        {
            p.Fill((x, y) => Sdf.Intersect(limb(x, y), MathF.Abs(y - y0) - 4f), trim);
        }
        float gripX = LimbX(96f);
        p.Fill((x, y) => Sdf.RoundedBox(x, y, gripX, 96f, 9f, 20f, 4f), Palette.BarkDark);
        p.Fill((x, y) => Sdf.RoundedBox(x, y, gripX, 96f, 7f, 18f, 3f), trim);
        return new Sprite(name, p.ToTexture(name));
    }

    /// <summary>An arrow lying on the diagonal: fletching low on the left, the head high on the right.</summary>
    public static Sprite Arrow(string name, int level)
    {
        var p = new SpritePainter(Size, Size);
        Color shaft = EquipmentLook.Shaft(level), feather = EquipmentLook.Feather(level), head = EquipmentLook.Head(level);
        Vector2[] tip = { new(176f, 16f), new(134f, 34f), new(158f, 58f) };
        Vector2[] vaneA = { new(18f, 174f), new(34f, 136f), new(56f, 136f), new(42f, 174f) };
        Vector2[] vaneB = { new(18f, 174f), new(56f, 158f), new(56f, 136f), new(18f, 152f) };
        p.Shadow((x, y) => Sdf.Capsule(x, y - 6f, 30f, 162f, 156f, 36f, 6f), Palette.Shade, 7f);
        p.Fill((x, y) => Sdf.Capsule(x, y, 30f, 162f, 150f, 42f, 6.5f), Palette.BarkDark);
        p.Fill((x, y) => Sdf.Capsule(x, y, 30f, 162f, 150f, 42f, 4f), shaft);
        p.Fill((x, y) => Sdf.Polygon(x, y, tip, 3f), Palette.StoneRim);
        p.Fill((x, y) => Sdf.Polygon(x, y, tip), head);
        foreach (Vector2[] vane in new[] { vaneA, vaneB })
        {
            p.Fill((x, y) => Sdf.Polygon(x, y, vane, 2.5f), Color.Lerp(feather, Palette.Night, 0.45f));
            p.Fill((x, y) => Sdf.Polygon(x, y, vane), feather);
        }
        return new Sprite(name, p.ToTexture(name));
    }
}
