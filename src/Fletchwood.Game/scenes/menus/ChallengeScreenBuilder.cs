/*
 * Builds a challenge track's screen and, by a separate call, its unlock pop-up, for either of two
 * tracks from the same code. One flag, whether the track is Shooting, picks the component types,
 * names, icon and spacing, so the two sides must stay in step wherever it is tested. Build makes
 * the hidden screen and its panel component, then the row of level slots, the ticket bar and, for
 * shooting, the duel card. Texts, faces and buttons are handed to the level, ticker and tip
 * components through their fields, and clicks are wired to methods of the concrete types.
 */
using System.Globalization;
using static Fletchwood.Game.MenuWidgets;

namespace Fletchwood.Game;

/// <summary>
/// The screens of the two challenge tracks: a ladder of level medallions joined by a rope, each locked one
/// priced in medals, the open ones with their best score and an enter button, and the ticket counter with
/// its video; the marksman's screen also holds the duel's card, which opens the duel ladder. Also their unlock pop-ups.
/// </summary>
public static class ChallengeScreenBuilder
{
    /// <summary>
    /// Sets both the number of slots and the width of the ladder node. The frame's width is fixed
    /// apart from it, so a fifth level needs the spacing or the frame changed too.
    /// </summary>
    public const int SlotsPerTrack = 4;
    public const float SlotSpacing = 360f;

    /// <summary>On the marksman's screen the levels close up to the left to make room for the duel's card.</summary>
    public const float DuelSlotSpacing = 330f;

    /// <summary>
    /// With spacing 330 the slot centres are -495, -165, 165 and 495, and this shift makes them
    /// -665, -335, -5 and 325. The last slot then ends at 475, clear of the duel card, which begins
    /// at 565, and the first starts at -815, inside the frame's edge at -900.
    /// </summary>
    public const float DuelTrackShift = -170f;
    public static readonly Vector2 DuelCardSize = new(300f, 440f);

    /// <summary>Adds a track's screen under the canvas, hidden; returns its group fader.</summary>
    public static CanvasGroup Build(Transform canvas, ChallengeTrack track)
    {
        bool shooting = track == ChallengeTrack.Shooting;
        CanvasGroup screen = HiddenScreen(canvas, shooting ? "ShootingScreen" : "HuntingScreen");
        ScreenBackdrop(screen.GameObject);
        // The component has to match the track, since TicketBar casts the panel back to the same
        // concrete type.
        ChallengePanel panel = shooting ? screen.GameObject.AddComponent<ShootingPanel>() : screen.GameObject.AddComponent<HuntingPanel>();
        float spacing = shooting ? DuelSlotSpacing : SlotSpacing, shift = shooting ? DuelTrackShift : 0f;
        Transform frame = UIKit.Panel(screen.Transform, "Frame", new Vector2(0f, -100f), new Vector2(shooting ? 1800f : 1560f, 700f)).Transform;
        UIKit.Label(frame, "Goal", shooting ? "challenge_shooting_goal" : "challenge_hunting_goal",
            TypeScale.Body, Palette.InkSoft, new Vector2(shift, -90f), new Vector2(1300f, 50f), anchor: new Vector2(0.5f, 1f));

        Transform ladder = UIKit.Node(frame, "Track", new Vector2(shift, 30f), new Vector2(spacing * SlotsPerTrack, 380f)).Transform;
        Sprite icon = shooting ? MenuArt.Instance.Target : MenuArt.Instance.Antlers;
        for (int k = 0; k < SlotsPerTrack; k++)
        {
            Slot(ladder, k, icon, shooting, spacing);
        }
        TicketBar(frame, panel, shooting, shift);
        if (shooting)
        {
            DuelCard(frame);
        }
        return screen;
    }

