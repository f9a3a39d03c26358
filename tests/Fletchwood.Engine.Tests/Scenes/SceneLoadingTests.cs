/*
 * Drives scene loads by hand through Host.Step and checks what is visible after a given number of
 * frames. A scene registered under a name is built by a SceneBuilder whose Build yields progress
 * between slices, so the tests can stop a background load half way, create objects beside it, and
 * then let it activate. Marker counts Awake calls in a static field, which shows when components
 * wake and whether a later load wakes them again.
 */
namespace Fletchwood.Engine.Tests.Scenes;

public sealed class SceneLoadingTests : EngineFixture
{
    private sealed class Marker : Component
    {
        /// <summary>
        /// Shared by all markers, so the constructor sets it back to zero before a test reads it.
        /// </summary>
        public static int Awakened;

        protected internal override void Awake() => Awakened++;
    }

    /// <summary>Builds four objects, one per slice.</summary>
    private sealed class SlicedScene : SceneBuilder
    {
        public override string SceneName => "Sliced";

        public override IEnumerable<float> Build()
        {
            for (int i = 0; i < 4; i++)
            {
                new GameObject("piece" + i).AddComponent<Marker>();
                // Yields 0.25, 0.5, 0.75 and 1; the operation reports these scaled by 0.9, so the
                // first slice shows as 0.225.
                yield return (i + 1) / 4f;
            }
        }
    }

    public SceneLoadingTests()
    {
        Marker.Awakened = 0;
        Host.Register("Sliced", () => new SlicedScene());
    }

    [Fact]
    public void Background_load_climbs_in_slices_to_point_nine_and_waits_for_activation()
    {
        var old = new GameObject("old");
        AsyncOperation load = SceneManager.LoadSceneAsync("Sliced");
        load.AllowSceneActivation = false;
        var progress = new List<float>();
        for (int i = 0; i < 8; i++)
        {
            Host.Step();
            progress.Add(load.Progress);
        }
        // Four frames build the four pieces; the other four show that progress holds at 0.9 while
        // activation is barred.
        Assert.Equal(new[] { 0.225f, 0.45f, 0.675f, 0.9f, 0.9f, 0.9f, 0.9f, 0.9f }, progress, (a, b) => MathF.Abs(a - b) < 1e-5f);
        Assert.False(load.IsDone);
        Assert.Equal(0, Marker.Awakened); // nothing of the new scene runs before activation
        Assert.True(old);
        Assert.Equal("Empty", SceneManager.GetActiveScene().Name);

        load.AllowSceneActivation = true;
        Host.Step();
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal(4, Marker.Awakened);
        // The engine object converts to false once its scene has been replaced, although the C#
        // reference is still held.
        Assert.False(old);
        Assert.Equal("Sliced", SceneManager.GetActiveScene().Name);
        Assert.Equal(4, SceneManager.GetActiveScene().RootObjects.Count);
    }

    [Fact]
    public void Objects_made_during_a_background_build_by_game_code_stay_in_the_old_scene()
    {
        AsyncOperation load = SceneManager.LoadSceneAsync("Sliced");
        load.AllowSceneActivation = false;
        Host.Step();
        var made = new GameObject("made by a running component");
        Assert.Equal("Empty", made.Scene.Name);
        load.AllowSceneActivation = true;
        // One slice is already built, so four more steps cover the other three and the activation
        // that destroys the old scene's object.
        Host.Step(4);
        Assert.False(made);
    }

    private sealed class KeeperScene : SceneBuilder
    {
        public override string SceneName => "Keeper";

        public override IEnumerable<float> Build()
        {
            var keeper = new GameObject("keeper");
            keeper.AddComponent<Marker>();
            // Called while the scene is still being built: the mark must neither wake the keeper
            // early nor lose it at activation.
            EngineObject.DontDestroyOnLoad(keeper);
            yield return 1f;
        }
    }

    [Fact]
    public void An_object_a_build_makes_to_survive_loads_wakes_with_the_scene_and_lives_on()
    {
        Host.Register("Keeper", () => new KeeperScene());
        AsyncOperation load = SceneManager.LoadSceneAsync("Keeper");
        load.AllowSceneActivation = false;
        Host.Step(3);
        Assert.Equal(0, Marker.Awakened);

        load.AllowSceneActivation = true;
        Host.Step();
        Assert.Equal(1, Marker.Awakened);
        SceneManager.LoadScene("Empty");
        Host.Step(2);
        // Still one after a second load: the keeper was carried over, not built or awakened anew.
        Assert.Equal(1, Marker.Awakened);
        Assert.True(GameObject.Find("keeper"));
    }

    [Fact]
    public void Loading_an_unknown_scene_fails_with_its_name()
    {
        var error = Assert.Throws<ArgumentException>(() => SceneManager.LoadScene("Nowhere"));
        Assert.Contains("Nowhere", error.Message);
    }
}
