namespace Fletchwood.Game;

/// <summary>The consent dialog of a first start on its own, over the loading screen's backdrop.</summary>
public sealed class TestSceneConsent : SceneBuilder
{
    public const string Name = "TestSceneConsent";

    public override string SceneName => Name;

    public override IEnumerable<float> Build()
    {
        Canvas canvas = UIKit.CreateCanvas("Backdrop");
        Image backdrop = UIKit.Picture(canvas.Transform, "Backdrop", UISprites.Instance.Backdrop, Vector2.Zero, new Vector2(1920f, 1080f));
        backdrop.PreserveAspect = false;
        RectTransform.Of(backdrop.GameObject).Stretch();
        EngineObject.Instantiate(ConsentDialog.Template());
        yield return 1f;
    }
}
