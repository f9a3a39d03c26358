namespace Fletchwood.Game;

/// <summary>The intro screen's mission rows for forest level 3, above a strip of all eight mission icons.</summary>
public sealed class TestSceneMissions : SceneBuilder
{
    public const string Name = "TestSceneMissions";

    public override string SceneName => Name;

    public override IEnumerable<float> Build()
    {
        if (TestSceneStages.StartGameFirst(Name))
        {
            yield break;
        }
        checkOne level = checkDataManager.Instance.data.First(d => d.checkType == 1 && d.checkID == 3);
        GameManager.Instance.CopyLevel(level);
        Canvas canvas = UIKit.CreateCanvas("IntroCanvas");
        UIKit.Backdrop(canvas.Transform, UISprites.Instance.Backdrop);
        Image intro = PanelKit.Body(canvas.Transform, "IntroPanel", GameText.Say("Missions", "关卡任务"), new Vector2(900f, 560f), new Vector2(0f, 120f));
        // The body holds its title plate; two more children make the mission rows the fourth to sixth.
        PanelKit.Paragraph(intro.Transform, "Level", GameText.Say("Forest · Level 3", "森林 · 第3关"), new Vector2(0f, 170f), new Vector2(700f, 50f));
        UIKit.Node(intro.Transform, "Spacer", Vector2.Zero, Vector2.Zero);
        LevelPanels.BuildIntroMissions(intro.Transform, new Vector2(0f, 60f));
        Image strip = UIKit.Panel(canvas.Transform, "Icons", new Vector2(0f, -340f), new Vector2(1200f, 170f), dark: true);
        for (int kind = 1; kind <= 8; kind++)
        {
            UIKit.Picture(strip.Transform, "Icon" + kind, MissionIcons.For(kind), new Vector2(-525f + (kind - 1) * 150f, 0f), new Vector2(120f));
        }
        yield return 1f;
    }
}
