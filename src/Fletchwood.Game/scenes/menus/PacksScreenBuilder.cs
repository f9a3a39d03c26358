/*
 * Builds the pop-up for browsing packs and fills in the fields that PacksUIManager works with.
 * Build makes the hidden root and the manager, then BuildList, BuildDetail and BuildEmpty add
 * their parts to one body and store references to them in the manager. Labels that depend on a
 * pack start blank, and the page arrows call back into the manager. Level select must already be
 * built, since the button that opens this screen goes into its region view.
 */
using static Fletchwood.Game.MenuWidgets;

namespace Fletchwood.Game;

/// <summary>
/// The Packs screen: a pop-up over level select and the top bar, with the list of packs on the left and the chosen
/// pack on the right (its name, maker and description over its level cards or its problems), and the words for a
/// player without packs. Level select's region view gets the button that opens it.
/// </summary>
public static class PacksScreenBuilder
{
    /// <summary>
    /// The horizontal layout follows from these sizes: the body reaches from -900 to 900, the
    /// 420-wide list column from -875 to -455, and the detail from -395 to 825. Changing one of
    /// them means checking the 60 units between list and detail.
    /// </summary>
    private static readonly Vector2 BodySize = new(1800f, 820f);
    private static readonly Vector2 EntrySize = new(380f, 104f);
    private const float ListX = -665f;
    private const float DetailX = 215f;
    private const float DetailWidth = 1220f;

    // The card window is level select's, shrunk to fit beside the list.
    private const float CardScale = 0.85f;

    /// <summary>Adds the screen under the canvas, hidden, and its button to level select's region view; returns its manager.</summary>
    public static PacksUIManager Build(Transform canvas, LevelsUIManager levels)
    {
        RectTransform root = Layer(canvas, "PacksScreen");
        CanvasGroup group = root.GameObject.AddComponent<CanvasGroup>();
        group.SetVisible(false);
        Veil(root.GameObject, alpha: 0.7f);
        // The manager comes before the body and its parts, which take its methods as click actions
        // and write to its fields.
        PacksUIManager packs = root.GameObject.AddComponent<PacksUIManager>();
        packs.canvasGroup = group;
        packs.levels = levels;
        Image body = PopUpBody(root.Transform, "packs_title", BodySize, packs.Close);
        // Overrides the place PopUpBody chose, 20 below the middle, and sets the body 30 units
        // lower.
        body.RectTransform.AnchoredPosition = new Vector2(0f, -50f);
        packs.body = body.Transform;

        BuildList(body.Transform, packs);
        BuildDetail(body.Transform, packs);
        BuildEmpty(body.Transform, packs);

        // Looks the view up by its object name, so a child called RegionView must exist under the
        // levels manager by now, and renaming it breaks this line.
        Transform regionView = levels.Transform.Find("RegionView")!;
        UIKit.TextButton(regionView, "PacksButton", "packs_title", ButtonStyle.Orange, new Vector2(-220f, 100f), new Vector2(320f, 104f),
            MenuArt.Instance.Target, new Vector2(1f, 0f)).OnClick(packs.Open);
        return packs;
    }

    /// <summary>
    /// Makes the list column with a node for the entries at its top, the template for an entry and
    /// the page turner at its foot. No entries are made here.
    /// </summary>
    private static void BuildList(Transform body, PacksUIManager packs)
    {
        Image column = UIKit.Panel(body, "PackList", new Vector2(ListX, -20f), new Vector2(420f, 720f), dark: true);
        packs.list = column.GameObject;
        // The node has the size of one entry and marks the top place: in a column 720 high it
        // spans 248 to 352, just under the upper edge at 360.
        RectTransform entries = UIKit.Node(column.Transform, "Entries", new Vector2(0f, 300f), EntrySize);
        packs.entryFrame = entries.Transform;
        packs.entryPrefab = EntryTemplate();

        packs.listPage = Pager(column.Transform, "List", new Vector2(0f, -298f), 76f, packs.TurnList);
        // Pager returns the page label, whose parent is the node holding the arrows too, so this
        // object stands for the whole turner.
        packs.listPager = packs.listPage.Transform.Parent!.GameObject;
    }

