namespace Fletchwood.Game.Tests.Support;

/// <summary>A scene whose objects a test makes with a build action.</summary>
public sealed class ActionScene : SceneBuilder
{
    private readonly Action _build;

    public ActionScene(string name, Action build)
    {
        SceneName = name;
        _build = build;
    }

    public override string SceneName { get; }

    public override IEnumerable<float> Build()
    {
        _build();
        yield return 1f;
    }
}
