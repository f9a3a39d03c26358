namespace Fletchwood.Game;

/// <summary>
/// The level being played, as the intro and the pause panel name it: its type badge (a target for the main
/// line and the shooting challenge, a paw for the hunting challenge) beside its label ("1-5", or SHOT 4 and
/// HUNT 4 for the challenges).
/// </summary>
public static class LevelBadge
{
    /// <summary>Adds the badge and the label, <paramref name="height"/> tall, centred on <paramref name="position"/>.</summary>
    public static RectTransform Build(Transform parent, Vector2 position, float height, int fontSize)
    {
        RectTransform root = UIKit.Node(parent, "LevelBadge", position, new Vector2(height * 3.7f, height));
        RectTransform icon = UIKit.Node(root.Transform, "LevelIcon", new Vector2(-height * 1.05f, 0f), new Vector2(height));
        // The badge's children in the order it shows them by: 0 the target, 1 the paw.
        UIKit.Picture(icon.Transform, "Target", MissionIcons.For(4), Vector2.Zero, new Vector2(height));
        UIKit.Picture(icon.Transform, "Hunt", MissionIcons.For(6), Vector2.Zero, new Vector2(height));
        icon.GameObject.AddComponent<LevelIcon>();
        Text label = UIKit.Label(root.Transform, "SceneNum", "", fontSize, Palette.TextLight, new Vector2(height * 0.7f, 0f), new Vector2(height * 2.5f, height), outline: true);
        label.OutlineColor = Palette.BarkDark;
        label.Bold = true;
        // A challenge's name and number run longer than "1-5": they shrink to the line rather than wrap.
        label.BestFit = true;
        label.MinFontSize = fontSize / 2;
        label.GameObject.AddComponent<SceneNum>();
        return root;
    }
}