    /// <summary>
    /// Builds the heading texts and, below them, two views in the same area: the cards of a good
    /// pack and the problems of a bad one. Both are left active here, and the manager receives both
    /// objects.
    /// </summary>
    private static void BuildDetail(Transform body, PacksUIManager packs)
    {
        RectTransform detail = UIKit.Node(body, "PackDetail", Vector2.Zero, BodySize);
        packs.detail = detail.GameObject;
        Transform d = detail.Transform;
        packs.title = UIKit.Label(d, "PackName", "", TypeScale.Heading, Palette.Ink, new Vector2(DetailX, 262f), new Vector2(DetailWidth, 64f), TextAnchor.MiddleLeft);
        packs.title.Bold = true;
        packs.title.BestFit = true;
        packs.byline = UIKit.Label(d, "PackByline", "", TypeScale.Label, Palette.InkSoft, new Vector2(DetailX, 212f), new Vector2(DetailWidth, 40f), TextAnchor.MiddleLeft);
        packs.byline.BestFit = true;
        packs.byline.MinFontSize = TypeScale.Small;
        packs.description = PanelKit.Paragraph(d, "PackDescription", "", new Vector2(DetailX, 140f), new Vector2(DetailWidth, 90f), TypeScale.Label);
        packs.description.Alignment = TextAnchor.UpperLeft;

        // A good pack's cards, turned a page at a time as in level select.
        RectTransform levelView = UIKit.Node(d, "PackLevels", new Vector2(DetailX, -128f), new Vector2(DetailWidth, 520f));
        // The scale acts on all that hangs below this node. Its 520 units of height become 442, so
        // it spans about -349 to 93 and stays under the description, which ends at 95; at full
        // size it would reach 132 and overlap.
        levelView.Transform.LocalScale = new Vector3(CardScale, CardScale, 1f);
        (RectTransform content, LevelScrollView snap) = LevelSelectBuilder.CardPages(levelView.Transform, Vector2.Zero, "Pack");
        RectTransform row = LevelSelectBuilder.CardRow(content.Transform, "PackCards");
        // The scroll view has to move the row that holds the cards, so the row replaces whatever
        // content was set before.
        snap.scrollRect.Content = row;
        packs.cardRow = row.Transform;
        packs.scroll = snap;
        packs.levelView = levelView.GameObject;

        // A bad pack's problems, a page at a time.
        Image problems = UIKit.Panel(d, "PackProblems", new Vector2(DetailX, -150f), new Vector2(DetailWidth + 20f, 440f), dark: true);
        Transform p = problems.Transform;
        Text heading = UIKit.Label(p, "Heading", "packs_unplayable", TypeScale.Label,
            Palette.GoldLight, new Vector2(0f, 178f), new Vector2(DetailWidth - 60f, 48f), TextAnchor.MiddleLeft, outline: true);
        heading.BestFit = true;
        packs.problemLines = new Text[PacksUIManager.ProblemsPerPage];
        // The number of lines comes from the manager, but the spacing is fixed here: they stand at
        // 102, 20 and -62. A fourth would stand at -144 and run into the page turner, whose node
        // begins at -145, so a larger page size needs a new layout.
        for (int i = 0; i < packs.problemLines.Length; i++)
        {
            Text line = UIKit.Label(p, "Problem" + i, "", TypeScale.Caption, Palette.TextLight, new Vector2(0f, 102f - i * 82f), new Vector2(DetailWidth - 60f, 80f),
                TextAnchor.MiddleLeft);
            line.BestFit = true;
            line.MinFontSize = TypeScale.Small - 2;
            packs.problemLines[i] = line;
        }
        packs.problemPage = Pager(p, "Problems", new Vector2(0f, -180f), 66f, packs.TurnProblems);
        // As with the list, the label's parent is the whole turner, arrows included.
        packs.problemPager = packs.problemPage.Transform.Parent!.GameObject;
        packs.problemView = problems.GameObject;
    }