    /// <summary>
    /// Builds one level's slot: the open and the locked face on the same spot, with the score and
    /// the enter button beside them and not inside either. Both faces are left active here; which
    /// one shows is up to the level component that receives them at the end.
    /// </summary>
    private static void Slot(Transform ladder, int k, Sprite icon, bool shooting, float spacing)
    {
        UISprites sprites = UISprites.Instance;
        // Centres the row on the ladder whatever the spacing: the factor runs -1.5, -0.5, 0.5,
        // 1.5, so at 360 the slots stand at -540, -180, 180 and 540.
        RectTransform slot = UIKit.Node(ladder, "Level" + (k + 1).ToString(CultureInfo.InvariantCulture), new Vector2((k - (SlotsPerTrack - 1) / 2f) * spacing, 0f), new Vector2(300f, 380f));
        Image? line = null;
        // The last slot has no neighbour to be joined to, so its line stays null and is handed on
        // as null.
        if (k < SlotsPerTrack - 1)
        {
            // Lies halfway to the next slot at the medallions' height of 60. Rings are 200 wide,
            // so at spacing 330 the gap is 130 and the rope 140, which tucks 5 under each ring; it
            // is made before the faces so that they cover its ends.
            line = UIKit.Picture(slot.Transform, "Line", sprites.Button(ButtonStyle.Orange), new Vector2(spacing / 2f, 60f), new Vector2(spacing - 190f, 30f));
            line.BorderScale = 0.25f;
        }
        string number = (k + 1).ToString(CultureInfo.InvariantCulture);

        RectTransform active = UIKit.Node(slot.Transform, "Active", Vector2.Zero, new Vector2(300f, 380f));
        Medallion(active.Transform, Palette.Gold, Palette.Paper, icon);
        Text activeName = UIKit.Label(active.Transform, "Name", "", TypeScale.Heading, Palette.Ink, new Vector2(0f, -70f), new Vector2(280f, 56f));
        activeName.Bold = true;
        LanguagePair.On(activeName, "Level " + number, "第" + number + "关");

        RectTransform locked = UIKit.Node(slot.Transform, "Unactive", Vector2.Zero, new Vector2(300f, 380f));
        Medallion(locked.Transform, Palette.Stone, Palette.StoneLight, sprites.Lock);
        Text lockedName = UIKit.Label(locked.Transform, "Name", "", TypeScale.Heading, Palette.InkSoft, new Vector2(0f, -70f), new Vector2(280f, 56f));
        lockedName.Bold = true;
        LanguagePair.On(lockedName, "Level " + number, "第" + number + "关");
        int price = ChallengeTrack.UnlockPrice(k);
        // A level without a price gets no tag, though it still has a locked face and its click
        // area.
        if (price > 0)
        {
            Transform tag = UIKit.Panel(locked.Transform, "Price", new Vector2(0f, -140f), new Vector2(190f, 76f), dark: true).Transform;
            UIKit.Picture(tag, "Medal", sprites.Medal, new Vector2(-52f, 4f), new Vector2(70f));
            UIKit.Label(tag, "Value", "x" + price, TypeScale.Body, Palette.GoldLight, new Vector2(26f, 0f), new Vector2(110f, 60f), outline: true);
        }
        // A child of the locked face, so the click area goes away with it and an open level can't
        // bring up the unlock pop-up.
        Button offer = HitArea(locked.Transform, "Offer", new Vector2(0f, 20f), new Vector2(300f, 340f)).GameObject.AddComponent<Button>();

        Text score = UIKit.Label(slot.Transform, "Score", "0", TypeScale.Body, Palette.Ink, new Vector2(40f, -118f), new Vector2(140f, 44f), TextAnchor.MiddleLeft);
        score.Bold = true;
        // Hangs from the score, not the slot, so hiding or moving the score takes its caption
        // along.
        UIKit.Label(score.Transform, "Caption", "challenge_best", TypeScale.Label, Palette.InkSoft, new Vector2(-140f, 0f), new Vector2(130f, 44f), TextAnchor.MiddleRight);
        Button go = UIKit.TextButton(slot.Transform, "Go", "challenge_play", ButtonStyle.Green, new Vector2(0f, -184f), new Vector2(220f, 84f), sprites.Ticket);

        ChallengeLevel level = shooting ? slot.GameObject.AddComponent<ShootingLevel>() : slot.GameObject.AddComponent<HuntingLevel>();
        level.active = active.GameObject;
        level.unactive = locked.GameObject;
        level.openBtn = go.GameObject;
        level.scoreRecord = score;
        level.line = line;
        // The handlers are taken from the concrete types. A further kind of level would pass both
        // tests and be left with two dead buttons, so it needs its own branch here.
        if (level is ShootingLevel shot)
        {
            offer.OnClick(shot.ShowTip);
            go.OnClick(shot.EnterLevel);
        }
        else if (level is HuntingLevel hunt)
        {
            offer.OnClick(hunt.ShowTip);
            go.OnClick(hunt.EnterLevel);
        }
    }

