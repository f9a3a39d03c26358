namespace Fletchwood.Engine;

/// <summary>Pointer scripts on named widgets, for headless tests: the widget's screen centre is where the pointer goes.</summary>
public static class HeadlessUI
{
    /// <summary>The screen centre of the first active widget named <paramref name="name"/>.</summary>
    public static Vector2 WidgetCenter(this HeadlessHost host, string name)
    {
        GameObject go = GameObject.Find(name) ?? throw new InvalidOperationException($"No active widget named '{name}'.");
        return WidgetCenter(host, go);
    }

    /// <summary>The screen centre of a widget, laid out for the current window.</summary>
    public static Vector2 WidgetCenter(this HeadlessHost host, GameObject widget)
    {
        RectTransform rect = widget.GetComponent<RectTransform>() ?? throw new InvalidOperationException($"'{widget.Name}' is not a UI object.");
        EventSystem.Current?.UpdateLayout();
        return rect.WorldCenter;
    }

    /// <summary>Presses and releases the pointer at the centre of the widget named <paramref name="name"/>, and runs that frame.</summary>
    public static void Click(this HeadlessHost host, string name) => host.Tap(host.WidgetCenter(name));

    /// <summary>Presses and releases the pointer at the centre of <paramref name="widget"/>, and runs that frame.</summary>
    public static void Click(this HeadlessHost host, GameObject widget) => host.Tap(host.WidgetCenter(widget));
}