    // A page turner: the arrows <name>Previous and <name>Next either side of the page's number, which is returned.
    private static Text Pager(Transform parent, string name, Vector2 position, float buttonSize, Action<int> turn)
    {
        RectTransform pager = UIKit.Node(parent, name + "Pager", position, new Vector2(360f, buttonSize + 4f));
        Button previous = UIKit.IconButton(pager.Transform, name + "Previous", UISprites.Instance.Chevron, ButtonStyle.Blue, new Vector2(-120f, 0f), buttonSize);
        // The chevron points right, so a negative x scale turns the button round to point left.
        // The scale applies to the entire button, which has no text to come out mirrored.
        previous.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        // The action receives a direction, -1 here and 1 for the next arrow, not a page number;
        // keeping within the first and last page is up to the method passed in.
        previous.OnClick(() => turn(-1));
        UIKit.IconButton(pager.Transform, name + "Next", UISprites.Instance.Chevron, ButtonStyle.Blue, new Vector2(120f, 0f), buttonSize).OnClick(() => turn(1));
        return UIKit.Label(pager.Transform, "Page", "", TypeScale.Label, Palette.TextLight, Vector2.Zero, new Vector2(140f, 60f), outline: true);
    }

    /// <summary>
    /// Fills the body with an icon, a message, a box for a folder and a guide line, for use in
    /// place of the list and the detail.
    /// </summary>
    private static void BuildEmpty(Transform body, PacksUIManager packs)
    {
        RectTransform empty = UIKit.Node(body, "NoPacks", Vector2.Zero, BodySize);
        Transform e = empty.Transform;
        UIKit.Picture(e, "Icon", MenuArt.Instance.Target, new Vector2(0f, 220f), new Vector2(150f));
        PanelKit.Paragraph(e, "Message", "packs_none", new Vector2(0f, 80f), new Vector2(1400f, 110f));
        Image box = UIKit.Panel(e, "FolderBox", new Vector2(0f, -40f), new Vector2(1500f, 90f), dark: true);
        // Starts blank and is handed to the manager; the small minimum font size leaves room for a
        // long path on one line.
        packs.emptyFolder = UIKit.Label(box.Transform, "Folder", "", TypeScale.Label, Palette.TextLight, Vector2.Zero, new Vector2(1440f, 70f), outline: true);
        packs.emptyFolder.BestFit = true;
        packs.emptyFolder.MinFontSize = TypeScale.Small - 4;
        PanelKit.Paragraph(e, "Guide", "packs_guide",
            new Vector2(0f, -160f), new Vector2(1400f, 70f), TypeScale.Label);
        packs.emptyView = empty.GameObject;
        // Starts inactive because it covers the same body as the list and the detail, which stay
        // active.
        empty.GameObject.SetActive(false);
    }

    // One entry of the list: its mark (a tick for a good pack, a red dot for a bad one), its name and its count.
    private static Prefab EntryTemplate() => new("PackEntry", () =>
    {
        // The template has no parent when it is made; whoever creates an entry from it has to
        // place it.
        Button button = UIKit.TextButton(null!, "PackEntry", "", ButtonStyle.Blue, Vector2.Zero, EntrySize);
        PackEntry entry = button.GameObject.AddComponent<PackEntry>();
        Transform b = button.Transform;
        // The tick and the red dot stand in the same spot and both start active, so whoever fills
        // the entry has to hide one of them.
        entry.goodMark = UIKit.Picture(b, "Good", UISprites.Instance.Check, new Vector2(-142f, 4f), new Vector2(62f)).GameObject;
        Image bad = UIKit.Picture(b, "Bad", UISprites.Instance.Badge, new Vector2(-142f, 4f), new Vector2(58f));
        UIKit.Label(bad.Transform, "Mark", "!", TypeScale.Label, Palette.TextLight, new Vector2(0f, 2f), new Vector2(50f, 50f), outline: true).Bold = true;
        entry.badMark = bad.GameObject;
        entry.label = UIKit.Label(b, "Name", "", TypeScale.Label, Palette.TextLight, new Vector2(36f, 16f), new Vector2(270f, 48f), TextAnchor.MiddleLeft, outline: true);
        entry.label.BestFit = true;
        entry.label.MinFontSize = TypeScale.Small - 4;
        entry.facts = UIKit.Label(b, "Facts", "", TypeScale.Small, Palette.TextLight, new Vector2(36f, -24f), new Vector2(270f, 34f), TextAnchor.MiddleLeft, outline: true);
        return button.GameObject;
    });
}
