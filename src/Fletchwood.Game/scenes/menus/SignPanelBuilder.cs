/*
 * Builds the sign-in pop-up under a canvas and returns its SignPanel component with the data and
 * buttons attached. Build stores the rewards on the panel first, because both the number of cards
 * and their icons are read back from that array. It then lays out a grid, calls DayCard once per
 * reward, and hands the panel its three button objects, whose clicks go to the panel's own
 * methods. Each card carries a SignCont holding references to its texts, icon and masks, so the
 * widgets are made here while their later state is left to those components.
 */
namespace Fletchwood.Game;

/// <summary>The seven-day sign-in pop-up: seven day cards (the seventh gives a bow), the take buttons and a close button.</summary>
public static class SignPanelBuilder
{
    public const string Name = "SignPanel";
    /// <summary>
    /// The grid's cells, the card backgrounds and the three masks share this size, so a mask covers
    /// its card exactly. The grid's fit in the board depends on it too.
    /// </summary>
    public static readonly Vector2 CardSize = new(300f, 250f);

    /// <summary>The space between the two take buttons.</summary>
    public const float ClaimButtonGap = 40f;

    /// <summary>What the seven days pay.</summary>
    public static SignData[] Rewards() => new[]
    {
        new SignData { id = 1, type = SignType.Coins, num = 500 },
        new SignData { id = 2, type = SignType.Energy, num = 20 },
        new SignData { id = 3, type = SignType.Coins, num = 1000 },
        new SignData { id = 4, type = SignType.Ticket, num = 2 },
        new SignData { id = 5, type = SignType.Medal, num = 5 },
        new SignData { id = 6, type = SignType.Coins, num = 2000 },
        new SignData { id = 7, type = SignType.Equipment, num = 1 },
    };

