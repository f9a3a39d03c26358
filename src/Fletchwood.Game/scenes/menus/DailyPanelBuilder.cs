/*
 * Builds the daily missions pop-up in code and returns its DailyPanel. Build makes the root, the
 * dimming and the body, then calls Slot once for each mission card and TotalBar once for the strip
 * below. Those two methods attach a component to the picture they create and fill its fields with
 * the labels, pictures and buttons it will drive. Texts, bars and digits get only starting values
 * here, so the components must set the real ones.
 */
namespace Fletchwood.Game;

/// <summary>
/// The daily missions pop-up: today's three mission cards side by side, and the total-mission bar with its
/// video button below them.
/// </summary>
public static class DailyPanelBuilder
{
    public const string Name = "DailyPanel";
    public static readonly Vector2 SlotSize = new(430f, 540f);

    public static DailyPanel Build(Transform canvas)
    {
        Transform root = CasualWidgets.ScreenRoot(canvas, Name);
        CasualWidgets.Dim(root);
        DailyPanel panel = root.GameObject.AddComponent<DailyPanel>();
        Image body = UIKit.Panel(root, "Body", new Vector2(0f, -50f), new Vector2(1480f, 860f));
        panel.dailyData = DailyMissionTable.Create();
        UIKit.TitlePlate(body.Transform, "Title", "daily_title", new Vector2(0f, 10f), new Vector2(600f, 110f), new Vector2(0.5f, 1f));
        // Closing goes out as a CloseDaily broadcast instead of a call on the panel, so the pop-up
        // closes only if something listens for that event.
        CasualWidgets.CloseButton(body.Transform, () => EventCenter.Broadcast(EventType.CloseDaily));

        Transform slots = CasualWidgets.Box(body.Transform, "Missions", new Vector2(0f, 60f), new Vector2(1400f, SlotSize.Y));
        // Slot places its cards for a count of three. With another value of DailyGrid.Slots the
        // row would no longer be centred on the body.
        for (int k = 0; k < DailyGrid.Slots; k++)
        {
            Slot(slots, k);
        }
        TotalBar(body.Transform);
        return panel;
    }

