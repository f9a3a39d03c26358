namespace Fletchwood.Engine;

/// <summary>
/// Delayed and repeating calls on game time. A call owned by a component is dropped when the component is
/// destroyed; calls due in the same frame run in the order they fall due, then in the order they were made.
/// </summary>
public sealed class Scheduler
{
    private sealed class Entry
    {
        public Component? Owner;
        public string? Name;
        public Action Action = null!;
        public double DueAt;
        public float Rate;
        public long Order;
        public bool Cancelled;
    }

    // Frame times add up with rounding errors; a call this close to its time is due.
    private const double DueTolerance = 1e-6;

    private readonly List<Entry> _entries = new();
    private readonly List<Entry> _due = new();
    private long _nextOrder;
    private double _now;

    /// <summary>Number of calls still waiting.</summary>
    public int PendingCount => _entries.Count;

    /// <summary>
    /// Schedules <paramref name="action"/> after <paramref name="delay"/> seconds; with a non-negative
    /// <paramref name="rate"/> it repeats every <paramref name="rate"/> seconds until cancelled.
    /// </summary>
    public void Schedule(Component? owner, float delay, float rate, Action action, string? name = null)
    {
        _entries.Add(new Entry
        {
            Owner = owner,
            Name = name,
            Action = action,
            DueAt = _now + Math.Max(0f, delay),
            Rate = rate,
            Order = _nextOrder++,
        });
    }

    /// <summary>Cancels the owner's calls, all of them or those made under <paramref name="name"/>.</summary>
    public void Cancel(Component owner, string? name)
    {
        foreach (Entry entry in _entries)
        {
            if (entry.Owner == owner && (name is null || entry.Name == name))
            {
                entry.Cancelled = true;
            }
        }
        _entries.RemoveAll(e => e.Cancelled);
    }

    public bool IsPending(Component owner, string name) => _entries.Exists(e => e.Owner == owner && e.Name == name && !e.Cancelled);

    /// <summary>Advances the clock to <paramref name="now"/> (game seconds) and runs the calls that fell due.</summary>
    internal void Run(double now, GameLoop loop)
    {
        _now = now;
        if (_entries.Count == 0)
        {
            return;
        }
        foreach (Entry entry in _entries)
        {
            if (entry.DueAt <= now + DueTolerance && !entry.Cancelled)
            {
                _due.Add(entry);
            }
        }
        if (_due.Count == 0)
        {
            return;
        }
        _due.Sort(static (a, b) => a.DueAt != b.DueAt ? a.DueAt.CompareTo(b.DueAt) : a.Order.CompareTo(b.Order));
        foreach (Entry entry in _due)
        {
            if (entry.Cancelled)
            {
                continue;
            }
            if (entry.Owner is not null && (entry.Owner.IsDestroyed || entry.Owner.IsDestroyPending))
            {
                entry.Cancelled = true;
                continue;
            }
            if (entry.Rate >= 0f)
            {
                // A zero rate would fire forever within one frame; repeat at most once per frame then.
                entry.DueAt += Math.Max(entry.Rate, 1e-6f);
                if (entry.DueAt <= now)
                {
                    entry.DueAt = now + Math.Max(entry.Rate, 1e-6f);
                }
            }
            else
            {
                entry.Cancelled = true;
            }
            loop.Guard(entry.Owner, entry.Action);
        }
        _due.Clear();
        _entries.RemoveAll(static e => e.Cancelled);
    }

    internal void Clear() => _entries.Clear();
}
