namespace Fletchwood.Game;

/// <summary>
/// The wind of each shot: drawn before the shot from the level's maximum, classed into a factor of 1 to 6
/// and a class, shown by the wind displays, and applied to the arrow once after launch as a sideways turn
/// that the equipped arrow's wind resistance reduces.
/// </summary>
public sealed class Wind : Component
{
    public int windStrength;
    public bool isLeft;
    public int WindFactor;
    public WindType windType;
    public WindType lastWindType;
    public Vector3 tempWind;

    private CallBack _range = null!;
    private CallBack _show = null!;
    private CallBack<Vector3> _force = null!;

    protected override void Awake()
    {
        _range = RangeWindStrength;
        _show = UIWindShow;
        _force = WindForce;
        EventCenter.AddListener(EventType.WindRange, _range);
        EventCenter.AddListener(EventType.WindUI, _show);
        EventCenter.AddListener(EventType.WindForce, _force);
    }

    protected override void OnDestroy()
    {
        EventCenter.RemoveListener(EventType.WindRange, _range);
        EventCenter.RemoveListener(EventType.WindUI, _show);
        EventCenter.RemoveListener(EventType.WindForce, _force);
    }

    /// <summary>Draws the next shot's wind from the level's maximum.</summary>
    public void RangeWindStrength()
    {
        int max = GameManager.Instance.levelWindStrength;
        int sign = Random.Range(-1, 1);
        int low = (int)(max * 0.5);
        int magnitude = Random.Range(low, max);
        windStrength = sign == -1 ? -magnitude : magnitude;
        Debug.LogDebug(windStrength);
        if (windStrength != 0)
        {
            ClassOf(Math.Abs(windStrength), ref WindFactor, ref windType);
        }
        isLeft = windStrength <= 0;
    }

    /// <summary>The factor and class of a wind strength; from 1200 on both stay as they were.</summary>
    public static void ClassOf(int strength, ref int factor, ref WindType type)
    {
        switch (strength)
        {
            case < 200:
                (factor, type) = (1, WindType.Breeze);
                break;
            case < 400:
                (factor, type) = (2, WindType.Breeze);
                break;
            case < 600:
                (factor, type) = (3, WindType.HighWind);
                break;
            case < 800:
                (factor, type) = (4, WindType.HighWind);
                break;
            case < 1000:
                (factor, type) = (5, WindType.WildWind);
                break;
            case < 1200:
                (factor, type) = (6, WindType.WildWind);
                break;
        }
    }

    /// <summary>Shows the drawn wind: the bar of its side, the icon, an announcement when the class changed, the effect layer.</summary>
    public void UIWindShow()
    {
        EventCenter.Broadcast(isLeft ? EventType.WindShow_Left : EventType.WindShow_Right, WindFactor, windType);
        EventCenter.Broadcast(EventType.WindRotate, WindFactor, windType, isLeft);
        if (windType != lastWindType)
        {
            lastWindType = windType;
            EventCenter.Broadcast(EventType.WindAnim, windType);
        }
        EventCenter.Broadcast(EventType.WindEffect, isLeft, windType);
    }

    /// <summary>
    /// How much of the wind's turn a bow of <paramref name="stability"/> lets through: all of it at 0, half at
    /// the top of the scale, so that a steadier bow holds its shot against the wind.
    /// </summary>
    public static float Steadiness(int stability, int max) => max <= 0 ? 1f : 1f - Math.Clamp(stability, 0, max) / (2f * max);

    /// <summary>Turns the arrow's velocity <paramref name="velocity"/> by the wind into <see cref="PlayManager.trueWind"/>.</summary>
    public void WindForce(Vector3 velocity)
    {
        if (WindFactor == 0)
        {
            PlayManager.Instance.trueWind = velocity.Normalized();
            return;
        }
        tempWind = Push();
        PlayManager.Instance.trueWind = (velocity + tempWind).Normalized();
    }

    /// <summary>The direction an arrow flying at <paramref name="velocity"/> takes after the wind's turn, leaving the wind's state as it is.</summary>
    public Vector3 Turned(Vector3 velocity) => WindFactor == 0 ? velocity.Normalized() : (velocity + Push()).Normalized();

    // The sideways push: the region's wind axis, to the wind's side, by its factor and what the arrow's resistance leaves of it.
    private Vector3 Push()
    {
        Vector3 direction = GameManager.Instance.SceneID switch
        {
            1 or 3 => new Vector3(0f, 0f, 1f),
            2 => new Vector3(-1f, 0f, 0f),
            _ => tempWind,
        };
        GameManager game = GameManager.Instance;
        float strength = Math.Abs(windStrength);
        float k = strength == 0f ? 0f : Math.Max((strength - game.resistance_Wind) / strength, 0f);
        k *= Steadiness(game.stability_Bow, game.stability_Bow_Max);
        if (isLeft)
        {
            direction = -direction;
        }
        return direction * WindFactor * k;
    }
}