    public static SignPanel Build(Transform canvas)
    {
        Transform root = CasualWidgets.ScreenRoot(canvas, Name);
        SignPanel panel = root.GameObject.AddComponent<SignPanel>();
        panel.signData = Rewards();
        Image body = UIKit.Panel(root, "Body", new Vector2(0f, -40f), new Vector2(1420f, 880f));
        CasualWidgets.Dim(root);
        UIKit.TitlePlate(body.Transform, "Title", "sign_title", new Vector2(0f, 10f), new Vector2(640f, 110f), new Vector2(0.5f, 1f));
        CasualWidgets.CloseButton(body.Transform, panel.CloseSignFrame);

        // Card → Days → Board → Body → panel: the card finds its panel four levels up.
        Transform board = CasualWidgets.Box(body.Transform, "Board", new Vector2(0f, 40f), new Vector2(1300f, 540f));
        Transform days = CasualWidgets.Box(board, "Days", Vector2.Zero, new Vector2(1300f, 540f));
        // Four columns put the seven cards in rows of four and three. The width is 4 × 300 + 3 ×
        // 24 = 1272 of the board's 1300, and the height 2 × 250 + 30 = 530 of 540, so a larger
        // card or gap needs a larger board.
        GridLayoutGroup grid = days.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = CardSize;
        grid.Spacing = new Vector2(24f, 30f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 4;
        grid.ChildAlignment = TextAnchor.MiddleCenter;
        Sprite[] icons = IconsByDay(panel.signData);
        for (int d = 0; d < panel.signData.Length; d++)
        {
            DayCard(days, d, icons);
        }

        Transform buttons = CasualWidgets.Box(body.Transform, "Buttons", new Vector2(0f, -340f), new Vector2(900f, 110f));
        panel.ClaimedBtn = UIKit.TextButton(buttons, "ClaimedBtn", "sign_tomorrow", ButtonStyle.Green, Vector2.Zero, new Vector2(500f, 104f), CasualWidgets.Casual.Stamp)
            .Wire(panel.SignedBtnClick).GameObject;
        // TextButton is given the Green style, and its picture is swapped here for the disabled
        // one. The click stays wired to SignedBtnClick, so the button looks spent but still
        // answers a press.
        panel.ClaimedBtn.GetComponent<Image>()!.Sprite = CasualWidgets.Sprites.Button(ButtonStyle.Green, ButtonState.Disabled);
        // It stands where the two take buttons are, and shows once they have gone.
        panel.ClaimedBtn.SetActive(false);
        // Side by side with a gap, so that neither covers the other.
        var takeSize = new Vector2(370f, 104f);
        // Half a button plus half the gap: 185 + 20 = 205. The left button then runs from -390 to
        // -20 and the right from 20 to 390, which leaves the 40 units between them.
        float takeX = takeSize.X / 2f + ClaimButtonGap / 2f;
        panel.ClaimBtn = UIKit.TextButton(buttons, "ClaimBtn", "sign_claim", ButtonStyle.Green, new Vector2(-takeX, 0f), takeSize).Wire(panel.SignBtnClick).GameObject;
        panel.ClaimThreeBtn = UIKit.TextButton(buttons, "ClaimThreeBtn", "sign_claim_three", ButtonStyle.Orange, new Vector2(takeX, 0f), takeSize, CasualWidgets.Sprites.Reward())
            .Wire(panel.SignThreeBtnClick).GameObject;
        return panel;
    }

    /// <summary>
    /// Gives one sprite per day, in the order of the days. Every type without an arm of its own
    /// falls through to the bow, so a new SignType needs an arm here or its card shows a bow.
    /// </summary>
    private static Sprite[] IconsByDay(SignData[] days) => Array.ConvertAll(days, d => d.type switch
    {
        SignType.Coins => CasualWidgets.Sprites.Coin,
        SignType.Medal => CasualWidgets.Sprites.Medal,
        SignType.Ticket => CasualWidgets.Sprites.Ticket,
        SignType.Energy => CasualWidgets.Sprites.Energy,
        _ => ShopPictures.Bow("sign-bow", SignPanel.SeventhDayItem + 1),
    });

    /// <summary>
    /// Makes the card for zero-based day d. The grid places it, hence the zero position. The
    /// claimed mask is made after the plate, icon and text so that its translucent tint and stamp
    /// lie over them.
    /// </summary>
    private static void DayCard(Transform days, int d, Sprite[] icons)
    {
        CasualSprites casual = CasualWidgets.Casual;
        // Names count from one while d counts from zero, so d == 6 is "Day7", the only card on the
        // lit slot.
        Image background = UIKit.Picture(days, "Day" + (d + 1), d == 6 ? casual.SlotLit : casual.Slot, Vector2.Zero, CardSize);
        Image unClaim = UIKit.Picture(background.Transform, "unClaimMask", casual.CardDark, Vector2.Zero, CardSize).Through();
        Image claim = UIKit.Picture(background.Transform, "claimMask", casual.CardSelected, Vector2.Zero, CardSize).Through();
        Image glow = CasualWidgets.Mark(claim.Transform, "Glow", CasualWidgets.Sprites.Glow, new Vector2(0f, 10f), new Vector2(220f));
        glow.Color = Palette.GoldLight.WithAlpha(0.7f);
        Image plate = UIKit.Picture(background.Transform, "Plate", CasualWidgets.Sprites.Button(ButtonStyle.Blue), new Vector2(0f, 92f), new Vector2(220f, 64f)).Through();
        Text title = CasualWidgets.Bright(plate.Transform, "title", "", TypeScale.Label, new Vector2(0f, 3f), new Vector2(180f, 44f));
        Image icon = CasualWidgets.Mark(background.Transform, "icon", icons[d], new Vector2(0f, 5f), new Vector2(110f));
        Text describe = CasualWidgets.Ink(background.Transform, "describe", "", TypeScale.Label, new Vector2(0f, -86f), new Vector2(260f, 44f));
        describe.Bold = true;
        Image claimed = UIKit.Picture(background.Transform, "ClaimedMask", casual.Slot, Vector2.Zero, CardSize).Through();
        claimed.Color = Palette.Night.WithAlpha(0.4f);
        CasualWidgets.Mark(claimed.Transform, "Stamp", casual.Stamp, new Vector2(0f, -20f), new Vector2(120f));

        SignCont card = background.GameObject.AddComponent<SignCont>();
        card.title = title;
        card.icon = icon;
        card.describe = describe;
        card.unClaimMask = unClaim.GameObject;
        card.claimMask = claim.GameObject;
        card.ClaimedMask = claimed.GameObject;
        // The card gets the whole array, not just its own day's sprite. All seven cards hold the
        // same instance, so changing an entry changes it for each of them.
        card.iconSprite = icons;
    }
}
