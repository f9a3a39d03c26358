namespace Fletchwood.Game;

/// <summary>
/// A duel's HUD: the level's wind gauge and ring pop-up, and, where a level shows its score and arrows, the duel's
/// scoreboard: the player's card at the top left, the rival's at the top right (each with its name, set points, the
/// set's arrow boxes and total), the set's name under the wind gauge, the banner that reads out each set, and the
/// skip hint while the rival shoots.
/// </summary>
public static class DuelHud
{
    /// <summary>A card's size: the rival's fits, with room on either side, between the wind gauge (720 wide in the middle) and the pause button.</summary>
    public static readonly Vector2 CardSize = new(370f, 190f);

    // Where the rival's card ends, short of the pause button (112 wide, 80 from the right edge), and how far its
    // contents stay inside its edges.
    private const float RivalCardRight = -212f;
    private const float Inset = 18f;

    public const float BoxSize = 72f;
    public const float RimWidth = 6f;
    public const float BoxPitch = 80f;

    /// <summary>Builds the HUD of the duel against <paramref name="rival"/> over the region's <paramref name="land"/> under <paramref name="canvas"/>.</summary>
    public static DuelScoreboard Build(Transform canvas, rivalOne rival, RegionLand land)
    {
        Transform hud = LevelHud.BuildForDuel(canvas, land);
        DuelScoreboard board = UIKit.Node(hud, "DuelBoard", Vector2.Zero, new Vector2(1920f, 1080f)).GameObject.AddComponent<DuelScoreboard>();
        RectTransform.Of(board.GameObject).Stretch();
        Card(board, Archer.Player, () => DuelTexts.You);
        Card(board, Archer.Rival, () => DuelTexts.Name(rival));

        Image plate = UIKit.Panel(board.Transform, "SetPlate", new Vector2(0f, -172f), new Vector2(300f, 64f), dark: true, new Vector2(0.5f, 1f));
        board.setCaption = UIKit.Label(plate.Transform, "Set", "", TypeScale.Label, Palette.GoldLight, Vector2.Zero, new Vector2(280f, 56f), outline: true);
        board.setCaption.BestFit = true;

        Image banner = UIKit.Panel(board.Transform, "SetBanner", new Vector2(0f, -250f), new Vector2(900f, 120f), dark: true);
        board.bannerText = UIKit.Label(banner.Transform, "Text", "", TypeScale.Heading, Palette.TextLight, Vector2.Zero, new Vector2(860f, 96f), outline: true);
        board.bannerText.BestFit = true;
        banner.GameObject.AddComponent<CanvasGroup>();
        banner.GameObject.AddComponent<Animator>().Controller = HudClips.PopAndHide(2.2f);
        banner.GameObject.SetActive(false);
        board.banner = banner.GameObject;

        Text skip = UIKit.Label(board.Transform, "SkipHint", "", TypeScale.Label, Palette.PaperShade,
            new Vector2(0f, 60f), new Vector2(900f, 56f), outline: true, anchor: new Vector2(0.5f, 0f));
        DeviceWording.On(skip, ("Tap to skip", "点击跳过"), ("Click to skip", "单击跳过"),
            ("Press Space to skip", "按空格键跳过"), ("Press A to skip", "按 A 键跳过"));
        skip.GameObject.SetActive(false);
        board.skipHint = skip.GameObject;
        board.ringPopUp = hud.GetComponentInChildren<scoreUIManager>(includeInactive: true);
        foreach (Image image in board.GameObject.GetComponentsInChildren<Image>(includeInactive: true))
        {
            image.RaycastTarget = false;
        }
        return board;
    }

    // One archer's card, the player's on the left and the rival's mirrored on the right (left of the pause button),
    // totals and set points towards the middle of the screen.
    private static void Card(DuelScoreboard board, Archer archer, Func<string> name)
    {
        UISprites sprites = UISprites.Instance;
        bool left = archer == Archer.Player;
        int side = (int)archer;
        float inward = left ? 1f : -1f;
        // The inner half-width: each row starts at the card's outer edge and ends at its inner one, inside the inset.
        float reach = CardSize.X / 2f - Inset;
        const float nameWidth = 240f, pointsWidth = 90f, totalWidth = 96f;
        Image card = UIKit.Panel(board.Transform, left ? "PlayerCard" : "RivalCard", new Vector2(left ? 30f : RivalCardRight, -24f), CardSize, dark: true,
            left ? new Vector2(0f, 1f) : new Vector2(1f, 1f));

        // While it is the archer's turn, a gold rim shows round the card.
        RectTransform rim = UIKit.Node(card.Transform, "Turn", Vector2.Zero, CardSize);
        foreach ((Vector2 at, Vector2 size) in new[]
        {
            (new Vector2(0f, CardSize.Y / 2f + 2f), new Vector2(CardSize.X + 12f, RimWidth)),
            (new Vector2(0f, -CardSize.Y / 2f - 2f), new Vector2(CardSize.X + 12f, RimWidth)),
            (new Vector2(-CardSize.X / 2f - 2f, 0f), new Vector2(RimWidth, CardSize.Y + 12f)),
            (new Vector2(CardSize.X / 2f + 2f, 0f), new Vector2(RimWidth, CardSize.Y + 12f)),
        })
        {
            Image edge = UIKit.Picture(rim.Transform, "Edge", sprites.White, at, size);
            edge.PreserveAspect = false;
            edge.Color = Palette.GoldLight;
        }
        rim.GameObject.SetActive(false);
        board.turnMarks[side] = rim.GameObject;

        Text label = LanguagePair.On(UIKit.Label(card.Transform, "Name", "", TypeScale.Heading, left ? Palette.LeafLight : Palette.EmberLight,
            new Vector2(-inward * (reach - nameWidth / 2f), 50f), new Vector2(nameWidth, 56f), left ? TextAnchor.MiddleLeft : TextAnchor.MiddleRight, outline: true), name);
        label.BestFit = true;
        Text points = UIKit.Label(card.Transform, "SetPoints", "0", TypeScale.Display, Palette.GoldLight, new Vector2(inward * (reach - pointsWidth / 2f), 36f), new Vector2(pointsWidth, 100f), outline: true);
        points.Bold = true;
        board.setPoints[side] = points;

        for (int i = 0; i < DuelMatch.ArrowsPerSet; i++)
        {
            // In reading order: the player's boxes from the card's left edge, the rival's ending at its right edge.
            float first = left ? -reach + BoxSize / 2f : reach - BoxSize / 2f - (DuelMatch.ArrowsPerSet - 1) * BoxPitch;
            float x = first + i * BoxPitch;
            Image box = UIKit.Picture(card.Transform, "Arrow" + (i + 1), sprites.Disc, new Vector2(x, -40f), new Vector2(BoxSize));
            Text ring = UIKit.Label(box.Transform, "Ring", "", TypeScale.Heading, Palette.TextLight, new Vector2(0f, 2f), new Vector2(BoxSize, BoxSize));
            ring.Bold = true;
            board.ringBoxes[side * DuelMatch.ArrowsPerSet + i] = box;
            board.ringTexts[side * DuelMatch.ArrowsPerSet + i] = ring;
        }
        Text total = UIKit.Label(card.Transform, "Total", "0", TypeScale.Title, Palette.TextLight, new Vector2(inward * (reach - totalWidth / 2f), -40f), new Vector2(totalWidth, 80f), outline: true);
        total.BestFit = true;
        board.totals[side] = total;
    }
}
