/*
 * Plays child tweens and callbacks from one clock, _played. Insert marks a child InSequence, which
 * makes TweenRunner leave it alone, and from then on only the sequence advances it. Each frame the
 * runner calls Step, which hands every child its share of the frame and calls Complete at the end
 * of the time line. The base duration is 0 because the length grows in _length as parts are added.
 */
namespace Fletchwood.Engine;

/// <summary>
/// Tweens and callbacks on one time line: <see cref="Append"/> places after everything so far,
/// <see cref="Join"/> alongside the last appended, <see cref="Insert"/> at a given time.
/// </summary>
public sealed class Sequence : Tween
{
    /// <summary>
    /// Kept in the order added, not by time; an entry holds a tween or a callback, not both.
    /// </summary>
    private readonly List<(float At, Tween? Tween, Action? Callback)> _items = new();
    private float _length;
    /// <summary>
    /// Moved only by Append, so a Join after AppendInterval still starts with the last appended
    /// tween.
    /// </summary>
    private float _lastAppendAt;
    private float _played;

    public Sequence() : base(0f)
    {
        SetEase(Ease.Linear);
    }

    /// <summary>Length of the time line so far.</summary>
    public float Length => _length;

    public Sequence Append(Tween tween)
    {
        _lastAppendAt = _length;
        return Insert(_length, tween);
    }

    public Sequence Join(Tween tween) => Insert(_lastAppendAt, tween);

    public Sequence Insert(float at, Tween tween)
    {
        tween.InSequence = true;
        _items.Add((at, tween, null));
        // TotalDuration is read now, so set a child's delay and loops before adding it.
        _length = Math.Max(_length, at + tween.TotalDuration);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        _length += Math.Max(0f, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        _items.Add((_length, null, callback));
        return this;
    }

    public Sequence InsertCallback(float at, Action callback)
    {
        _items.Add((at, null, callback));
        _length = Math.Max(_length, at);
        return this;
    }

    internal bool Step(float dt)
    {
        if (!StillRunning())
        {
            return false;
        }
        if (!IsPlaying)
        {
            return true;
        }
        float before = _played;
        _played += dt;
        foreach ((float at, Tween? tween, Action? callback) in _items)
        {
            if (callback is not null)
            {
                // Fires when the time lies after the last step's end and up to this one's, so a
                // callback on a frame boundary is not repeated. Time 0 is let in while before is
                // still 0.
                if (at >= before && at <= _played && !(at == before && before > 0f))
                {
                    callback();
                }
                continue;
            }
            if (tween is null || !tween.IsActive || _played < at)
            {
                continue;
            }
            // Only the part of the step inside the child's span counts: for a child at 0.5, a step
            // from 0.4 to 0.6 gives it 0.1.
            float local = Math.Min(_played - at, tween.TotalDuration) - Math.Max(before - at, 0f);
            tween.Advance(Math.Max(local, 0f));
        }
        if (_played >= _length - 1e-5f)
        {
            Complete();
            return false;
        }
        return true;
    }

    protected override void Apply(float t)
    {
        if (t < 1f)
        {
            return;
        }
        // Completing jumps every part to its end.
        foreach ((_, Tween? tween, Action? callback) in _items)
        {
            // Children that have already ended ignore this call.
            tween?.Complete();
        }
    }
}
