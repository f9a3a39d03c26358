namespace Fletchwood.Engine;

/// <summary>
/// Delivers pointer events to handlers: to every enabled handler component on one object, or to the first
/// object from a given one up through its parents that has such a handler.
/// </summary>
public static class ExecuteEvents
{
    /// <summary>Calls every enabled <typeparamref name="T"/> on <paramref name="target"/>; true if there was one.</summary>
    public static bool Execute<T>(GameObject? target, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (target is null || !target || !target.ActiveInHierarchy)
        {
            return false;
        }
        bool handled = false;
        foreach (Component component in target.Components.ToArray())
        {
            if (component is T handler && component.IsActiveAndEnabled)
            {
                handled = true;
                GameLoop.Current.Guard(component, () => call(handler, data));
            }
        }
        return handled;
    }

    /// <summary>Runs <see cref="Execute{T}"/> on the first object from <paramref name="start"/> upwards that handles <typeparamref name="T"/>, and returns it.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? start, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        GameObject? handler = GetEventHandler<T>(start);
        if (handler is not null)
        {
            Execute(handler, data, call);
        }
        return handler;
    }

    /// <summary>The first object from <paramref name="start"/> upwards with an enabled <typeparamref name="T"/>, or null.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? start) where T : class
    {
        for (Transform? t = start?.Transform; t is not null; t = t.Parent)
        {
            IReadOnlyList<Component> components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is T && components[i].IsActiveAndEnabled)
                {
                    return t.GameObject;
                }
            }
        }
        return null;
    }

    public static readonly Action<IPointerDownHandler, PointerEventData> PointerDown = static (h, e) => h.OnPointerDown(e);
    public static readonly Action<IPointerUpHandler, PointerEventData> PointerUp = static (h, e) => h.OnPointerUp(e);
    public static readonly Action<IPointerClickHandler, PointerEventData> PointerClick = static (h, e) => h.OnPointerClick(e);
    public static readonly Action<IPointerEnterHandler, PointerEventData> PointerEnter = static (h, e) => h.OnPointerEnter(e);
    public static readonly Action<IPointerExitHandler, PointerEventData> PointerExit = static (h, e) => h.OnPointerExit(e);
    public static readonly Action<IInitializePotentialDragHandler, PointerEventData> InitializePotentialDrag = static (h, e) => h.OnInitializePotentialDrag(e);
    public static readonly Action<IBeginDragHandler, PointerEventData> BeginDrag = static (h, e) => h.OnBeginDrag(e);
    public static readonly Action<IDragHandler, PointerEventData> Drag = static (h, e) => h.OnDrag(e);
    public static readonly Action<IEndDragHandler, PointerEventData> EndDrag = static (h, e) => h.OnEndDrag(e);
    public static readonly Action<IScrollHandler, PointerEventData> Scroll = static (h, e) => h.OnScroll(e);
}
