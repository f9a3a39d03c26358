/*
 * Builds the results screen once, before the duel is played, and leaves a DuelResults component
 * holding the parts that change. DuelStage.BuildScreens hands BuildResults to LevelPanels.Build as
 * the maker of its results screen. Texts that depend only on the rival are bound here, while the
 * title, the score and the set rows start empty and the coins at "0". Control comes back through
 * the buttons, whose listeners call methods of that same component. Header and SetRow both lay out
 * their texts with Cells, which keeps the captions above their columns.
 */
namespace Fletchwood.Game;

/// <summary>
/// A duel's results screen, built from the results screen's parts: the title plate, a dark frame with the match
/// score between the two archers' names, the cream column of the sets (and a shoot-off), the reward row with the
/// coins and the first win's medal, and the buttons Home, Replay and Next rival.
/// </summary>
public static class DuelPanels
{
    /// <summary>Rows for the longest match: five sets and a shoot-off shot twice.</summary>
    public const int SetRows = 7;

    /// <summary>
    /// Sets the pitch of the set rows (56 + 4 = 60) and also the height of the cells, the header's
    /// included.
    /// </summary>
    private const float RowHeight = 56f;
    /// <summary>
    /// The height places the header, the set rows and the reward row; the width sizes only the
    /// panel, since the rows are a fixed 760 wide, leaving 30 on each side.
    /// </summary>
    private static readonly Vector2 ColumnSize = new(820f, 600f);

    /// <summary>Adds the duel's results screen (hidden until the match is over) to a level's canvas, against <paramref name="rival"/>.</summary>
    public static DuelResults BuildResults(Transform canvas, rivalOne rival)
    {
        UISprites sprites = UISprites.Instance;
        Transform layer = PanelKit.Layer(canvas, "DuelResults", visible: false);
        PanelKit.Shade(layer, alpha: 0.72f);
        // Added before the parts, because each one is stored in its fields as it is made and the
        // button listeners bind to its methods.
        DuelResults results = layer.GameObject.AddComponent<DuelResults>();
        // The group must already be on the layer: the "!" only quiets the compiler and checks
        // nothing at run time.
        results.canvasGroup = layer.GameObject.GetComponent<CanvasGroup>()!;
        results.title = UIKit.LabelOf(UIKit.TitlePlate(layer, "Title", "", new Vector2(0f, -92f), new Vector2(760f, 120f), new Vector2(0.5f, 1f)));

        // Centred at -470 and 760 wide, the frame spans -850 to -90; the column, at 440 and 820
        // wide, spans 30 to 850, so the pair sits evenly about the middle.
        Image frame = UIKit.Panel(layer, "MatchFrame", new Vector2(-470f, 70f), new Vector2(760f, 460f), dark: true);
        // The label gets no text key: its words are composed from the rival by the function given
        // to LanguagePair.
        LanguagePair.On(UIKit.Label(frame.Transform, "Rival", "", TypeScale.Heading, Palette.GoldLight, new Vector2(0f, 170f), new Vector2(700f, 64f), outline: true),
            () => DuelTexts.Heading(rival)).BestFit = true;
        LanguagePair.On(UIKit.Label(frame.Transform, "Ground", "", TypeScale.Caption, Palette.PaperShade, new Vector2(0f, 118f), new Vector2(700f, 44f), outline: true),
            () => DuelTexts.Ground(rival)).BestFit = true;
        results.score = UIKit.Label(frame.Transform, "Score", "", TypeScale.Display + 40, Palette.TextLight, new Vector2(0f, 10f), new Vector2(600f, 170f), outline: true);
        results.score.Bold = true;
        UIKit.Label(frame.Transform, "You", "duel_you", TypeScale.Heading, Palette.LeafLight, new Vector2(-170f, -100f), new Vector2(300f, 60f), outline: true).BestFit = true;
        LanguagePair.On(UIKit.Label(frame.Transform, "RivalName", "", TypeScale.Heading, Palette.EmberLight, new Vector2(170f, -100f), new Vector2(300f, 60f), outline: true),
            () => DuelTexts.Name(rival)).BestFit = true;
        UIKit.Label(frame.Transform, "Caption", "duel_set_points", TypeScale.Caption, Palette.PaperShade, new Vector2(0f, -160f), new Vector2(400f, 44f), outline: true);

        Image column = UIKit.Panel(layer, "SetColumn", new Vector2(440f, 70f), ColumnSize);
        column.RaycastTarget = false;
        Header(column.Transform);
        results.setRows = new Transform[SetRows];
        for (int i = 0; i < SetRows; i++)
        {
            results.setRows[i] = SetRow(column.Transform, i);
        }
        // Measured from the column's bottom edge: -300 + 70 = -230, so at 84 tall its top lies at
        // -188.
        Transform reward = Row(column.Transform, "RewardRow", -ColumnSize.Y / 2f + 70f, 760f, 84f);
        UIKit.Label(reward, "Label", "results_reward", TypeScale.Heading, Palette.Ink, new Vector2(-250f, 0f), new Vector2(240f, 70f), TextAnchor.MiddleLeft);
        UIKit.Picture(reward, "Coin", sprites.Coin, new Vector2(-60f, 0f), new Vector2(72f));
        results.coins = UIKit.Label(reward, "Gold", "0", TypeScale.Title, Palette.GoldDark, new Vector2(60f, 0f), new Vector2(180f, 76f), TextAnchor.MiddleLeft);
        // The icon and its fixed "+1" share one node, so that switching medalRow covers both.
        GameObject medal = UIKit.Node(reward, "Medal", new Vector2(270f, 0f), new Vector2(220f, 80f)).GameObject;
        UIKit.Picture(medal.Transform, "Icon", sprites.Medal, new Vector2(-60f, 0f), new Vector2(76f));
        UIKit.Label(medal.Transform, "Count", "+1", TypeScale.Title, Palette.GoldDark, new Vector2(40f, 0f), new Vector2(110f, 76f), TextAnchor.MiddleLeft);
        results.medalRow = medal;

        var size = new Vector2(380f, 124f);
        // The buttons all pass Vector2.Zero and leave their places to this row.
        Transform buttons = PanelKit.ButtonRow(layer, size, 100f);
        Button home = UIKit.TextButton(buttons, "DuelHome", "button_home", ButtonStyle.Blue, Vector2.Zero, size, sprites.Back);
        home.OnClick.AddListener(results.Home);
        // The back key goes home, as on a level's results.
        home.IsCancel = true;
        UIKit.TextButton(buttons, "DuelReplay", "duel_again", ButtonStyle.Orange, Vector2.Zero, size, sprites.Energy).OnClick.AddListener(results.Replay);
        Button next = UIKit.TextButton(buttons, "DuelNextRival", "duel_next_rival", ButtonStyle.Green, Vector2.Zero, size, sprites.Chevron);
        next.OnClick.AddListener(results.NextRival);
        // The only button the component keeps a reference to.
        results.nextButton = next.GameObject;

        // The curves find their targets by name under the layer, so renaming "MatchFrame" or
        // "Title" means changing the paths here too. The frame grows from 0.6 past full size to
        // 1.05, then settles at 1; the title unfolds in height only.
        var opening = new AnimationClip("Open", 0.45f)
            .AddCurve("MatchFrame", "localScale.x", (0f, 0.6f), (0.3f, 1.05f), (0.45f, 1f))
            .AddCurve("MatchFrame", "localScale.y", (0f, 0.6f), (0.3f, 1.05f), (0.45f, 1f))
            .AddCurve("Title", "localScale.y", (0f, 0f), (0.25f, 1.1f), (0.35f, 1f));
        // "Open" plays once to its end and passes to "Shown", which has no clip and no way back.
        layer.GameObject.AddComponent<Animator>().Controller = new AnimatorController("DuelResults").AddState("Open", opening).AddState("Shown", null)
            .SetDefault("Open").AddTransition("Open", "Shown", 1f);
        return results;
    }

