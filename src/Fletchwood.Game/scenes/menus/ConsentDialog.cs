namespace Fletchwood.Game;

/// <summary>
/// The consent dialog of a first start, the template <see cref="GameManager.privacyAgreement"/>: what the game
/// keeps and where, a check box whose tick (<c>gou</c>) enables the agree button, and a disagree button that
/// quits. It is built in the player's language when it is cloned.
/// </summary>
public static class ConsentDialog
{
    public const string Name = "PrivacyAgreement";
    public const string CheckBoxName = "CheckBox";
    public const string CheckMarkName = "gou";
    public const string AgreeName = "Agree";
    public const string DisagreeName = "Disagree";

    /// <summary>Draws above every other screen.</summary>
    public const int SortOrder = 100;

    public static readonly Vector2 BodySize = new(1160f, 680f);

    public static Prefab Template() => new(Name, Build);

    /// <summary>The dialog's texts: title, body, check box line, agree, disagree.</summary>
    public static (string Title, string Body, string Tick, string Agree, string Disagree) Texts(bool english) => english
        ? ("Privacy",
            "Fletchwood keeps your progress (levels, coins, equipment and settings) only on this computer, in the game's data folder.\n"
            + "Play statistics are written to a local file in the same folder; nothing is sent anywhere.\n"
            + "You can delete the folder at any time to start afresh.",
            "I have read this and agree",
            "Agree",
            "Disagree")
        : ("隐私说明",
            "弓箭森林只把你的进度（关卡、金币、装备和设置）保存在这台电脑上的游戏数据文件夹里。\n"
            + "游戏统计只写入同一文件夹中的本地文件，不会发送到任何地方。\n"
            + "你可以随时删除该文件夹，重新开始。",
            "我已阅读并同意",
            "同意",
            "不同意");

    private static GameObject Build()
    {
        bool english = GameManager.Instance is null || GameManager.Instance.isEnglish;
        (string title, string body, string tick, string agreeText, string disagreeText) = Texts(english);
        Canvas canvas = UIKit.CreateCanvas(Name, SortOrder);
        GameObject root = canvas.GameObject;
        Transform t = canvas.Transform;

        // A dim veil over whatever is behind, which also takes every press.
        Image veil = UIKit.Picture(t, "Veil", UISprites.Instance.White, Vector2.Zero, new Vector2(1920f, 1080f));
        veil.Color = new Color(0.05f, 0.08f, 0.06f, 0.72f);
        veil.PreserveAspect = false;
        RectTransform.Of(veil.GameObject).Stretch();

        Image panel = UIKit.Panel(t, "Body", Vector2.Zero, BodySize);
        panel.GameObject.AddComponent<PopUpOpen>();
        Transform p = panel.Transform;
        UIKit.TitlePlate(p, "Title", title, new Vector2(0f, BodySize.Y / 2f - 10f), new Vector2(560f, 120f));
        // The words start just under the title plate.
        Text text = UIKit.Label(p, "Text", body, TypeScale.Body, Palette.Ink, new Vector2(0f, 120f), new Vector2(BodySize.X - 140f, 260f), TextAnchor.UpperLeft);
        text.LineSpacing = 1.25f;

        // The check box: a framed square of paper, empty until the tick (its child) shows.
        Image square = UIKit.Panel(p, CheckBoxName, new Vector2(-300f, -70f), new Vector2(72f, 72f));
        Button box = square.GameObject.AddComponent<Button>();
        box.TargetGraphic = square;
        Image mark = UIKit.Picture(square.Transform, CheckMarkName, UISprites.Instance.Check, Vector2.Zero, new Vector2(60f));
        mark.Color = Palette.Leaf;
        mark.GameObject.SetActive(false);
        UIKit.Label(p, "TickLabel", tick, TypeScale.Label, Palette.Ink, new Vector2(70f, -70f), new Vector2(640f, 70f), TextAnchor.MiddleLeft);

        Button disagree = UIKit.TextButton(p, DisagreeName, disagreeText, ButtonStyle.Orange, new Vector2(-230f, -210f), new Vector2(340f, 110f));
        Button agree = UIKit.TextButton(p, AgreeName, agreeText, ButtonStyle.Green, new Vector2(230f, -210f), new Vector2(340f, 110f));

        PrivacyAgreement dialog = root.AddComponent<PrivacyAgreement>();
        dialog.gou = mark.GameObject;
        dialog.agree = agree;
        agree.Interactable = false;
        box.OnClick.AddListener(dialog.GouSetActive);
        agree.OnClick.AddListener(dialog.Agree);
        disagree.OnClick.AddListener(dialog.Disagree);
        return root;
    }
}