    // A round medal face at height y: a coloured ring, a lighter face and the symbol.
    private static void Medallion(Transform parent, Color ring, Color face, Sprite symbol, float y = 60f)
    {
        // Discs are stacked from the back, as later children are drawn on top. The shadow is 6
        // wider than the ring and 8 lower, so it shows mostly beneath; the face is 32 narrower,
        // which leaves a rim of 16.
        UISprites sprites = UISprites.Instance;
        Image shadow = UIKit.Picture(parent, "Shadow", sprites.Disc, new Vector2(0f, y - 8f), new Vector2(206f));
        shadow.Color = Palette.Shade;
        UIKit.Picture(parent, "Ring", sprites.Disc, new Vector2(0f, y), new Vector2(200f)).Color = ring;
        UIKit.Picture(parent, "Face", sprites.Disc, new Vector2(0f, y), new Vector2(168f)).Color = face;
        // The lock is left white to keep its picture's own colours, while other symbols are tinted
        // dark to stand out on the pale face.
        UIKit.Picture(parent, "Symbol", symbol, new Vector2(0f, y), new Vector2(118f)).Color = symbol == sprites.Lock ? Color.White : Palette.WoodDark;
    }

    // The duel's card at the right end of the marksman's screen: its emblem, what it is, and the button to its ladder.
    private static void DuelCard(Transform frame)
    {
        UISprites sprites = UISprites.Instance;
        Image card = UIKit.Panel(frame, "DuelCard", new Vector2(715f, 30f), DuelCardSize, dark: true);
        Medallion(card.Transform, Palette.Berry, Palette.Paper, sprites.Bow, 110f);
        UIKit.Label(card.Transform, "Name", "title_duel", TypeScale.Heading, Palette.GoldLight, new Vector2(0f, -22f), new Vector2(280f, 60f), outline: true).Bold = true;
        UIKit.Label(card.Transform, "About", "duel_about", TypeScale.Caption, Palette.PaperShade, new Vector2(0f, -82f), new Vector2(270f, 70f), outline: true).BestFit = true;
        Button open = UIKit.TextButton(card.Transform, "DuelButton", "title_duel", ButtonStyle.Green, new Vector2(0f, -166f), new Vector2(240f, 84f), sprites.Bow);
        // A dark cover with a lock over the button, stretched to follow its size. It doesn't catch
        // the pointer itself, so clicks still reach the button and OpenDuelBtn has to deal with
        // them while the duel is locked.
        Image mask = UIKit.Picture(open.Transform, "Mask", sprites.Button(ButtonStyle.Blue, ButtonState.Disabled), Vector2.Zero, new Vector2(240f, 84f));
        mask.RectTransform.Stretch();
        mask.Color = new Color(0.25f, 0.25f, 0.25f, 0.8f);
        mask.RaycastTarget = false;
        UIKit.Picture(mask.Transform, "Lock", sprites.Lock, new Vector2(-80f, 4f), new Vector2(60f));
        open.GameObject.AddComponent<OpenDuelBtn>().mask = mask.GameObject;
    }

