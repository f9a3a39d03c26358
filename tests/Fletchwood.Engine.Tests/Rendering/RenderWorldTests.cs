/*
 * Checks what RenderWorld keeps track of: the enabled renderers, the light that acts as the sun,
 * and StaticVersion, a number that moves when static geometry changes. Renderers and lights enter
 * and leave through their components and game objects, and the tests read RenderWorld.Current
 * after each change. A change that failed to move StaticVersion would leave its readers with
 * outdated static batches.
 */
namespace Fletchwood.Engine.Tests.Rendering;

public sealed class RenderWorldTests : EngineFixture
{
    /// <summary>
    /// Returns a new mesh on each call, so assigning one to a renderer is a real change and not the
    /// same object again.
    /// </summary>
    private static Mesh Triangle()
    {
        var mesh = new Mesh("t");
        mesh.SetData(new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY }, new Vector3[3], null, null, new[] { 0, 1, 2 });
        return mesh;
    }

    private static MeshRenderer Renderer(bool isStatic)
    {
        var go = new GameObject("r");
        return go.AddComponent<MeshRenderer>().Set(Triangle(), new Material(), isStatic);
    }

    /// <summary>
    /// Each entry makes a single change to a visible, enabled static renderer. A new property that
    /// affects batches needs a row here.
    /// </summary>
    public static TheoryData<string, Action<MeshRenderer>> StaticChanges => new()
    {
        { "hidden", r => r.Visible = false },
        { "new mesh", r => r.Mesh = Triangle() },
        { "new material", r => r.Material = new Material() },
        { "stand-in", r => r.LodMesh = Triangle() },
        { "draw distance", r => r.CullDistance = 10f },
        { "no longer static", r => r.IsStatic = false },
        { "disabled", r => r.Enabled = false },
        { "object off", r => r.GameObject.SetActive(false) },
    };

    [Theory]
    [MemberData(nameof(StaticChanges))]
    public void Every_change_to_a_static_renderer_tells_the_batcher(string change, Action<MeshRenderer> apply)
    {
        MeshRenderer renderer = Renderer(isStatic: true);
        // Read after the renderer is set up, so that only the change under test can move it.
        int version = RenderWorld.Current.StaticVersion;
        apply(renderer);
        Assert.True(RenderWorld.Current.StaticVersion > version, $"'{change}' went unnoticed.");
    }

    [Fact]
    public void Moving_renderers_never_disturb_the_static_batches()
    {
        // Read before the renderer exists, so creating, changing, moving and destroying it are all
        // covered.
        int version = RenderWorld.Current.StaticVersion;
        MeshRenderer renderer = Renderer(isStatic: false);
        renderer.Visible = false;
        renderer.Mesh = Triangle();
        renderer.Transform.Position = Vector3.One;
        EngineObject.Destroy(renderer.GameObject);
        Host.Step();
        Assert.Equal(version, RenderWorld.Current.StaticVersion);
    }

    [Fact]
    public void Renderers_are_listed_while_enabled_on_active_objects()
    {
        MeshRenderer renderer = Renderer(isStatic: false);
        Assert.Contains(renderer, RenderWorld.Current.Renderers);
        // Switching the object off or on shows in the list at once, while the destroyed object
        // below is checked after a step.
        renderer.GameObject.SetActive(false);
        Assert.DoesNotContain(renderer, RenderWorld.Current.Renderers);
        renderer.GameObject.SetActive(true);
        Assert.Contains(renderer, RenderWorld.Current.Renderers);
        EngineObject.Destroy(renderer.GameObject);
        Host.Step();
        Assert.DoesNotContain(renderer, RenderWorld.Current.Renderers);
    }

    [Fact]
    public void The_sun_is_the_chosen_light_while_it_is_on_and_else_the_first_light()
    {
        Light first = new GameObject("first").AddComponent<Light>();
        Light chosen = new GameObject("chosen").AddComponent<Light>();
        // Fetched once and reused: setting RenderSettings.Sun below writes to the active scene's
        // settings, which this object must reflect.
        SceneRenderSettings settings = RenderSettings.For(SceneManager.GetActiveScene());
        Assert.Same(first, RenderWorld.Current.SunFor(settings));
        RenderSettings.Sun = chosen;
        Assert.Same(chosen, RenderWorld.Current.SunFor(settings));
        chosen.GameObject.SetActive(false);
        // The chosen light is still set as the sun but is switched off, so the choice falls back
        // to the first light. Once that is disabled too, there is no sun.
        Assert.Same(first, RenderWorld.Current.SunFor(settings));
        first.Enabled = false;
        Assert.Null(RenderWorld.Current.SunFor(settings));
    }

    [Fact]
    public void The_sun_shines_along_its_forward_axis()
    {
        Light sun = new GameObject("sun").AddComponent<Light>();
        // A pitch of 90° turns the forward axis from +z to straight down.
        sun.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        Assert.True(Vector3.Distance(Vec3.Down, sun.Direction) < 1e-5f);
    }
}
