/*
 * Builds a level's interface in code under one canvas, with bare nodes and one-pixel sprites in
 * place of art. Build creates the panels one after another and attaches the game's own display
 * components to them, while the small helpers below it make nodes, numbered children and the arrow
 * rows. The one thing written back to the given controller is its clock text, so the controller
 * must exist before Build is called.
 */
namespace Fletchwood.Game.Tests.Support;

/// <summary>The test level's interface: start panel, ring pop-up, arrow row and counter, running score, wind displays, clock.</summary>
public static class TestHud
{
    public const int ArrowIcons = 20;

    public static void Build(PlayManager play)
    {
        Canvas canvas = new GameObject("LevelCanvas").AddComponent<Canvas>();
        Transform root = canvas.Transform;

        RectTransform start = Node(root, "StartPanel");
        start.Stretch();
        start.GameObject.AddComponent<Image>();
        CanvasGroup group = start.GameObject.AddComponent<CanvasGroup>();
        group.SetVisible(false);
        start.GameObject.AddComponent<StartPanel>().canvasGroup = group;

        RectTransform popUp = Node(root, "ScorePopUp");
        scoreUIManager rings = popUp.GameObject.AddComponent<scoreUIManager>();
        RectTransform small = Node(popUp, "samllScore");
        // Rings 0 to 8 are plain nodes grouped under samllScore, while 9, 10 and 11 sit directly
        // under the pop-up with an image each.
        for (int i = 0; i <= 8; i++)
        {
            Node(small, i + "Ring");
        }
        foreach (int big in new[] { 9, 10, 11 })
        {
            Node(popUp, big + "Score").GameObject.AddComponent<Image>();
        }
        // Found by the name the loop above puts together from 11 and Score, so the two must change
        // together.
        rings.score11 = popUp.Transform.Find("11Score")!.GameObject;
        rings.blank = Plain("bullseye-en");
        rings.baxin = Plain("bullseye-zh");
        // Hides just the direct children: samllScore and the three big scores. The nodes 0Ring to
        // 8Ring keep their own active flag and are hidden through their parent.
        foreach (Transform child in popUp.Transform.Children)
        {
            child.GameObject.SetActive(false);
        }

        Row<ArrowBgShow>(root, "ArrowSlots");
        Row<ArrowNumShow>(root, "ArrowIcons");
        RectTransform counter = Node(root, "ArrowPanel");
        counter.GameObject.AddComponent<ArrowPanel>().current = Node(counter, "Current").GameObject.AddComponent<Text>();
        Node(root, "ScoreText").GameObject.AddComponent<Text>().GameObject.AddComponent<ScoreText>();
        Node(root, "ScoreTotal").GameObject.AddComponent<Text>().GameObject.AddComponent<ScoreText_Total>();
        play.countTimeText = Node(root, "CountTime").GameObject.AddComponent<Text>();

        Segments(Node(root, "WindLeft").GameObject.AddComponent<WindShow_Left>());
        Segments(Node(root, "WindRight").GameObject.AddComponent<WindShow_Right>());
        RectTransform icon = Node(root, "WindIcon");
        WindRotate rotate = icon.GameObject.AddComponent<WindRotate>();
        rotate.WindIcon = icon.GameObject.AddComponent<Image>();
        rotate.WindIcon.RaycastTarget = false;
        Children(icon, "Icon", 4);
        // Children hands back its parent, so WindEffect lands on the node that holds the six
        // hidden layers, not on a layer.
        Children(Node(root, "WindEffect"), "Layer", 6, hidden: true).GameObject.AddComponent<WindEffect>();
        RectTransform announcements = Children(Node(root, "WindAnim"), "Announcement", 3, hidden: true);
        announcements.GameObject.AddComponent<WindAnim>();
        foreach (Transform a in announcements.Transform.Children)
        {
            a.GameObject.AddComponent<WindAnimClose>();
        }
    }

    /// <summary>A one-pixel sprite: the tests tell the pictures apart by name.</summary>
    public static Sprite Plain(string name) => new(name, new UITexture(name, 1, 1));

    private static RectTransform Node(Transform parent, string name) => RectTransform.Create(name, parent);

    private static RectTransform Node(RectTransform parent, string name) => RectTransform.Create(name, parent.Transform);

    private static void Row<T>(Transform root, string name) where T : Component, new()
    {
        RectTransform row = Node(root, name);
        row.GameObject.AddComponent<GridLayoutGroup>();
        Children(row, "Arrow", ArrowIcons, hidden: true);
        // Added last, once Arrow0 to Arrow19 exist, so the component finds the full row whenever
        // it first looks.
        row.GameObject.AddComponent<T>();
    }

    private static void Segments(WindBar bar)
    {
        bar.WindColor = new[] { Plain("breeze"), Plain("high"), Plain("wild") };
        foreach (Transform segment in Children(bar.GameObject.GetComponent<RectTransform>()!, "Segment", 6, hidden: true).Transform.Children)
        {
            segment.GameObject.AddComponent<Image>().RaycastTarget = false;
        }
    }

    /// <summary>
    /// Adds nodes numbered from 0, so the prefix Segment with a count of 6 gives Segment0 to
    /// Segment5, and returns the parent for chaining.
    /// </summary>
    private static RectTransform Children(RectTransform parent, string prefix, int count, bool hidden = false)
    {
        for (int i = 0; i < count; i++)
        {
            Node(parent, prefix + i).GameObject.SetActive(!hidden);
        }
        return parent;
    }
}
