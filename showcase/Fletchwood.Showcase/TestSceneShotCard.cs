namespace Fletchwood.Game;

/// <summary>
/// The shot card of the close view over a backdrop, in English or Chinese, for a long shot into a moving target:
/// ring 9 at 61.3 m after 0.93 s, 4.12 m below the line of the aim and 38 cm left of it in the wind, worth 9 points.
/// </summary>
public sealed class TestSceneShotCard : SceneBuilder
{
    public const string Name = "TestSceneShotCard";

    private readonly bool _english;

    public TestSceneShotCard(bool english)
    {
        _english = english;
        SceneName = Name + (english ? "" : "Zh");
    }

    public override string SceneName { get; }

    /// <summary>The card in both languages.</summary>
    public static IEnumerable<(string Name, Func<SceneBuilder> Create)> Both() => new (string, Func<SceneBuilder>)[]
    {
        (Name, () => new TestSceneShotCard(english: true)),
        (Name + "Zh", () => new TestSceneShotCard(english: false)),
    };

    /// <summary>The shot the card shows.</summary>
    public static ShotFacts Shot => new()
    {
        ending = ShotEnding.Face,
        face = FaceKind.Moving,
        ring = 9,
        points = 9,
        distance = 61.3f,
        flightSeconds = 0.93f,
        drop = 4.12f,
        drift = -0.38f,
    };

    public override IEnumerable<float> Build()
    {
        if (TestSceneStages.StartGameFirst(SceneName))
        {
            yield break;
        }
        GameManager.Instance.isEnglish = _english;
        Canvas canvas = UIKit.CreateCanvas("LevelCanvas");
        Image backdrop = UIKit.Picture(canvas.Transform, "Backdrop", UISprites.Instance.Backdrop, Vector2.Zero, Vector2.Zero);
        backdrop.PreserveAspect = false;
        backdrop.RaycastTarget = false;
        backdrop.RectTransform.Stretch();
        ShotCard card = ShotCardBuilder.Build(canvas.Transform);
        new GameObject("Stage").AddComponent<StartAction>().action = () =>
        {
            card.Show(Shot);
            // Up at once for the picture, rather than fading in.
            DOTween.Kill(card.group, complete: true);
        };
        yield return 1f;
    }
}
