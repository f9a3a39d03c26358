namespace Fletchwood.Engine;

/// <summary>A condition on an animator parameter that lets a transition fire.</summary>
public readonly record struct TransitionCondition(string Parameter, bool IsTrigger, bool BoolValue)
{
    public static TransitionCondition Trigger(string name) => new(name, true, true);

    public static TransitionCondition Bool(string name, bool value) => new(name, false, value);
}

/// <summary>
/// A move from one state (or from any state, when <see cref="From"/> is null) to another when all conditions
/// hold and, with an exit time, once the current clip has played that fraction of its length.
/// </summary>
public sealed class AnimatorTransition
{
    public AnimatorTransition(string? from, string to, float? exitTime, params TransitionCondition[] conditions)
    {
        From = from;
        To = to;
        ExitTime = exitTime;
        Conditions = conditions;
    }

    public string? From { get; }
    public string To { get; }

    /// <summary>Normalised time (1 = the clip's end) after which the transition may fire; null fires at once.</summary>
    public float? ExitTime { get; }

    public TransitionCondition[] Conditions { get; }
}

/// <summary>A named state playing one clip (or none) at a speed.</summary>
public sealed record AnimatorState(string Name, AnimationClip? Clip, float Speed = 1f);

/// <summary>The states and transitions an <see cref="Animator"/> runs; the first state added is the default.</summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimatorState> _states = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> _transitions = new();

    public AnimatorController(string name) => Name = name;

    public string Name { get; }

    public string? DefaultState { get; private set; }

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    public AnimatorController AddState(string name, AnimationClip? clip, float speed = 1f)
    {
        _states[name] = new AnimatorState(name, clip, speed);
        DefaultState ??= name;
        return this;
    }

    public AnimatorController SetDefault(string name)
    {
        RequireState(name);
        DefaultState = name;
        return this;
    }

    /// <summary>Adds a transition; <paramref name="from"/> null means from any state.</summary>
    public AnimatorController AddTransition(string? from, string to, float? exitTime, params TransitionCondition[] conditions)
    {
        if (from is not null)
        {
            RequireState(from);
        }
        RequireState(to);
        _transitions.Add(new AnimatorTransition(from, to, exitTime, conditions));
        return this;
    }

    public AnimatorState GetState(string name) => _states.TryGetValue(name, out AnimatorState? state)
        ? state
        : throw new ArgumentException($"The animator '{Name}' has no state '{name}'.", nameof(name));

    public bool HasState(string name) => _states.ContainsKey(name);

    private void RequireState(string name) => GetState(name);
}
