using System.Collections;

namespace Fletchwood.Engine;

/// <summary>
/// Steps the running routines once a frame, after Update. A routine may yield null (one frame),
/// <see cref="WaitForSeconds"/>, <see cref="WaitForSecondsRealtime"/>, <see cref="WaitUntil"/>, another
/// <see cref="IEnumerator"/> (run nested) or a <see cref="Coroutine"/> (wait for it).
/// </summary>
public sealed class RoutineRunner
{
    // Frame times add up with rounding errors; a wait this close to its end is over.
    private const double WakeTolerance = 1e-6;

    private readonly List<Coroutine> _running = new();
    private readonly List<Coroutine> _batch = new();
    private readonly GameLoop _loop;

    internal RoutineRunner(GameLoop loop) => _loop = loop;

    public int Count => _running.Count;

    internal Coroutine Start(Component owner, IEnumerator routine)
    {
        if (!owner.GameObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot start a routine on '{owner.Name}': its object is inactive.");
        }
        var coroutine = new Coroutine(owner, routine);
        (owner.Routines ??= new List<Coroutine>()).Add(coroutine);
        _running.Add(coroutine);
        // A routine runs to its first yield at once.
        Advance(coroutine);
        return coroutine;
    }

    internal void Stop(Coroutine coroutine)
    {
        coroutine.IsDone = true;
        coroutine.Owner.Routines?.Remove(coroutine);
    }

    internal void StopAll(Component owner)
    {
        if (owner.Routines is null)
        {
            return;
        }
        foreach (Coroutine coroutine in owner.Routines)
        {
            coroutine.IsDone = true;
        }
        owner.Routines.Clear();
    }

    /// <summary>Steps every routine that is due; the fixed-step waiters only when <paramref name="fixedStep"/>.</summary>
    internal void Run(bool fixedStep)
    {
        if (_running.Count == 0)
        {
            return;
        }
        _batch.AddRange(_running);
        foreach (Coroutine coroutine in _batch)
        {
            if (coroutine.IsDone || (coroutine.Waiting is WaitForFixedUpdate) != fixedStep)
            {
                continue;
            }
            if (IsStillWaiting(coroutine))
            {
                continue;
            }
            Advance(coroutine);
        }
        _batch.Clear();
        _running.RemoveAll(static c => c.IsDone);
    }

    private bool IsStillWaiting(Coroutine coroutine) => coroutine.Waiting switch
    {
        WaitForSeconds => _loop.Time.GameTime + WakeTolerance < coroutine.WakeAt,
        WaitForSecondsRealtime => _loop.Time.UnscaledTimeAsDouble + WakeTolerance < coroutine.WakeAt,
        WaitUntil until => !until.Condition(),
        Coroutine other => !other.IsDone,
        _ => false,
    };

    private void Advance(Coroutine coroutine)
    {
        while (!coroutine.IsDone)
        {
            IEnumerator top = coroutine.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Stop(coroutine);
                _loop.ReportException(coroutine.Owner, e);
                return;
            }
            if (!moved)
            {
                coroutine.Stack.Pop();
                if (coroutine.Stack.Count == 0)
                {
                    Stop(coroutine);
                    return;
                }
                continue;
            }
            object? yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                coroutine.Stack.Push(nested);
                continue;
            }
            coroutine.Waiting = yielded;
            coroutine.WakeAt = yielded switch
            {
                WaitForSeconds w => _loop.Time.GameTime + w.Seconds,
                WaitForSecondsRealtime r => _loop.Time.UnscaledTimeAsDouble + r.Seconds,
                _ => 0,
            };
            return;
        }
    }
}
