/*
 * Checks which surface NavMesh serves as scenes load, build in the background and replace each
 * other. The constructor registers two region scenes that bake equal but separate surfaces, and
 * each test loads them through the Host or SceneManager. RegionScene leaves its latest surface in
 * a static field, which the tests compare by reference with NavMesh.Surface.
 */
namespace Fletchwood.Engine.Tests.Navigation;

public sealed class NavMeshRegistryTests : EngineFixture
{
    /// <summary>A region scene: bakes its ground with a rock at its centre and sets a walker on it.</summary>
    private sealed class RegionScene : SceneBuilder
    {
        /// <summary>
        /// The Host creates the builder through a factory, so tests reach the surface through this
        /// field. Every build overwrites it; a test that needs an earlier surface must copy the
        /// reference before the next load.
        /// </summary>
        public static NavSurface? Baked;

        public RegionScene(string name) => SceneName = name;

        public override string SceneName { get; }

        /// <summary>
        /// The surface is added before the walker, which needs ground to be put on. The yielded
        /// values split the build into steps, so a background load can be observed part of the way
        /// through.
        /// </summary>
        public override IEnumerable<float> Build()
        {
            Baked = Ground.FlatWith(Ground.Named("rock"));
            NavMesh.AddSurface(Baked);
            yield return 0.5f;
            var walker = new GameObject("walker");
            walker.Transform.Position = new Vector3(-10f, 0f, 0f);
            walker.AddComponent<NavMeshAgent>();
            yield return 1f;
        }
    }

    public NavMeshRegistryTests()
    {
        Host.Register("Region", () => new RegionScene("Region"));
        Host.Register("Other region", () => new RegionScene("Other region"));
    }

    /// <summary>
    /// Throws if no walker exists, so call it after a region scene has become active.
    /// </summary>
    private static NavMeshAgent Walker() => GameObject.Find("walker")!.GetComponent<NavMeshAgent>()!;

    /// <summary>
    /// The rock covers the origin, so the nearest ground is more than 3 m away.
    /// </summary>
    [Fact]
    public void A_surface_baked_by_a_scene_builder_serves_its_scene_until_another_scene_loads()
    {
        Host.Load("Region");
        NavSurface baked = RegionScene.Baked!;
        Assert.Same(baked, NavMesh.Surface);
        Assert.True(NavMesh.SamplePosition(Vector3.Zero, out NavMeshHit hit, 5f));
        Assert.True(hit.Distance > 3f);
        NavMeshAgent walker = Walker();
        Assert.True(walker.IsOnNavMesh);
        Assert.True(walker.SetDestination(new Vector3(10f, 0f, 0f)));
        Assert.True(walker.Path.Corners.Count > 2); // round the rock

        // With no surface, sampling and path finding fail, while Raycast returns true: a line over
        // no ground counts as blocked.
        Host.Load("Empty");
        Assert.Null(NavMesh.Surface);
        Assert.False(NavMesh.SamplePosition(Vector3.Zero, out _, 100f));
        Assert.True(NavMesh.Raycast(Vector3.Zero, Vector3.One, out _));
        Assert.False(NavMesh.CalculatePath(Vector3.Zero, Vector3.One, new NavMeshPath()));
    }

    /// <summary>
    /// Holding back activation leaves the second region built but not active. Its new Baked value
    /// proves that AddSurface has already run, yet the first region's surface must still be served.
    /// </summary>
    [Fact]
    public void A_scene_building_in_the_background_does_not_take_the_active_scenes_surface()
    {
        Host.Load("Region");
        NavSurface first = RegionScene.Baked!;
        AsyncOperation load = SceneManager.LoadSceneAsync("Other region");
        load.AllowSceneActivation = false;
        Host.StepUntil(() => load.Progress >= 0.9f, 10);
        Assert.NotSame(first, RegionScene.Baked);
        Assert.Same(first, NavMesh.Surface);

        load.AllowSceneActivation = true;
        Host.StepUntil(() => load.IsDone, 10);
        Assert.Same(RegionScene.Baked, NavMesh.Surface);
        Assert.True(Walker().SetDestination(new Vector3(10f, 0f, 0f)));
    }

    /// <summary>
    /// The dog is kept across loads, so its agent sees the surface disappear and a different one
    /// arrive. The path must go with the old surface, and a destination must be accepted again
    /// straight after the next load.
    /// </summary>
    [Fact]
    public void An_agent_that_survives_scene_loads_walks_on_the_new_scenes_surface()
    {
        Host.Load("Region");
        var dog = new GameObject("dog");
        dog.Transform.Position = new Vector3(0f, 0f, 20f);
        NavMeshAgent agent = dog.AddComponent<NavMeshAgent>();
        EngineObject.DontDestroyOnLoad(dog);
        Assert.True(agent.SetDestination(new Vector3(5f, 0f, 20f)));

        Host.Load("Empty");
        Host.Step();
        Assert.False(agent.HasPath);
        Assert.False(agent.SetDestination(new Vector3(5f, 0f, 20f)));

        Host.Load("Other region");
        Assert.True(agent.SetDestination(new Vector3(5f, 0f, 20f)));
        Host.StepSeconds(4f);
        Assert.Equal(5f, dog.Transform.Position.X, 2);
    }

    [Fact]
    public void Adding_a_second_surface_to_a_scene_replaces_the_first_and_removing_it_leaves_none()
    {
        NavSurface open = Ground.FlatWith();
        NavSurface rocky = Ground.FlatWith(Ground.Named("rock"));
        NavMesh.AddSurface(open);
        NavMesh.AddSurface(rocky);
        Assert.Same(rocky, NavMesh.Surface);
        // This surface has already been replaced, so removing it must not disturb the current one.
        NavMesh.RemoveSurface(open);
        Assert.Same(rocky, NavMesh.Surface);
        NavMesh.RemoveSurface(rocky);
        Assert.Null(NavMesh.Surface);
    }
}
