/*
 * Pins down the order in which the engine calls component hooks and when objects are created,
 * destroyed and carried over between scenes. Recorder writes each hook call to a shared log, which
 * the tests clear after the setup and compare after stepping the host. PositionProbe instead
 * reports the position it sees while waking. Destruction and scene loads take effect during a
 * later step, not at the call.
 */
namespace Fletchwood.Engine.Tests.Core;

public sealed class LifecycleTests : EngineFixture
{
    private sealed class Recorder : Component
    {
        /// <summary>
        /// Static, so that several recorders write into one sequence and the order between objects
        /// can be seen.
        /// </summary>
        public static readonly List<string> Log = new();
        public string Id = "";

        protected internal override void Awake() => Log.Add(Id + ".Awake");
        protected internal override void OnEnable() => Log.Add(Id + ".OnEnable");
        protected internal override void Start() => Log.Add(Id + ".Start");
        protected internal override void Update() => Log.Add(Id + ".Update");
        protected internal override void LateUpdate() => Log.Add(Id + ".LateUpdate");
        protected internal override void FixedUpdate() => Log.Add(Id + ".FixedUpdate");
        protected internal override void OnDisable() => Log.Add(Id + ".OnDisable");
        protected internal override void OnDestroy() => Log.Add(Id + ".OnDestroy");
    }

    /// <summary>
    /// The log outlives a single test, and xUnit builds a new instance of the class for each one,
    /// so clearing here starts them all with an empty log.
    /// </summary>
    public LifecycleTests() => Recorder.Log.Clear();

    [Fact]
    public void New_component_wakes_at_once_and_starts_before_its_first_update()
    {
        var go = new GameObject("a");
        go.AddComponent<Recorder>().Id = "a";
        // Awake ran during AddComponent with an empty id; what matters is the order.
        Assert.Equal(new[] { ".Awake", ".OnEnable" }, Recorder.Log);
        Recorder.Log.Clear();
        // A frame of this length yields exactly one FixedUpdate, which the expected list relies
        // on.
        Host.FrameTime = 0.02f;
        Host.Step();
        Assert.Equal(new[] { "a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate" }, Recorder.Log);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame()
    {
        var go = new GameObject("a");
        Recorder r = go.AddComponent<Recorder>();
        r.Id = "a";
        Host.Step();
        Recorder.Log.Clear();
        EngineObject.Destroy(go);
        // The object converts to bool as "still alive"; after destruction it reads false although
        // the variable still holds a reference.
        Assert.True(go); // still there until the frame ends
        Host.Step();
        Assert.False(go);
        Assert.False(r);
        // The doomed object still gets its frame; the teardown comes last.
        Assert.Equal(new[] { "a.Update", "a.LateUpdate", "a.OnDisable", "a.OnDestroy" }, Recorder.Log.Where(e => !e.EndsWith("FixedUpdate")));
        Assert.DoesNotContain(go, SceneManager.GetActiveScene().RootObjects);
    }

    [Fact]
    public void Inactive_object_wakes_only_when_activated()
    {
        Prefab template = new("t", () =>
        {
            var root = new GameObject("root");
            // Switching the root off before adding the component holds back Awake. The Id is
            // therefore set by the time it wakes, and the entries read "r.Awake" and not ".Awake".
            root.SetActive(false);
            root.AddComponent<Recorder>().Id = "r";
            return root;
        });
        GameObject copy = EngineObject.Instantiate(template);
        Assert.Empty(Recorder.Log);
        copy.SetActive(true);
        Assert.Equal(new[] { "r.Awake", "r.OnEnable" }, Recorder.Log);
        Recorder.Log.Clear();
        copy.SetActive(false);
        Assert.Equal(new[] { "r.OnDisable" }, Recorder.Log);
        Recorder.Log.Clear();
        // An inactive object gets no frame calls either, not even Start, which it has not had yet.
        Host.Step();
        Assert.Empty(Recorder.Log);
    }

    [Fact]
    public void Template_copy_is_posed_and_parented_before_it_wakes()
    {
        Vector3 seen = default;
        PositionProbe.Seen = p => seen = p;
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        Prefab template = new("t", () =>
        {
            var go = new GameObject("child");
            go.AddComponent<PositionProbe>();
            return go;
        });
        EngineObject.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Identity, parent.Transform);
        // The given position is in world space: under a parent at x = 10 the copy must still wake
        // at (1, 2, 3), not at (11, 2, 3).
        Assert.Equal(new Vector3(1, 2, 3), seen);
        Assert.Equal(parent.Transform, parent.Transform.GetChild(0).Parent);
    }

    private sealed class PositionProbe : Component
    {
        // Set by the template before the copy wakes, read when it does.
        public static Action<Vector3>? Seen;

        /// <summary>
        /// Reads the position during Awake itself, since a check after Instantiate could not tell
        /// whether the pose was set before or after waking.
        /// </summary>
        protected internal override void Awake() => Seen?.Invoke(Transform.Position);
    }

    [Fact]
    public void Scene_load_replaces_objects_but_keeps_persistent_ones()
    {
        var kept = new GameObject("kept");
        kept.AddComponent<Recorder>().Id = "kept";
        EngineObject.DontDestroyOnLoad(kept);
        var gone = new GameObject("gone");
        gone.AddComponent<Recorder>().Id = "gone";
        Host.Step();
        Recorder.Log.Clear();
        // The load is only requested here; the swap happens in the next step, where "gone" is torn
        // down and "kept" is spared.
        SceneManager.LoadScene("Other");
        Host.Step();
        Assert.True(kept);
        Assert.False(gone);
        Assert.Equal("Other", SceneManager.GetActiveScene().Name);
        Assert.Contains("gone.OnDestroy", Recorder.Log);
        Assert.DoesNotContain("kept.OnDestroy", Recorder.Log);
    }
}
