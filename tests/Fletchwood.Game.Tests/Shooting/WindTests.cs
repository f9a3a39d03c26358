/*
 * Follows the wind from the draw of a strength through its class and announcements to the push on
 * an arrow. The constructor sets up a PlayManager and a Wind, and its listeners log announcements
 * as text in _shown. For each shot WindRange must come before WindUI, and WindForce then leaves
 * the arrow's new direction in PlayManager's trueWind. The sign of windStrength carries the side:
 * zero and below count as left.
 */
namespace Fletchwood.Game.Tests.Shooting;

public sealed class WindTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the start scene is loaded before the
    /// level objects are made.
    /// </summary>
    private readonly GameHost _run = new GameHost().Start();
    private readonly Wind _wind;
    private readonly List<string> _shown = new();
    /// <summary>
    /// The delegates are kept in fields because removal needs the same ones that were added; a
    /// fresh lambda would not match.
    /// </summary>
    private readonly CallBack<int, WindType> _left;
    private readonly CallBack<int, WindType> _right;
    private readonly CallBack<WindType> _anim;
    private readonly CallBack<bool, WindType> _effect;

    public WindTests()
    {
        var level = new GameObject("Level");
        level.AddComponent<PlayManager>();
        _wind = level.AddComponent<Wind>();
        _left = (f, t) => _shown.Add($"left {f} {t}");
        _right = (f, t) => _shown.Add($"right {f} {t}");
        _anim = t => _shown.Add($"anim {t}");
        _effect = (l, t) => _shown.Add($"effect {l} {t}");
        EventCenter.AddListener(EventType.WindShow_Left, _left);
        EventCenter.AddListener(EventType.WindShow_Right, _right);
        EventCenter.AddListener(EventType.WindAnim, _anim);
        EventCenter.AddListener(EventType.WindEffect, _effect);
    }

    public void Dispose()
    {
        // EventCenter is static, so listeners left behind would outlive this test and go on
        // logging.
        EventCenter.RemoveListener(EventType.WindShow_Left, _left);
        EventCenter.RemoveListener(EventType.WindShow_Right, _right);
        EventCenter.RemoveListener(EventType.WindAnim, _anim);
        EventCenter.RemoveListener(EventType.WindEffect, _effect);
        _run.Dispose();
    }

    [Fact]
    public void A_maximum_of_300_draws_magnitudes_150_to_299_as_a_breeze_announced_once()
    {
        _run.Game.levelWindStrength = 300;
        var magnitudes = new List<int>();
        // Draws are random; 200 of them make it practically certain that both sides and both
        // factors turn up.
        for (int shot = 0; shot < 200; shot++)
        {
            EventCenter.Broadcast(EventType.WindRange);
            EventCenter.Broadcast(EventType.WindUI);
            int s = Math.Abs(_wind.windStrength);
            magnitudes.Add(s);
            Assert.InRange(s, 150, 299);
            Assert.Equal(s < 200 ? 1 : 2, _wind.WindFactor);
            Assert.Equal(WindType.Breeze, _wind.windType);
            Assert.Equal(_wind.windStrength <= 0, _wind.isLeft);
        }
        // The class stays at breeze for all 200 shots, and a class that has not changed is not
        // announced again.
        Assert.Single(_shown, s => s.StartsWith("anim"));
        Assert.Contains(magnitudes, m => m < 200);
        Assert.Contains(magnitudes, m => m >= 200);
        Assert.Contains(_shown, s => s.StartsWith("left"));
        Assert.Contains(_shown, s => s.StartsWith("right"));
    }

    [Fact]
    public void A_maximum_of_one_is_always_calm_and_leaves_the_arrow_on_its_line()
    {
        // The range runs from half the maximum up to but not including it; half of 1 rounds down
        // to 0, so 0 is the only possible draw.
        _run.Game.levelWindStrength = 1;
        EventCenter.Broadcast(EventType.WindRange);
        EventCenter.Broadcast(EventType.WindUI);
        Assert.Equal(0, _wind.windStrength);
        Assert.True(_wind.isLeft);
        Assert.Equal(new[] { "left 0 NoWind", "effect True NoWind" }, _shown);
        EventCenter.Broadcast(EventType.WindForce, new Vector3(0f, 3f, 4f));
        // With no push the velocity is only normalized: (0, 3, 4) has length 5.
        Assert.Equal(new Vector3(0f, 0.6f, 0.8f), PlayManager.Instance.trueWind);
    }

    [Theory]
    // strength, resistance, region, expected push
    [InlineData(-250, 100, 1, 0f, 0f, -1.2f)]
    [InlineData(250, 100, 1, 0f, 0f, 1.2f)]
    [InlineData(-250, 100, 2, 1.2f, 0f, 0f)]
    [InlineData(700, 0, 3, 0f, 0f, 4f)]
    [InlineData(-250, 250, 1, 0f, 0f, 0f)]
    [InlineData(-250, 900, 1, 0f, 0f, 0f)]
    public void The_push_follows_the_class_the_side_and_the_arrows_resistance(int strength, int resistance, int region, float x, float y, float z)
    {
        _run.Game.SceneID = region;
        _run.Game.resistance_Wind = resistance;
        // Sets the strength by hand to bypass the random draw, so side and class must be made to
        // match it before WindForce.
        _wind.windStrength = strength;
        _wind.isLeft = strength <= 0;
        Wind.ClassOf(Math.Abs(strength), ref _wind.WindFactor, ref _wind.windType);
        Vector3 velocity = new(-50f, 5f, 10f);
        EventCenter.Broadcast(EventType.WindForce, velocity);
        // The expected sizes fit factor × (1 − resistance / strength): 250 against 100 gives 2 ×
        // 0.6 = 1.2, and 700 against 0 gives 4. Resistance above the strength gives zero, not a
        // reversed push. Region 2 pushes along x, regions 1 and 3 along z.
        Vector3 push = new(x, y, z);
        Assert.True(Vector3.Distance(push, _wind.tempWind) < 1e-4f, $"push {_wind.tempWind}");
        Vector3 expected = Vector3.Normalize(velocity + push);
        Assert.True(Vector3.Distance(expected, PlayManager.Instance.trueWind) < 1e-5f);
    }

    [Theory]
    [InlineData(1, 1, WindType.Breeze)]
    [InlineData(199, 1, WindType.Breeze)]
    [InlineData(200, 2, WindType.Breeze)]
    [InlineData(400, 3, WindType.HighWind)]
    [InlineData(799, 4, WindType.HighWind)]
    [InlineData(800, 5, WindType.WildWind)]
    [InlineData(1199, 6, WindType.WildWind)]
    public void Strengths_fall_into_the_class_table(int strength, int factor, WindType type)
    {
        // Starts from values that no case expects, so a pass proves that both were written.
        int f = 0;
        WindType t = WindType.NoWind;
        Wind.ClassOf(strength, ref f, ref t);
        Assert.Equal((factor, type), (f, t));
    }

    /// <summary>
    /// The table ends at 1199; beyond it ClassOf leaves both ref arguments alone, so callers must
    /// pass in meaningful values.
    /// </summary>
    [Fact]
    public void A_strength_beyond_the_table_keeps_the_previous_class()
    {
        int f = 3;
        WindType t = WindType.HighWind;
        Wind.ClassOf(1500, ref f, ref t);
        Assert.Equal((3, WindType.HighWind), (f, t));
    }
}
