namespace Fletchwood.Engine;

/// <summary>A list of listeners that take one argument, called in the order added.</summary>
public class UIEvent<T>
{
    private readonly List<Action<T>> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Calls every listener with <paramref name="value"/>; one that throws is logged and the others still run.</summary>
    public void Invoke(T value)
    {
        foreach (Action<T> listener in _listeners.ToArray())
        {
            GameLoop.Current.Guard(null, () => listener(value));
        }
    }
}
