using System.Collections.Concurrent;
using System.Reflection;

namespace Fletchwood.Engine;

/// <summary>
/// Calls component operations by name, as animation events, delayed calls by name and messages do.
/// The lookup is done once per type and name.
/// </summary>
public static class MethodCaller
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Cache = new();

    /// <summary>The parameterless instance method <paramref name="name"/> of <paramref name="type"/> or a base, or null.</summary>
    public static MethodInfo? Find(Type type, string name) =>
        Cache.GetOrAdd((type, name), key =>
        {
            for (Type? t = key.Item1; t is not null && t != typeof(object); t = t.BaseType)
            {
                MethodInfo? method = t.GetMethod(key.Item2, Flags | BindingFlags.DeclaredOnly, Type.EmptyTypes);
                if (method is not null)
                {
                    return method;
                }
            }
            return null;
        });

    /// <summary>A call of <paramref name="name"/> on <paramref name="target"/>; fails at once when there is no such method.</summary>
    public static Action Bind(Component target, string name)
    {
        MethodInfo method = Find(target.GetType(), name)
            ?? throw new MissingMethodException($"{target.GetType().Name} on '{target.Name}' has no parameterless method '{name}'.");
        return method.CreateDelegate<Action>(target);
    }

    /// <summary>Calls <paramref name="name"/> on every component of <paramref name="target"/> that has it; true if any had.</summary>
    public static bool SendMessage(GameObject target, string name)
    {
        bool found = false;
        // Copy: a called method may add or remove components.
        foreach (Component component in target.Components.ToArray())
        {
            if (component.IsDestroyed || component is Transform)
            {
                continue;
            }
            MethodInfo? method = Find(component.GetType(), name);
            if (method is not null)
            {
                found = true;
                try
                {
                    method.Invoke(component, null);
                }
                catch (TargetInvocationException e) when (e.InnerException is not null)
                {
                    System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
                }
            }
        }
        return found;
    }
}
