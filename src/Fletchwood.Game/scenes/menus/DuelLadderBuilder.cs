/*
 * Builds the duel screen, hidden, and returns the CanvasGroup that shows it. Build puts a
 * DuelPanel on the screen, BuildLadder adds one rung per rival to panel.rungs, and BuildCard makes
 * the single card kept in panel.card. Each rung holds its rival's id and a reference back to the
 * panel, while the card holds the texts and objects that change with the chosen rival. The rivals
 * are read from DuelLadder while building, so later changes to that list add no rungs.
 */
using System.Globalization;
using static Fletchwood.Game.MenuWidgets;

namespace Fletchwood.Game;

/// <summary>
/// The duel ladder's screen: on the left the ladder, its rungs the ten rivals from the first at the foot to the last
/// at the top, each with its state and best match; on the right the chosen rival's card with its Duel button.
/// </summary>
public static class DuelLadderBuilder
{
    public static readonly Vector2 FrameSize = new(1720f, 760f);
    public static readonly Vector2 RungSize = new(620f, 56f);
    /// <summary>
    /// Distance from one rung's centre to the next. Rungs are 56 high, so 8 units stay free between
    /// them; ten rungs take 9 * 64 + 56 = 632 units, which fits the rails' 680.
    /// </summary>
    public const float RungPitch = 64f;

    /// <summary>Adds the screen under the canvas, hidden; returns its group fader.</summary>
    public static CanvasGroup Build(Transform canvas)
    {
        CanvasGroup screen = HiddenScreen(canvas, "DuelScreen");
        ScreenBackdrop(screen.GameObject);
        DuelPanel panel = screen.GameObject.AddComponent<DuelPanel>();
        Transform frame = UIKit.Panel(screen.Transform, "Frame", new Vector2(0f, -80f), FrameSize).Transform;
        BuildLadder(frame, panel);
        panel.card = BuildCard(frame);
        return screen;
    }

    private static void BuildLadder(Transform frame, DuelPanel panel)
    {
        Transform ladder = UIKit.Node(frame, "Ladder", new Vector2(-440f, 0f), new Vector2(700f, 700f)).Transform;
        foreach (float side in new[] { -1f, 1f })
        {
            // The rail's centre is at 310 + 14 = 324 and its inner edge at 313, 3 units clear of
            // the rung's end.
            Image rail = UIKit.Picture(ladder, side < 0f ? "RailLeft" : "RailRight", UISprites.Instance.White, new Vector2(side * (RungSize.X / 2f + 14f), 0f), new Vector2(22f, 680f));
            rail.PreserveAspect = false;
            rail.Color = Palette.WoodDark;
            rail.RaycastTarget = false;
        }
        // Without a DuelLadder instance the list is empty: the screen still gets its rails and
        // card, but no rungs.
        List<rivalOne> rivals = DuelLadder.Instance ? DuelLadder.Instance.rivals : new List<rivalOne>();
        for (int i = 0; i < rivals.Count; i++)
        {
            // Centres the column on the ladder, with the first rival lowest. For ten rivals y runs
            // from -288 in steps of 64 up to 288. The height follows the place in the list, not
            // the rival's id.
            panel.rungs.Add(Rung(ladder, panel, rivals[i], new Vector2(0f, -(rivals.Count - 1) * RungPitch / 2f + i * RungPitch)));
        }
    }

    private static DuelRung Rung(Transform ladder, DuelPanel panel, rivalOne rival, Vector2 position)
    {
        UISprites sprites = UISprites.Instance;
        Image face = UIKit.Picture(ladder, "Rung" + rival.id.ToString(CultureInfo.InvariantCulture), sprites.White, position, RungSize);
        face.PreserveAspect = false;
        face.Color = Palette.PaperShade;
        Button button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        DuelRung rung = face.GameObject.AddComponent<DuelRung>();
        rung.id = rival.id;
        rung.panel = panel;

        // The rung whose card is shown points at the card across the rail.
        rung.face = face;
        // At x = 370 the pointer's left edge is at 346, just past the rail's outer edge at 335.
        Image pointer = UIKit.Picture(face.Transform, "Pointer", sprites.Chevron, new Vector2(RungSize.X / 2f + 60f, 0f), new Vector2(48f));
        pointer.Color = Palette.GoldDark;
        rung.highlight = pointer.GameObject;

        Image step = UIKit.Picture(face.Transform, "Step", sprites.Disc, new Vector2(-RungSize.X / 2f + 40f, 0f), new Vector2(50f));
        // A tunic colour that cannot be parsed falls back to the leaf green instead of failing.
        step.Color = Color.TryParseHex(rival.tunic, out Color tunic) ? tunic : Palette.Leaf;
        UIKit.Label(step.Transform, "Number", rival.id.ToString(CultureInfo.InvariantCulture), TypeScale.Label, Palette.TextLight, Vector2.Zero, new Vector2(50f, 50f), outline: true).Bold = true;
        rung.nameText = UIKit.Label(face.Transform, "Name", "", TypeScale.Label, Palette.Ink, new Vector2(-40f, 0f), new Vector2(380f, 54f), TextAnchor.MiddleLeft);
        rung.nameText.BestFit = true;
        rung.best = UIKit.Label(face.Transform, "Best", "", TypeScale.Label, Palette.EmberRim, new Vector2(180f, 0f), new Vector2(110f, 54f), TextAnchor.MiddleRight);
        rung.best.Bold = true;
        // The lock and the check mark share one place, so they should not show together. Both are
        // created here and handed to the rung, which has to choose.
        rung.locked = UIKit.Picture(face.Transform, "Lock", sprites.Lock, new Vector2(RungSize.X / 2f - 40f, 0f), new Vector2(46f)).GameObject;
        rung.beaten = UIKit.Picture(face.Transform, "Beaten", sprites.Check, new Vector2(RungSize.X / 2f - 40f, 0f), new Vector2(46f)).GameObject;
        // Only the face may catch a press, so that the pictures on top of it do not take presses
        // meant for the button. This must run after all the pictures are added, and it includes
        // inactive ones.
        foreach (Image image in face.GameObject.GetComponentsInChildren<Image>(includeInactive: true))
        {
            image.RaycastTarget = image == face;
        }
        return rung;
    }

