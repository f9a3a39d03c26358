namespace Fletchwood.Engine;

/// <summary>A tween of one value from where it is when the tween begins to an end value.</summary>
public sealed class Tweener<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _lerp;
    private readonly T _end;
    private T _start = default!;
    private bool _hasFrom;

    public Tweener(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp)
        : base(duration)
    {
        _getter = getter;
        _setter = setter;
        _end = end;
        _lerp = lerp;
    }

    /// <summary>Starts from <paramref name="from"/> instead of the current value (set at once).</summary>
    public Tweener<T> From(T from)
    {
        _start = from;
        _hasFrom = true;
        _setter(from);
        return this;
    }

    protected override void Begin()
    {
        if (!_hasFrom)
        {
            _start = _getter();
        }
    }

    protected override void Apply(float t) => _setter(_lerp(_start, _end, Eased(t)));
}
