namespace Fletchwood.Game;

/// <summary>The consent dialog of a first start on its own, over the loading screen's backdrop.</summary>
public sealed class TestSceneConsent : SceneBuilder
{
    public const string Name = "TestSceneConsent";

    public override string SceneName => Name;

    public override IEnumerable<float> Build()
    {
        Canvas canvas = UIKit.CreateCanvas("Backdrop");
        UIKit.Backdrop(canvas.Transform, UISprites.Instance.Backdrop);
        EngineObject.Instantiate(ConsentDialog.Template());
        yield return 1f;
    }
}
