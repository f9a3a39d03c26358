namespace Fletchwood.Game;

/// <summary>
/// The desktop's bonus card (its rewarded video) as it opens over the menu's backdrop, in English or Chinese. The
/// card lies over every scene while it runs: leaving this scene cancels it, so that it shows in no other.
/// </summary>
public sealed class TestSceneBonusCard : SceneBuilder
{
    public const string Name = "TestSceneBonusCard";

    private readonly bool _english;

    private TestSceneBonusCard(bool english) => _english = english;

    /// <summary>The scene in each language.</summary>
    public static IEnumerable<(string Name, Func<SceneBuilder> Create)> All()
    {
        yield return (Name, () => new TestSceneBonusCard(english: true));
        yield return (Name + "Zh", () => new TestSceneBonusCard(english: false));
    }

    public override string SceneName => _english ? Name : Name + "Zh";

    public override IEnumerable<float> Build()
    {
        if (TestSceneStages.StartGameFirst(SceneName))
        {
            yield break;
        }
        Canvas canvas = UIKit.CreateCanvas("MenuCanvas");
        UIKit.Backdrop(canvas.Transform, MenuArt.Instance.Backdrop);
        new GameObject("Stage").AddComponent<BonusCardStage>().english = _english;
        yield return 1f;
    }
}