    /// <summary>
    /// Builds card k with its centre at x = (k - 1) * 465, which gives -465, 0 and 465 for k = 0, 1
    /// and 2. Cards 430 wide then stand 35 units apart, and the row spans 1360 of the 1400 units of
    /// its box.
    /// </summary>
    private static void Slot(Transform parent, int k)
    {
        CasualSprites casual = CasualWidgets.Casual;
        UISprites sprites = CasualWidgets.Sprites;
        Image halo = CasualWidgets.Mark(parent, "Halo" + k, sprites.Glow, new Vector2((k - 1) * 465f, 0f), SlotSize + new Vector2(120f));
        halo.Color = Palette.GoldLight.WithAlpha(0.8f);
        Image background = UIKit.Picture(parent, "Mission" + k, casual.Slot, new Vector2((k - 1) * 465f, 0f), SlotSize);
        // The halo was made beside the card at the same centre. Keeping its world position leaves
        // it there as it becomes the card's child, so it moves and hides with the card; as first
        // child it comes before the card's other contents.
        halo.Transform.SetParent(background.Transform, worldPositionStays: true);
        halo.Transform.SetAsFirstSibling();
        DailyMessionPanel slot = background.GameObject.AddComponent<DailyMessionPanel>();
        slot.currentBg = background;
        slot.halo = halo.GameObject;
        // Index 0 is the plain face that the card already shows, index 1 the lit one.
        slot.background = new[] { casual.Slot, casual.SlotLit };
        slot.image = new[] { sprites.Coin, sprites.Medal, sprites.Energy, sprites.Ticket };
        slot.figure = casual.Digits;

        Image plate = UIKit.Picture(background.Transform, "TitlePlate", sprites.Button(ButtonStyle.Blue), new Vector2(0f, 220f), new Vector2(340f, 84f)).Through();
        slot.titleText = CasualWidgets.Bright(plate.Transform, "titleText", "", TypeScale.Button, new Vector2(0f, 4f), new Vector2(290f, 60f));
        slot.describeText = CasualWidgets.Ink(background.Transform, "describeText", "", TypeScale.Label, new Vector2(0f, 130f), new Vector2(380f, 80f));
        // A child of the description, so it hides with that text; the offset of 104 is measured
        // from the text's centre.
        slot.star = CasualWidgets.Mark(slot.describeText.Transform, "Star", sprites.StarLit, new Vector2(104f, 0f), new Vector2(38f)).GameObject;

        // Progress: a bar, with the capped count over the need in digits.
        Transform progress = CasualWidgets.Box(background.Transform, "Progress", new Vector2(0f, 42f), new Vector2(380f, 70f));
        slot.messionPercentImage = UIKit.ProgressBar(progress, "Bar", new Vector2(-50f, 0f), new Vector2(250f, 40f), Palette.Leaf, 0f);
        // Current and Need are one picture each, so each shows a single digit sprite at a time,
        // starting at Digits[0].
        slot.currentMessionPercet = CasualWidgets.Mark(progress, "Current", casual.Digits[0], new Vector2(110f, 0f), new Vector2(40f, 56f));
        Text slash = CasualWidgets.Ink(progress, "Slash", "/", TypeScale.Heading, new Vector2(140f, 0f), new Vector2(30f, 60f));
        slash.Color = Palette.InkSoft;
        slot.totaltMessionPercet = CasualWidgets.Mark(progress, "Need", casual.Digits[0], new Vector2(170f, 0f), new Vector2(40f, 56f));

        Image reward = UIKit.Panel(background.Transform, "Reward", new Vector2(0f, -70f), new Vector2(360f, 120f), dark: true).Through();
        slot.icon = CasualWidgets.Mark(reward.Transform, "icon", sprites.Coin, new Vector2(-120f, 0f), new Vector2(92f));
        slot.rewardText = CasualWidgets.Bright(reward.Transform, "rewardText", "", TypeScale.Body, new Vector2(40f, 2f), new Vector2(230f, 60f));

        var size = new Vector2(300f, 100f);
        // The go, claim and claimed buttons share one place and size, so they are alternatives.
        // None is hidden here; the slot gets their GameObjects to switch between them.
        slot.unClaimBtn = UIKit.TextButton(background.Transform, "unClaimBtn", "daily_go", ButtonStyle.Blue, new Vector2(0f, -200f), size).Wire(slot.GoBtn).GameObject;
        slot.claimBtn = UIKit.TextButton(background.Transform, "claimBtn", "sign_claim", ButtonStyle.Green, new Vector2(0f, -200f), size).Wire(slot.ClaimBtn).GameObject;
        // Made after the go and claim buttons but before the claimed button, so the veil comes
        // over the first two and under the last. Changing this order would tint the claimed button
        // as well.
        Image veil = UIKit.Picture(background.Transform, "ClaimedMask", casual.Slot, Vector2.Zero, SlotSize).Through();
        veil.Color = Palette.Night.WithAlpha(0.35f);
        slot.ClaimedMask = veil.GameObject;
        Button claimed = UIKit.TextButton(background.Transform, "claimedBtn", "daily_claimed", ButtonStyle.Green, new Vector2(0f, -200f), size, casual.Stamp).Wire(slot.ClaimedBtn);
        // Only the picture changes to the disabled look. Interactable is not touched, and the
        // handler wired above stays in place.
        claimed.GameObject.GetComponent<Image>()!.Sprite = CasualWidgets.Sprites.Button(ButtonStyle.Green, ButtonState.Disabled);
        slot.claimedBtn = claimed.GameObject;
    }

    private static void TotalBar(Transform body)
    {
        Image strip = UIKit.Panel(body, "TotalMission", new Vector2(0f, -320f), new Vector2(1380f, 150f), dark: true);
        DailyTotalMession total = strip.GameObject.AddComponent<DailyTotalMession>();
        CasualWidgets.Mark(strip.Transform, "Medal", CasualWidgets.Sprites.Medal, new Vector2(-610f, 4f), new Vector2(100f));
        CasualWidgets.Bright(strip.Transform, "Explain", "daily_video_explain",
            TypeScale.Label, new Vector2(-170f, 30f), new Vector2(760f, 44f), TextAnchor.MiddleLeft);
        total.slider = UIKit.ProgressBar(strip.Transform, "slider", new Vector2(-260f, -26f), new Vector2(580f, 40f), Palette.Gold, 0f);
        // The starting text agrees with the bar, which is created at 0.
        total.text = CasualWidgets.Bright(strip.Transform, "text", "0/3", TypeScale.Body, new Vector2(90f, -26f), new Vector2(110f, 50f));
        Button video = UIKit.TextButton(strip.Transform, "vedioBtn", "x2", ButtonStyle.Orange, new Vector2(500f, 0f), new Vector2(280f, 104f), CasualWidgets.Sprites.Reward());
        total.vedioBtn = video.Wire(total.VedioClaimBtn);
        total.Claimed = CasualWidgets.Casual.Stamp;
        total.yilingqu = CasualWidgets.Casual.Stamp;
    }
}
