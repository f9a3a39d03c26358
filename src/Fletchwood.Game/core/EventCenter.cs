/*
 * Maps each event code to one combined delegate and calls it on broadcast. The AddListener and
 * RemoveListener overloads funnel into Add and Remove, which check the delegate type before
 * changing the table. The Broadcast overloads name the delegate type through their arguments,
 * fetch the entry with Stored and invoke it. Types are compared exactly, so a mismatch between the
 * two sides ends in an exception.
 */
namespace Fletchwood.Game;

/// <summary>
/// The static publish/subscribe hub through which components talk. Handlers of one code share one
/// callable type, fixed by the first registration; a broadcast calls the handlers stored when it starts,
/// synchronously and in the order they were added. Broadcasting a code nobody listens to does nothing.
/// </summary>
public static class EventCenter
{
    /// <summary>
    /// With non-null handlers, a value is null only midway through Add or Remove, so the presence
    /// of a key means that there are listeners.
    /// </summary>
    private static readonly Dictionary<EventType, Delegate?> m_EventTable = new();

    /// <summary>Whether any handler is registered for <paramref name="eventType"/>.</summary>
    public static bool HasListeners(EventType eventType) => m_EventTable.ContainsKey(eventType);

    private static void OnListenerAdding(EventType eventType, Delegate callBack)
    {
        if (!m_EventTable.ContainsKey(eventType))
        {
            // The placeholder lets Add read the entry by index; combining null with the first
            // handler yields that handler.
            m_EventTable.Add(eventType, null);
        }
        Delegate? stored = m_EventTable[eventType];
        if (stored != null && stored.GetType() != callBack.GetType())
        {
            throw new Exception(string.Format(
                "尝试为事件{0}添加不同类型的委托，当前事件所对应的委托是{1},要添加的委托类型为{2}",
                eventType, TypeName(stored), TypeName(callBack)));
        }
    }

    private static void OnListenerRemoving(EventType eventType, Delegate callBack)
    {
        // Removing the only handler drops its entry, so removing it a second time throws here.
        if (!m_EventTable.TryGetValue(eventType, out Delegate? stored))
        {
            throw new Exception(string.Format("移除监听错误：没有事件码{0}", eventType));
        }
        if (stored == null)
        {
            throw new Exception(string.Format("移除监听错误：事件{0}没有对应的委托", eventType));
        }
        if (stored.GetType() != callBack.GetType())
        {
            throw new Exception(string.Format(
                "溢出监听错误：尝试为事件{0}移除不同类型的委托，当前委托类型为{1}，要移除的委托类型为{2}",
                eventType, TypeName(stored), TypeName(callBack)));
        }
    }

    private static void OnListenerRemoved(EventType eventType)
    {
        // Dropping the emptied entry keeps HasListeners truthful and lets the next registration
        // fix a different type; a null left behind would make Stored throw.
        if (m_EventTable[eventType] == null)
        {
            m_EventTable.Remove(eventType);
        }
    }

    private static void Add(EventType eventType, Delegate callBack)
    {
        OnListenerAdding(eventType, callBack);
        // Delegates are immutable: Combine builds a new one, so a broadcast already running keeps
        // its old handler list.
        m_EventTable[eventType] = Delegate.Combine(m_EventTable[eventType], callBack);
    }

    private static void Remove(EventType eventType, Delegate callBack)
    {
        OnListenerRemoving(eventType, callBack);
        // Delegate.Remove takes out the last occurrence, so a handler added twice keeps its first registration.
        m_EventTable[eventType] = Delegate.Remove(m_EventTable[eventType], callBack);
        OnListenerRemoved(eventType);
    }

    private static T? Stored<T>(EventType eventType) where T : Delegate
    {
        // Null means no listeners, and the ?. in Broadcast then skips the call.
        if (!m_EventTable.TryGetValue(eventType, out Delegate? stored))
        {
            return null;
        }
        if (stored == null || stored.GetType() != typeof(T))
        {
            throw new Exception(string.Format("广播事件错误：事件{0}对应委托具有不同的类型", eventType));
        }
        return (T)stored;
    }

    public static void AddListener(EventType eventType, CallBack callBack) => Add(eventType, callBack);

    public static void AddListener<T>(EventType eventType, CallBack<T> callBack) => Add(eventType, callBack);

    public static void AddListener<T, X>(EventType eventType, CallBack<T, X> callBack) => Add(eventType, callBack);

    public static void AddListener<T, X, Y>(EventType eventType, CallBack<T, X, Y> callBack) => Add(eventType, callBack);

    /// <summary>
    /// Removal matches by target and method, so a method group can be passed again, while a lambda
    /// should be kept in a variable for removal.
    /// </summary>
    public static void RemoveListener(EventType eventType, CallBack callBack) => Remove(eventType, callBack);

    public static void RemoveListener<T>(EventType eventType, CallBack<T> callBack) => Remove(eventType, callBack);

    public static void RemoveListener<T, X>(EventType eventType, CallBack<T, X> callBack) => Remove(eventType, callBack);

    public static void RemoveListener<T, X, Y>(EventType eventType, CallBack<T, X, Y> callBack) => Remove(eventType, callBack);

    public static void Broadcast(EventType eventType) => Stored<CallBack>(eventType)?.Invoke();

    /// <summary>
    /// T comes from the argument's compile-time type: an int looks for CallBack&lt;int&gt;, and a
    /// handler registered for float makes Stored throw.
    /// </summary>
    public static void Broadcast<T>(EventType eventType, T arg) => Stored<CallBack<T>>(eventType)?.Invoke(arg);

    public static void Broadcast<T, X>(EventType eventType, T arg1, X arg2) => Stored<CallBack<T, X>>(eventType)?.Invoke(arg1, arg2);

    public static void Broadcast<T, X, Y>(EventType eventType, T arg1, X arg2, Y arg3) =>
        Stored<CallBack<T, X, Y>>(eventType)?.Invoke(arg1, arg2, arg3);

    /// <summary>The handler type as it reads in code, e.g. "CallBack&lt;Int32&gt;".</summary>
    private static string TypeName(Delegate callable)
    {
        Type type = callable.GetType();
        if (!type.IsGenericType)
        {
            return type.Name;
        }
        // A generic type's Name carries its arity, as in CallBack`2; cutting at the backtick gives
        // "CallBack<Int32, Boolean>". Non-generic names have no backtick and returned above.
        string name = type.Name[..type.Name.IndexOf('`')];
        return $"{name}<{string.Join(", ", type.GetGenericArguments().Select(a => a.Name))}>";
    }
}
