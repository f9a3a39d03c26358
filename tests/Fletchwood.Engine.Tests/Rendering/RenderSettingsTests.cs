/*
 * Checks that render settings belong to a scene and that fog fades by the right formula.
 * RenderSettings reads and writes the active scene's values, so the scene tests load scenes
 * through the Host and look at them before and after the switch. The fog tests work on a
 * SceneRenderSettings directly and need no scene.
 */
namespace Fletchwood.Engine.Tests.Rendering;

public sealed class RenderSettingsTests : EngineFixture
{
    private sealed class FoggyScene : SceneBuilder
    {
        public override string SceneName => "Foggy";

        public override IEnumerable<float> Build()
        {
            // Settings are written on both sides of the yield, so the test also covers a build
            // that is resumed in a later step.
            RenderSettings.Fog = true;
            RenderSettings.FogColor = new Color(1f, 0f, 0f);
            yield return 0.5f;
            RenderSettings.AmbientLight = new Color(0.1f, 0.2f, 0.3f);
        }
    }

    [Fact]
    public void A_scene_built_in_the_background_keeps_its_settings_to_itself_until_it_shows()
    {
        Host.Register("Foggy", () => new FoggyScene());
        RenderSettings.Fog = false;
        Scene before = SceneManager.GetActiveScene();
        AsyncOperation load = SceneManager.LoadSceneAsync("Foggy");
        // Holding back activation lets the load stop at 0.9 with the scene built but not shown,
        // which is when leaked settings would be seen.
        load.AllowSceneActivation = false;
        Host.StepUntil(() => load.Progress >= 0.9f);
        Assert.False(RenderSettings.Fog);
        Assert.False(RenderSettings.For(before).Fog);

        load.AllowSceneActivation = true;
        Host.StepUntil(() => load.IsDone);
        Assert.True(RenderSettings.Fog);
        Assert.Equal(new Color(1f, 0f, 0f), RenderSettings.FogColor);
        // The scene set only AmbientLight, so this shows that the ground colour follows it.
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f), RenderSettings.AmbientGroundColor);
    }

    [Fact]
    public void Every_loaded_scene_starts_from_the_default_settings()
    {
        RenderSettings.Fog = true;
        RenderSettings.FogEndDistance = 12f;
        Host.Load("Other");
        Assert.False(RenderSettings.Fog);
        Assert.Equal(new SceneRenderSettings().FogEndDistance, RenderSettings.FogEndDistance);
    }

    [Theory]
    [InlineData(FogMode.Linear, 5f, 1f)]
    [InlineData(FogMode.Linear, 10f, 1f)]
    [InlineData(FogMode.Linear, 30f, 0.75f)]
    [InlineData(FogMode.Linear, 90f, 0f)]
    [InlineData(FogMode.Linear, 500f, 0f)]
    [InlineData(FogMode.Exponential, 50f, 0.60653066f)]
    [InlineData(FogMode.ExponentialSquared, 50f, 0.77880078f)]
    public void Fog_visibility_falls_with_distance_by_its_mode(FogMode mode, float distance, float expected)
    {
        // Linear fog gives (90 − 30) / (90 − 10) = 0.75 at distance 30, held within 0 and 1
        // outside the range. At 50 the density makes 0.5, so the others give e^−0.5 and e^−0.25.
        var settings = new SceneRenderSettings { Fog = true, FogMode = mode, FogStartDistance = 10f, FogEndDistance = 90f, FogDensity = 0.01f };
        Assert.Equal(expected, settings.FogVisibility(distance), 4);
        settings.Fog = false;
        Assert.Equal(1f, settings.FogVisibility(distance));
    }

    [Fact]
    public void Linear_fog_that_ends_where_it_starts_is_a_wall()
    {
        var settings = new SceneRenderSettings { Fog = true, FogStartDistance = 20f, FogEndDistance = 20f };
        // With start equal to end the linear formula would divide by zero, so the values on either
        // side of 20 are pinned down.
        Assert.Equal(1f, settings.FogVisibility(19f));
        Assert.Equal(0f, settings.FogVisibility(21f));
    }
}
