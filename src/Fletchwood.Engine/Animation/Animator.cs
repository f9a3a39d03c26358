namespace Fletchwood.Engine;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object: triggers and bools move it between states, the
/// current state's clip is sampled onto the object and its children every frame, and clip events call the
/// named operation on the animator's object when playback passes their time.
/// </summary>
public sealed class Animator : Component
{
    private readonly HashSet<string> _triggers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    private readonly Dictionary<AnimationClip, Action<float>?[]> _bindings = new();
    private AnimatorController? _controller;
    private AnimatorState? _state;
    private float _time;
    private float _previousTime;
    private bool _firstSample;

    /// <summary>The state machine; setting it restarts from its default state.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _bindings.Clear();
            _state = null;
            if (value?.DefaultState is string initial)
            {
                EnterState(initial);
            }
        }
    }

    /// <summary>Playback rate of every state.</summary>
    public float Speed { get; set; } = 1f;

    public string? CurrentStateName => _state?.Name;

    /// <summary>Seconds into the current state's clip.</summary>
    public float StateTime => _time;

    /// <summary>Playback position as a fraction of the clip's length (past 1 for a looping clip that went round).</summary>
    public float NormalizedTime => _state?.Clip is { Length: > 0f } clip ? _time / clip.Length : 1f;

    public bool IsInState(string name) => _state?.Name == name;

    public void SetTrigger(string name) => _triggers.Add(name);

    public void ResetTrigger(string name) => _triggers.Remove(name);

    /// <summary>Whether the trigger is set and no transition has taken it yet.</summary>
    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    public void SetBool(string name, bool value) => _bools[name] = value;

    public bool GetBool(string name) => _bools.TryGetValue(name, out bool value) && value;

    /// <summary>Jumps to a state and plays it from the start.</summary>
    public void Play(string stateName) => EnterState(stateName);

    protected internal override void OnEnable() => GameLoop.Current.Animators.Add(this);

    protected internal override void OnDisable() => GameLoop.Current.Animators.Remove(this);

    private void EnterState(string name)
    {
        if (_controller is null)
        {
            throw new InvalidOperationException($"The animator on '{Name}' has no controller.");
        }
        _state = _controller.GetState(name);
        _time = 0f;
        _previousTime = 0f;
        _firstSample = true;
    }

    /// <summary>One frame: fire transitions, advance the clip, sample it, then run the events passed.</summary>
    internal void Advance(float dt)
    {
        if (_controller is null || _state is null)
        {
            return;
        }
        TryTransition();
        AnimationClip? clip = _state.Clip;
        _previousTime = _time;
        _time += dt * Speed * _state.Speed;
        if (clip is null)
        {
            return;
        }
        Sample(clip);
        AnimatorState playing = _state;
        FireEvents(clip);
        _firstSample = false;
        // An event may have moved the machine on; the transitions of the new state wait for the next frame.
        if (playing == _state)
        {
            TryTransition();
        }
    }

    private void TryTransition()
    {
        // Indexed, not enumerated: the list is seen through an interface, whose enumerator would be boxed every frame.
        IReadOnlyList<AnimatorTransition> transitions = _controller!.Transitions;
        for (int i = 0; i < transitions.Count; i++)
        {
            AnimatorTransition transition = transitions[i];
            if (transition.From is not null && transition.From != _state!.Name)
            {
                continue;
            }
            if (transition.From is null && transition.To == _state!.Name && transition.ExitTime is null)
            {
                // An any-state transition into the playing state only restarts it when a trigger asks.
                if (!transition.Conditions.Any(c => c.IsTrigger))
                {
                    continue;
                }
            }
            if (transition.ExitTime is float exit && NormalizedTime < exit)
            {
                continue;
            }
            if (!ConditionsHold(transition))
            {
                continue;
            }
            foreach (TransitionCondition condition in transition.Conditions)
            {
                if (condition.IsTrigger)
                {
                    _triggers.Remove(condition.Parameter);
                }
            }
            EnterState(transition.To);
            return;
        }
    }

    private bool ConditionsHold(AnimatorTransition transition)
    {
        foreach (TransitionCondition condition in transition.Conditions)
        {
            bool holds = condition.IsTrigger ? _triggers.Contains(condition.Parameter) : GetBool(condition.Parameter) == condition.BoolValue;
            if (!holds)
            {
                return false;
            }
        }
        return true;
    }

    private void Sample(AnimationClip clip)
    {
        float t = LocalTime(clip, _time);
        if (!_bindings.TryGetValue(clip, out Action<float>?[]? setters))
        {
            setters = clip.Curves.Select(c => CurveBinding.Bind(Transform, c)).ToArray();
            _bindings[clip] = setters;
        }
        for (int i = 0; i < setters.Length; i++)
        {
            setters[i]?.Invoke(clip.Curves[i].Evaluate(t));
        }
    }

    private static float LocalTime(AnimationClip clip, float time)
    {
        if (clip.Length <= 0f)
        {
            return 0f;
        }
        return clip.Loop ? time % clip.Length : Math.Min(time, clip.Length);
    }

    private void FireEvents(AnimationClip clip)
    {
        if (clip.Events.Count == 0)
        {
            return;
        }
        float from = _previousTime, to = _time;
        if (!clip.Loop || clip.Length <= 0f)
        {
            float end = clip.Length;
            if (from >= end && !_firstSample)
            {
                return;
            }
            foreach (AnimationEvent e in clip.Events)
            {
                bool passed = (e.Time > from || (_firstSample && e.Time >= from)) && e.Time <= Math.Min(to, end);
                if (passed && !FireAndCheckStillPlaying(clip, e))
                {
                    return;
                }
            }
            return;
        }
        // Looping: walk each lap the frame covered.
        float length = clip.Length;
        int firstLap = (int)MathF.Floor(from / length);
        int lastLap = (int)MathF.Floor(to / length);
        for (int lap = firstLap; lap <= lastLap; lap++)
        {
            float lapStart = lap * length;
            foreach (AnimationEvent e in clip.Events)
            {
                float at = lapStart + e.Time;
                bool passed = (at > from || (_firstSample && at >= from)) && at <= to;
                if (passed && !FireAndCheckStillPlaying(clip, e))
                {
                    return;
                }
            }
        }
    }

    private bool FireAndCheckStillPlaying(AnimationClip clip, AnimationEvent e)
    {
        AnimatorState? before = _state;
        if (!MethodCaller.SendMessage(GameObject, e.FunctionName))
        {
            Debug.LogError($"Animation event '{e.FunctionName}' of clip '{clip.Name}' on '{Name}' has no receiver.");
        }
        return _state == before && !IsDestroyPending && !IsDestroyed;
    }
}
