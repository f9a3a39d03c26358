/*
 * Keeps the registered tweens and steps them in the order they were added. DOTween.Start brings
 * tweens in through Add, and Tick advances each one, then drops those that ended or joined a
 * sequence. Callbacks run inside Tick and may start new tweens, so these wait in _added until the
 * pass is over.
 */
namespace Fletchwood.Engine;

/// <summary>Runs the live tweens once a frame, each on game time or, when asked, on unscaled time.</summary>
public sealed class TweenRunner
{
    private readonly List<Tween> _tweens = new();
    private readonly List<Tween> _added = new();
    private bool _ticking;

    /// <summary>Tweens still running.</summary>
    public int Count => _tweens.Count + _added.Count;

    internal void Add(Tween tween)
    {
        // Joining _tweens now would give the new tween a step in the frame that made it, as the
        // loop rereads Count.
        if (_ticking)
        {
            _added.Add(tween);
        }
        else
        {
            _tweens.Add(tween);
        }
    }

    internal void Tick(float dt, float unscaledDt)
    {
        _ticking = true;
        try
        {
            for (int i = 0; i < _tweens.Count; i++)
            {
                Tween tween = _tweens[i];
                if (tween.InSequence)
                {
                    continue;
                }
                // A sequence's own setting picks the clock for its children too.
                float step = tween.IgnoresTimeScale ? unscaledDt : dt;
                try
                {
                    if (tween is Sequence sequence)
                    {
                        // Step walks the time line; Advance would see a duration of 0 and complete
                        // at once.
                        sequence.Step(step);
                    }
                    else
                    {
                        tween.Advance(step);
                    }
                }
                catch (Exception e)
                {
                    // Killed so that it does not throw again next frame; the remaining tweens
                    // still get their step.
                    tween.Kill();
                    GameLoop.Current.ReportException(tween.Target, e);
                }
            }
        }
        finally
        {
            _ticking = false;
        }
        _tweens.RemoveAll(static t => !t.IsActive || t.InSequence);
        if (_added.Count > 0)
        {
            _tweens.AddRange(_added);
            _added.Clear();
        }
    }

    internal int Kill(EngineObject target, bool complete)
    {
        int killed = 0;
        // Works on a copy because OnKill and OnComplete callbacks may add tweens.
        foreach (Tween tween in _tweens.Concat(_added).ToArray())
        {
            if (tween.IsActive && tween.Target == target)
            {
                tween.Kill(complete);
                killed++;
            }
        }
        return killed;
    }

    /// <summary>
    /// Forgets the tweens without killing them, so no OnKill callback runs.
    /// </summary>
    internal void Clear()
    {
        _tweens.Clear();
        _added.Clear();
    }
}
