/*
 * Gives engine tests a running HeadlessHost. xUnit creates the test class anew for each test, so
 * each gets its own host, ready before the derived constructor runs, and disposes it afterwards.
 */
namespace Fletchwood.Engine.Tests;

/// <summary>A headless loop with one empty scene, for tests that build their objects by hand.</summary>
public abstract class EngineFixture : IDisposable
{
    protected EngineFixture()
    {
        Host = new HeadlessHost(new HeadlessOptions { ResourceFolder = Path.Combine(AppContext.BaseDirectory, "TestResources") });
        Host.Register("Empty", () => new EmptyScene("Empty"));
        // A second scene, so that tests can load away from the first.
        Host.Register("Other", () => new EmptyScene("Other"));
        Host.Load("Empty");
    }

    protected HeadlessHost Host { get; }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    private sealed class EmptyScene : SceneBuilder
    {
        public EmptyScene(string name) => SceneName = name;

        public override string SceneName { get; }

        public override IEnumerable<float> Build()
        {
            yield break;
        }
    }
}