    /// <summary>
    /// Builds the one card that serves every rival. The fields given to DuelCard are the parts that
    /// vary; the rim and the emblem are fixed and kept in no field.
    /// </summary>
    private static DuelCard BuildCard(Transform frame)
    {
        UISprites sprites = UISprites.Instance;
        Image panel = UIKit.Panel(frame, "RivalCard", new Vector2(400f, 0f), new Vector2(860f, 700f), dark: true);
        Transform body = panel.Transform;
        DuelCard card = body.GameObject.AddComponent<DuelCard>();
        card.energyPrefab = EnergyPanels.FlyingIcon;

        UIKit.Picture(body, "PortraitRim", sprites.Disc, new Vector2(-290f, 230f), new Vector2(200f)).Color = Palette.GoldDark;
        // Smaller than the disc of 200 behind it, which leaves a gold rim 14 units wide.
        card.portrait = UIKit.Picture(body, "Portrait", sprites.Disc, new Vector2(-290f, 230f), new Vector2(172f));
        UIKit.Picture(body, "Emblem", sprites.Bow, new Vector2(-290f, 230f), new Vector2(110f)).Color = Palette.Paper;
        card.nameText = UIKit.Label(body, "Name", "", TypeScale.Title, Palette.GoldLight, new Vector2(110f, 262f), new Vector2(560f, 90f), TextAnchor.MiddleLeft, outline: true);
        card.nameText.BestFit = true;
        card.ground = UIKit.Label(body, "Ground", "", TypeScale.Caption, Palette.PaperShade, new Vector2(110f, 196f), new Vector2(560f, 48f), TextAnchor.MiddleLeft, outline: true);
        card.ground.BestFit = true;
        card.trait = UIKit.Label(body, "Trait", "", TypeScale.Body, Palette.TextLight, new Vector2(0f, 60f), new Vector2(760f, 120f), outline: true);
        card.trait.BestFit = true;
        card.trait.MinFontSize = TypeScale.Small;
        card.record = UIKit.Label(body, "Record", "", TypeScale.Heading, Palette.GoldLight, new Vector2(0f, -50f), new Vector2(760f, 64f), outline: true);
        card.record.BestFit = true;
        card.reward = UIKit.Label(body, "Reward", "", TypeScale.Caption, Palette.PaperShade, new Vector2(0f, -118f), new Vector2(760f, 50f), outline: true);
        card.reward.BestFit = true;

        // A function rather than a string, because it is used twice: for the button's first label
        // and again by LanguagePair, which needs to rebuild the text when the language changes. An
        // energy cost of 5 would end the label in "-5".
        string DuelAndCost() => DuelTexts.Title + "  -" + LevelCont.EnergyCost.ToString(CultureInfo.InvariantCulture);
        Button duel = UIKit.TextButton(body, "EnterDuel", DuelAndCost(), ButtonStyle.Green, new Vector2(0f, -235f), new Vector2(420f, 120f), sprites.Energy);
        LanguagePair.On(UIKit.LabelOf(duel), DuelAndCost);
        duel.OnClick(card.Challenge);
        card.duelButton = duel.GameObject;
        // Lies at the same centre as the Duel button, so the card should show one or the other;
        // both are handed over as GameObjects, and neither is hidden here.
        RectTransform note = UIKit.Node(body, "LockedNote", new Vector2(0f, -235f), new Vector2(760f, 120f));
        UIKit.Picture(note.Transform, "Lock", sprites.Lock, new Vector2(-330f, 0f), new Vector2(80f));
        card.lockedText = UIKit.Label(note.Transform, "Text", "", TypeScale.Body, Palette.PaperShade, new Vector2(50f, 0f), new Vector2(640f, 100f), TextAnchor.MiddleLeft, outline: true);
        card.lockedText.BestFit = true;
        card.lockedNote = note.GameObject;
        return card;
    }
}
