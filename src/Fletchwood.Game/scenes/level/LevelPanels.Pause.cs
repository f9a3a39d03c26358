/*
 * Builds the hidden pause panel. BuildPause creates the layer and its body, then adds three
 * mission rows through BuildPauseMission, the two score lines through BuildPauseScoreLines, and
 * the buttons. Texts start empty or at "0" and bars at zero; the components added alongside
 * receive references to them, so the values shown come from those components and not from the
 * builders.
 */
namespace Fletchwood.Game;

// The pause panel: the missions' progress, continue, restart and home, and the settings at its corner.
public static partial class LevelPanels
{
    private static void BuildPause(Transform canvas)
    {
        UISprites sprites = UISprites.Instance;
        Transform layer = PanelKit.Layer(canvas, "PausePanel", visible: false);
        PanelKit.Shade(layer, alpha: 0.65f);
        PausePanel pause = layer.GameObject.AddComponent<PausePanel>();
        // The layer must already carry a CanvasGroup from PanelKit.Layer; the ! does not check for
        // it.
        pause.canvasGroup = layer.GameObject.GetComponent<CanvasGroup>()!;

        var size = new Vector2(1040f, 760f);
        Image body = PanelKit.Body(layer, "Body", "pause_title", size, new Vector2(0f, 20f));
        // Which level is paused, under the title plate.
        LevelBadge.Build(body.Transform, new Vector2(0f, 286f), 60f, TypeScale.Heading);
        Transform missions = UIKit.Node(body.Transform, "Messions", new Vector2(0f, 60f), new Vector2(900f, 360f)).Transform;
        for (int i = 0; i < 3; i++)
        {
            BuildPauseMission(missions, i);
        }
        BuildPauseScoreLines(body.Transform);
        // Shared by restart and home so that they match on either side of the larger continue
        // button. Measured from their centres, the three span -485 to -195, -165 to 165 and 195 to
        // 485, with gaps of 30, inside a body that reaches 520 each way.
        var buttonSize = new Vector2(290f, 120f);
        Button resume = UIKit.TextButton(body.Transform, "PauseContinue", "pause_continue", ButtonStyle.Green, new Vector2(0f, -240f), new Vector2(330f, 124f));
        // These buttons get no click listener here; the component added to each one ties it to its
        // action.
        resume.GameObject.AddComponent<CoutinueBtn>();
        Button restart = UIKit.TextButton(body.Transform, "PauseRestart", "pause_restart", ButtonStyle.Orange, new Vector2(-340f, -240f), buttonSize);
        restart.GameObject.AddComponent<ReStartBtn>();
        Button home = UIKit.TextButton(body.Transform, "PauseHome", "button_home", ButtonStyle.Blue, new Vector2(340f, -240f), buttonSize, sprites.Back);
        home.GameObject.AddComponent<ComeBackBtn>();
        // Anchored to the body's top right corner, so the offset of -30 each way is measured
        // inwards from that corner.
        UIKit.IconButton(body.Transform, "PauseSettings", sprites.Settings, ButtonStyle.Blue, new Vector2(-30f, -30f), 96f, new Vector2(1f, 1f))
            .GameObject.AddComponent<OpenOptionBtn>();
    }

    // The running score and the medal score the level pays, side by side under the missions.
    private static void BuildPauseScoreLines(Transform body)
    {
        // Both score components sit on the body itself, while their labels are its children.
        Score_Pause score = body.GameObject.AddComponent<Score_Pause>();
        // Names are aligned right and numbers left, so each pair stays close together however long
        // the translated name is.
        score.scoreName = UIKit.Label(body, "ScoreName", "", TypeScale.Body, Palette.Ink, new Vector2(-300f, -140f), new Vector2(260f, 50f), TextAnchor.MiddleRight);
        score.currentScore = UIKit.Label(body, "CurrentScore", "0", TypeScale.Heading, Palette.EmberRim, new Vector2(-110f, -140f), new Vector2(140f, 50f), TextAnchor.MiddleLeft);
        MedalScore_Pause medal = body.GameObject.AddComponent<MedalScore_Pause>();
        medal.medalName = UIKit.Label(body, "MedalName", "", TypeScale.Body, Palette.Ink, new Vector2(150f, -140f), new Vector2(260f, 50f), TextAnchor.MiddleRight);
        medal.medalNum = UIKit.Label(body, "MedalNum", "0", TypeScale.Heading, Palette.EmberRim, new Vector2(365f, -140f), new Vector2(140f, 50f), TextAnchor.MiddleLeft);
    }

    private static void BuildPauseMission(Transform parent, int index)
    {
        // Row centres fall at 120, 0 and -120 for index 0, 1 and 2. At 104 high they leave gaps of
        // 16 and stay within the 360 of their parent.
        Image row = UIKit.Picture(parent, "Mession" + (index + 1), UISprites.Instance.White, new Vector2(0f, 120f - index * 120f), new Vector2(900f, 104f));
        // Lets the plain white sprite stretch to the full row instead of keeping its own
        // proportions.
        row.PreserveAspect = false;
        row.Color = Palette.PaperShade;
        row.RaycastTarget = false;
        MessionPanel_Pause panel = row.GameObject.AddComponent<MessionPanel_Pause>();
        panel.messionText = UIKit.Label(row.Transform, "Text", "", TypeScale.Body, Palette.Ink, new Vector2(-100f, 20f), new Vector2(460f, 50f), TextAnchor.MiddleLeft);
        panel.messionText.BestFit = true;
        panel.messionText.MinFontSize = TypeScale.Small;
        panel.scorePercent = UIKit.Label(row.Transform, "Progress", "", TypeScale.Body, Palette.EmberRim, new Vector2(250f, 20f), new Vector2(200f, 50f), TextAnchor.MiddleRight);
        panel.scorePercent.BestFit = true;
        panel.Slider = UIKit.ProgressBar(row.Transform, "Bar", new Vector2(50f, -26f), new Vector2(700f, 32f), Palette.Leaf, 0f);
        UIKit.Picture(row.Transform, "Unmet", UISprites.Instance.StarUnlit, new Vector2(-390f, 0f), new Vector2(78f));
        // Covers the unlit star exactly, being the same size in the same place and added later.
        // Showing a met mission therefore takes only switching this one on.
        Image met = UIKit.Picture(row.Transform, "Met", UISprites.Instance.StarLit, new Vector2(-390f, 0f), new Vector2(78f));
        panel.getScore = met.GameObject;
        met.GameObject.SetActive(false);
        // Takes the zero-based index, although the row's name counts from one.
        HideUnused(row.GameObject, index);
    }
}
