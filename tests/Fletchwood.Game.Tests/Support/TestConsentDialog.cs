/*
 * Makes a prefab whose factory builds the dialog in code and wires its three buttons to the
 * handlers of the PrivacyAgreement component on the root, so clicking one runs the game's own
 * dialog code.
 */
namespace Fletchwood.Game.Tests.Support;

/// <summary>A consent dialog template like the start scene's: a check box with its mark, an agree and a disagree button.</summary>
public static class TestConsentDialog
{
    public static Prefab Template() => new("PrivacyAgreement", () =>
    {
        var root = new GameObject("PrivacyAgreement");
        root.AddComponent<Canvas>().SortOrder = 10;
        // The component comes before the buttons because their click handlers are bound to this
        // instance.
        PrivacyAgreement dialog = root.AddComponent<PrivacyAgreement>();
        Button box = Button(root.Transform, "CheckBox", new Vector2(0f, 100f), dialog.GouSetActive);
        dialog.gou = RectTransform.Create("Gou", box.Transform).GameObject;
        // The mark starts hidden, so the dialog opens unticked.
        dialog.gou.SetActive(false);
        dialog.agree = Button(root.Transform, "Agree", new Vector2(-200f, -100f), dialog.Agree);
        Button(root.Transform, "Disagree", new Vector2(200f, -100f), dialog.Disagree);
        return root;
    });

    private static Button Button(Transform parent, string name, Vector2 position, Action onClick)
    {
        RectTransform rect = RectTransform.Create(name, parent).Place(new Vector2(0.5f), position, new Vector2(160f, 80f));
        rect.GameObject.AddComponent<Image>();
        Button button = rect.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        return button;
    }
}
