/*
 * Plays one shot in a windy level and checks the arrow's bend against wind arithmetic worked out
 * again here. LevelRun enters the level and starts play; the Wind found in the scene then gives
 * strength, side and factor, which the bar's active segments must match. The expected velocity is
 * built from the one ShootIntoTheWind reports as asked, and compared with the turned one it also
 * returns.
 */
namespace Fletchwood.Game.Tests.Scenarios;

public sealed class WindShotTests : IDisposable
{
    private readonly LevelRun _run = new();

    public void Dispose() => _run.Dispose();

    [Theory]
    // Forest level 8 blows 125 to 249 and snow level 1 200 to 399: a breeze of factor 1 or 2, of which the
    // first arrow resists 100. The forest's wind blows along z, the snow's along x.
    [InlineData(1, 8, 125, 249)]
    [InlineData(2, 1, 200, 399)]
    public void The_wind_turns_the_arrow_once_after_launch_by_its_arithmetic_and_the_bar_shows_it(int region, int level, int weakest, int strongest)
    {
        _run.Enter(_run.Level(region, level));
        _run.StartPlaying();
        Wind wind = EngineObject.FindObjectOfType<Wind>()!;
        Assert.InRange(Math.Abs(wind.windStrength), weakest, strongest);
        // Strengths of 125 to 199 give factor 1 and 200 upwards factor 2, so the first row may
        // meet either.
        int factor = Math.Abs(wind.windStrength) < 200 ? 1 : 2;
        Assert.Equal((factor, WindType.Breeze), (wind.WindFactor, wind.windType));
        string side = wind.isLeft ? "WindLeft" : "WindRight";
        string other = wind.isLeft ? "WindRight" : "WindLeft";
        Assert.Equal(factor, ShownSegments(side));
        Assert.Equal(0, ShownSegments(other));
        Assert.True(GameObject.Find("WindAnim")!.Transform.GetChild(0).GameObject.ActiveSelf, "the first breeze is announced");

        (Vector3 asked, Vector3 turned) = _run.ShootIntoTheWind();
        float s = Math.Abs(wind.windStrength);
        // Only the strength above the resistance pushes: 125 against 100 leaves 25 / 125 = 0.2,
        // which the bow's steadiness then scales.
        float k = (s - _run.Game.resistance_Wind) / s * Wind.Steadiness(_run.Game.stability_Bow, _run.Game.stability_Bow_Max);
        Vector3 towardsRight = region == 1 ? Vector3.UnitZ : -Vector3.UnitX;
        Vector3 push = (wind.isLeft ? -towardsRight : towardsRight) * factor * k;
        // Rescaled to the equipped speed, since the wind may change the direction but not the
        // speed.
        Vector3 expected = (asked + push).Normalized() * ArrowTuning.EquippedSpeed;
        Assert.True(Vector3.Distance(expected, turned) < 1e-3f, $"velocity {turned}, expected {expected}");
        float degrees = MathF.Acos(Math.Clamp(Vector3.Dot(asked.Normalized(), turned.Normalized()), -1f, 1f)) * Mathf.Rad2Deg;
        Assert.InRange(degrees, 0.1f, 2f);
        Assert.Equal(ArrowTuning.EquippedSpeed, turned.Length(), 3);
    }

    private static int ShownSegments(string bar) =>
        GameObject.Find(bar)!.Transform.Children.Count(segment => segment.GameObject.ActiveSelf);
}
