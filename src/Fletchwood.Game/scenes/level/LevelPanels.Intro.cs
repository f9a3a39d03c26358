namespace Fletchwood.Game;

// The mission rows of the level's intro screen.
public static partial class LevelPanels
{
    /// <summary>
    /// Adds the intro screen's three mission rows (text, icon, aim) to its panel, as that panel's fourth to
    /// sixth children: the panel must hold exactly three children (its title and the like) before the call.
    /// </summary>
    public static void BuildIntroMissions(Transform introPanel, Vector2 firstRow, float pitch = 120f)
    {
        if (introPanel.ChildCount != 3)
        {
            throw new ArgumentException($"The intro panel '{introPanel.Name}' holds {introPanel.ChildCount} children; its mission rows must be the fourth to sixth.", nameof(introPanel));
        }
        for (int i = 0; i < 3; i++)
        {
            Image row = UIKit.Picture(introPanel, "IntroMession" + (i + 1), UISprites.Instance.White, firstRow + new Vector2(0f, -i * pitch), new Vector2(760f, 100f));
            row.PreserveAspect = false;
            row.Color = Palette.PaperShade;
            row.RaycastTarget = false;
            StartGamePanel panel = row.GameObject.AddComponent<StartGamePanel>();
            panel.messionText = UIKit.Label(row.Transform, "Text", "", TypeScale.Body, Palette.Ink, new Vector2(-20f, 0f), new Vector2(460f, 70f), TextAnchor.MiddleLeft);
            panel.messionText.BestFit = true;
            panel.messionText.MinFontSize = TypeScale.Small;
            panel.getScore = UIKit.Label(row.Transform, "Aim", "", TypeScale.Heading, Palette.EmberRim, new Vector2(300f, 0f), new Vector2(140f, 70f));
            panel.getScore.BestFit = true;
            // The third child is the icon the row's mission kind picks.
            UIKit.Picture(row.Transform, "Icon", MissionIcons.For(1), new Vector2(-320f, 0f), new Vector2(84f));
            panel.messionIcon1 = MissionIcons.For(1);
            panel.messionIcon2 = MissionIcons.For(2);
            panel.messionIcon3 = MissionIcons.For(3);
            panel.messionIcon4 = MissionIcons.For(4);
            panel.messionIcon5 = MissionIcons.For(5);
            panel.messionIcon6 = MissionIcons.For(6);
            panel.messionIcon7 = MissionIcons.For(7);
            panel.messionIcon8 = MissionIcons.For(8);
            HideUnused(row.GameObject, i);
        }
    }
}
