namespace Fletchwood.Engine;

/// <summary>How a looping tween starts each new loop.</summary>
public enum LoopType
{
    Restart,
    Yoyo,
}

/// <summary>
/// A change over time, run by the loop after the routines and before the animators, on game time unless
/// <see cref="SetUpdate"/> says otherwise. Settings chain: <c>body.DOScaleY(1f, 0.2f).SetEase(Ease.OutBack).OnComplete(Hide)</c>.
/// A tween whose target is destroyed is killed without completing.
/// </summary>
public abstract class Tween
{
    private Action? _onComplete;
    private Action? _onUpdate;
    private Action? _onKill;
    private bool _begun;
    private int _loopsDone;

    protected Tween(float duration) => Duration = Math.Max(0f, duration);

    public float Duration { get; }
    public float Delay { get; private set; }
    public Ease EaseType { get; private set; } = Ease.OutQuad;
    public int Loops { get; private set; } = 1;
    public LoopType LoopKind { get; private set; }
    public bool IgnoresTimeScale { get; private set; }
    public EngineObject? Target { get; private set; }
    public bool IsPlaying { get; private set; } = true;

    /// <summary>False once the tween has completed or been killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsComplete { get; private set; }

    /// <summary>Seconds into the current loop (not counting the delay).</summary>
    public float Elapsed { get; private set; }

    internal bool InSequence { get; set; }

    private float _delayLeft;

    // Frame times add up with rounding errors; a tween that is this close to its end has reached it.
    private const float TimeEpsilon = 1e-5f;

    /// <summary>Full length: delay plus all loops (infinite loops count once).</summary>
    internal float TotalDuration => Delay + Duration * Math.Max(1, Loops);

    public Tween SetEase(Ease ease)
    {
        EaseType = ease;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = Math.Max(0f, seconds);
        _delayLeft = Delay;
        return this;
    }

    /// <summary>Repeats the tween; -1 loops for ever.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        Loops = loops == 0 ? 1 : loops;
        LoopKind = type;
        return this;
    }

    /// <summary>With true, the tween runs on unscaled time and goes on while the game is paused.</summary>
    public Tween SetUpdate(bool ignoreTimeScale)
    {
        IgnoresTimeScale = ignoreTimeScale;
        return this;
    }

    /// <summary>Ties the tween to an object: destroying it kills the tween, and <see cref="DOTween.Kill"/> finds it.</summary>
    public Tween SetTarget(EngineObject? target)
    {
        Target = target;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        _onComplete += action;
        return this;
    }

    public Tween OnUpdate(Action action)
    {
        _onUpdate += action;
        return this;
    }

    public Tween OnKill(Action action)
    {
        _onKill += action;
        return this;
    }

    public void Pause() => IsPlaying = false;

    public void Play() => IsPlaying = true;

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it first jumps to its end and completes.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }
        if (complete)
        {
            Complete();
            return;
        }
        IsActive = false;
        _onKill?.Invoke();
    }

    /// <summary>Jumps to the end value and completes now.</summary>
    public void Complete()
    {
        if (!IsActive)
        {
            return;
        }
        EnsureBegun();
        bool endsReversed = LoopKind == LoopType.Yoyo && Loops > 0 && Loops % 2 == 0;
        Apply(endsReversed ? 0f : 1f);
        Finish();
    }

    private void Finish()
    {
        IsComplete = true;
        IsActive = false;
        _onUpdate?.Invoke();
        _onComplete?.Invoke();
        _onKill?.Invoke();
    }

    /// <summary>Called once, when the delay is over: tweens read their start values here.</summary>
    protected virtual void Begin()
    {
    }

    /// <summary>Sets the tweened value for the raw progress <paramref name="t"/> in 0..1 of one loop (before easing).</summary>
    protected abstract void Apply(float t);

    protected float Eased(float t) => Easing.Evaluate(EaseType, t);

    private void EnsureBegun()
    {
        if (!_begun)
        {
            _begun = true;
            Begin();
        }
    }

    /// <summary>False once the tween has ended; a tween whose target is gone is killed here.</summary>
    private protected bool StillRunning()
    {
        if (!IsActive)
        {
            return false;
        }
        if (Target is not null && (Target.IsDestroyed || Target.IsDestroyPending))
        {
            Kill();
            return false;
        }
        return true;
    }

    /// <summary>Advances by <paramref name="dt"/> seconds; false once the tween is over.</summary>
    internal bool Advance(float dt)
    {
        if (!StillRunning())
        {
            return false;
        }
        if (!IsPlaying)
        {
            return true;
        }
        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > TimeEpsilon)
            {
                return true;
            }
            dt = Math.Max(0f, -_delayLeft);
            _delayLeft = 0f;
        }
        EnsureBegun();
        Elapsed += dt;
        while (true)
        {
            if (Duration <= 0f || Elapsed >= Duration - TimeEpsilon)
            {
                _loopsDone++;
                bool reversed = LoopKind == LoopType.Yoyo && _loopsDone % 2 == 0;
                if (Loops > 0 && _loopsDone >= Loops)
                {
                    Apply(reversed ? 0f : 1f);
                    Finish();
                    return false;
                }
                Elapsed = Duration <= 0f ? 0f : Elapsed - Duration;
                if (LoopKind == LoopType.Restart)
                {
                    Restart();
                }
                if (Duration <= 0f)
                {
                    // A zero-length endless loop applies once a frame.
                    Apply(1f);
                    _onUpdate?.Invoke();
                    return true;
                }
                continue;
            }
            bool backwards = LoopKind == LoopType.Yoyo && _loopsDone % 2 == 1;
            float t = Elapsed / Duration;
            Apply(backwards ? 1f - t : t);
            _onUpdate?.Invoke();
            return true;
        }
    }

    /// <summary>Called at the start of each restarted loop.</summary>
    protected virtual void Restart()
    {
    }
}
