namespace Fletchwood.Game;

/// <summary>
/// A menu button whose press sends one event: the component adds its click action to the button on its
/// object when it is created.
/// </summary>
public abstract class EventButton : Component
{
    /// <summary>The event the press sends.</summary>
    protected abstract EventType Sends { get; }

    protected override void Awake() => GetComponent<Button>()?.OnClick.AddListener(Click);

    /// <summary>What the press does.</summary>
    public virtual void Click() => EventCenter.Broadcast(Sends);
}
