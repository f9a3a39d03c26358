namespace Fletchwood.Game;

/// <summary>
/// The main menu's rank: the stars earned on the whole main line against all it can give ("045/240") under a
/// star button, which clears the menu's screens away and shows the achievements, where the player's standing
/// (the stars tab and the hunter's title) is told in full.
/// </summary>
public static class StarRankButton
{
    public const string Name = "RankButton";

    /// <summary>Adds the button to the menu's right side; the scene names what its clearing keeps once every screen is built.</summary>
    public static CloseAllPanel Build(Transform menu)
    {
        UISprites sprites = UISprites.Instance;
        const float size = 132f;
        // Opposite the sign-in button, as high on the right as it is on the left.
        Button button = UIKit.IconButton(menu, Name, sprites.StarLit, ButtonStyle.Blue, new Vector2(-150f, 240f), size, new Vector2(1f, 0.5f));
        // "045" ends where "/240" begins, under the button's middle.
        Text stars = UIKit.Label(button.Transform, "StarNum", "", TypeScale.Button, Palette.GoldLight, new Vector2(-60f, -size / 2f - 14f), new Vector2(120f, 50f), TextAnchor.MiddleRight, outline: true);
        stars.OutlineColor = Palette.BarkDark;
        stars.Bold = true;
        stars.GameObject.AddComponent<MainLineStarNumShow>().text = stars;
        Text total = UIKit.Label(button.Transform, "TotalStar", "", TypeScale.Label, Palette.TextLight, new Vector2(60f, -size / 2f - 16f), new Vector2(120f, 50f), TextAnchor.MiddleLeft, outline: true);
        total.GameObject.AddComponent<MainLineTotalStar>().text = total;
        button.GameObject.AddComponent<OpenRank>();
        return button.GameObject.AddComponent<CloseAllPanel>();
    }
}
