namespace Fletchwood.Engine;

/// <summary>The loop's clocks: game time (scaled), unscaled time and the fixed step.</summary>
public sealed class FrameClock
{
    /// <summary>The physics step in seconds.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>The longest frame the game clock accepts; a longer stall is taken as this much.</summary>
    public const float MaximumDelta = 1f / 3f;

    private float _timeScale = 1f;

    public double GameTime { get; private set; }
    public double UnscaledTimeAsDouble { get; private set; }
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public int FrameCount { get; private set; }
    public bool InFixedStep { get; internal set; }
    internal double FixedAccumulator;

    /// <summary>Game time runs at this rate; 0 pauses game time, physics, timers, tweens and animation.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (value < 0f || float.IsNaN(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale is 0 or more.");
            }
            _timeScale = value;
        }
    }

    internal void BeginFrame(float realDelta)
    {
        float clamped = Math.Clamp(realDelta, 0f, MaximumDelta);
        UnscaledDeltaTime = clamped;
        UnscaledTimeAsDouble += clamped;
        DeltaTime = clamped * _timeScale;
        GameTime += DeltaTime;
        FixedAccumulator += DeltaTime;
        FrameCount++;
    }
}

/// <summary>Static view of the running loop's clocks, for game code.</summary>
public static class Time
{
    private static FrameClock Clock => GameLoop.Current.Time;

    /// <summary>Seconds of game time this frame took (the fixed step inside FixedUpdate).</summary>
    public static float DeltaTime => Clock.InFixedStep ? FrameClock.FixedStep * (Clock.TimeScale > 0f ? 1f : 0f) : Clock.DeltaTime;

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    /// <summary>Seconds of game time since the loop started.</summary>
    public static float TimeSinceStart => (float)Clock.GameTime;

    public static float UnscaledTime => (float)Clock.UnscaledTimeAsDouble;

    public static float FixedDeltaTime => FrameClock.FixedStep;

    public static int FrameCount => Clock.FrameCount;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }
}