    /// <summary>
    /// Takes the same shift as the ladder, so that the bar stays centred under the levels when the
    /// duel card pushes them left.
    /// </summary>
    private static void TicketBar(Transform frame, ChallengePanel panel, bool shooting, float shift)
    {
        UISprites sprites = UISprites.Instance;
        Transform bar = UIKit.Panel(frame, "Tickets", new Vector2(shift, 60f), new Vector2(900f, 100f), dark: true, new Vector2(0.5f, 0f)).Transform;
        UIKit.Picture(bar, "Icon", sprites.Ticket, new Vector2(-380f, 4f), new Vector2(96f));
        UIKit.Label(bar, "Caption", "challenge_tickets", TypeScale.Body, Palette.TextLight, new Vector2(-230f, 0f), new Vector2(180f, 60f), TextAnchor.MiddleLeft, outline: true);
        Text count = UIKit.Label(bar, "Count", "", TypeScale.Heading, Palette.GoldLight, new Vector2(-40f, 0f), new Vector2(160f, 70f), outline: true);
        count.Bold = true;
        Button video = UIKit.TextButton(bar, shooting ? "ShootingTicketVideo" : "HuntingTicketVideo", "challenge_ticket_video", ButtonStyle.Orange, new Vector2(250f, 0f), new Vector2(320f, 84f), sprites.Reward());
        // The casts hold because Build chose the panel by this same flag; a mismatched pair would
        // throw here while the screen is being built.
        if (shooting)
        {
            bar.GameObject.AddComponent<ShootingTicker>().text = count;
            video.OnClick(((ShootingPanel)panel).ShotVideoBtn);
        }
        else
        {
            bar.GameObject.AddComponent<HuntingTicker>().text = count;
            video.OnClick(((HuntingPanel)panel).HuntVideoBtn);
        }
    }

    /// <summary>Adds a track's unlock pop-up under the canvas; it hides itself and waits for its event.</summary>
    public static void BuildUnlockTip(Transform canvas, ChallengeTrack track)
    {
        bool shooting = track == ChallengeTrack.Shooting;
        RectTransform root = Layer(canvas, shooting ? "ShootingUnlock" : "HuntingUnlock");
        Veil(root.GameObject);
        ChallengeTip tip = shooting ? root.GameObject.AddComponent<ShootingTip>() : root.GameObject.AddComponent<HuntingTip>();
        // The base type isn't used for closing or unlocking, so both actions are bound through
        // casts that rest on the choice made a line earlier.
        Action close = shooting ? ((ShootingTip)tip).CloseTip : ((HuntingTip)tip).CloseTip;
        Transform body = PopUpBody(root.Transform, "challenge_unlock_title", new Vector2(700f, 470f), close).Transform;
        Text caption = UIKit.Label(body, "Caption", "", TypeScale.Body, Palette.Ink, new Vector2(0f, 90f), new Vector2(600f, 56f));
        // Used for both tracks despite its name; it is given the caption, which starts out empty.
        caption.GameObject.AddComponent<HuntingTipChance>().text = caption;
        UIKit.Picture(body, "Medal", UISprites.Instance.Medal, new Vector2(-70f, -4f), new Vector2(120f));
        Text price = UIKit.Label(body, "UnlockPrice", "", TypeScale.Display, Palette.GoldDark, new Vector2(70f, -4f), new Vector2(200f, 100f), TextAnchor.MiddleLeft);
        price.Bold = true;
        tip.medalText = price;
        Action unlock = shooting ? ((ShootingTip)tip).Unlock : ((HuntingTip)tip).Unlock;
        UIKit.TextButton(body, "UnlockButton", "challenge_unlock", ButtonStyle.Green, new Vector2(0f, -150f), new Vector2(320f, 100f), UISprites.Instance.Medal).OnClick(unlock);
    }
}