    private static void Header(Transform column)
    {
        Transform header = UIKit.Node(column, "Header", new Vector2(0f, ColumnSize.Y / 2f - 44f), new Vector2(760f, 50f)).Transform;
        Cells(header, "duel_set", "duel_you", "duel_rival", "duel_points", Palette.InkSoft, TypeScale.Caption);
    }

    /// <summary>
    /// Rows run down from the column's top: index 0 is centred at 300 - 100 = 200 and index 6 at
    /// 200 - 6 * 60 = -160. That last row's lower edge is -160 - 28 = -188, exactly where the
    /// reward row begins, so an eighth row or a taller one would overlap it.
    /// </summary>
    private static Transform SetRow(Transform column, int index)
    {
        Transform row = Row(column, "SetRow" + (index + 1), ColumnSize.Y / 2f - 100f - index * (RowHeight + 4f), 760f, RowHeight);
        Cells(row, "", "", "", "", Palette.Ink, TypeScale.Label);
        return row;
    }

    // The four cells of a row: the set's name, the two totals (or a shoot-off's distances) and the set points.
    private static void Cells(Transform row, string set, string you, string rival, string points, Color color, int size)
    {
        // Across a 760 row the cells span -370 to -130, -115 to 55, 55 to 225 and 225 to 375:
        // widening one means moving its neighbours.
        UIKit.Label(row, "Set", set, size, color, new Vector2(-250f, 0f), new Vector2(240f, RowHeight), TextAnchor.MiddleLeft).BestFit = true;
        UIKit.Label(row, "You", you, size, color, new Vector2(-30f, 0f), new Vector2(170f, RowHeight)).BestFit = true;
        UIKit.Label(row, "Rival", rival, size, color, new Vector2(140f, 0f), new Vector2(170f, RowHeight)).BestFit = true;
        // Takes the size but not the colour it is given, so the points stand out in the header as
        // well as in the rows.
        Text cell = UIKit.Label(row, "Points", points, size, Palette.EmberRim, new Vector2(300f, 0f), new Vector2(150f, RowHeight));
        cell.BestFit = true;
        cell.Bold = true;
    }

    private static Transform Row(Transform column, string name, float y, float width, float height)
    {
        Image row = UIKit.Picture(column, name, UISprites.Instance.White, new Vector2(0f, y), new Vector2(width, height));
        // Lets the plain sprite stretch to the full strip instead of keeping its own proportions.
        row.PreserveAspect = false;
        row.Color = Palette.PaperShade;
        row.RaycastTarget = false;
        return row.Transform;
    }
}
