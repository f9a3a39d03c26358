namespace Fletchwood.Engine;

/// <summary>A list of listeners a widget calls, in the order added (a button's click, a scroll view's drag start).</summary>
public class UIEvent
{
    private readonly List<Action> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Calls every listener; one that throws is logged and the others still run.</summary>
    public void Invoke()
    {
        foreach (Action listener in _listeners.ToArray())
        {
            GameLoop.Current.Guard(null, listener);
        }
    }
}
