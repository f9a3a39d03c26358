namespace Fletchwood.Game;

/// <summary>Opens a test scene's screen once everything has started, and lets its pop-up stand at once for the picture.</summary>
public sealed class ScreenOpener : Component
{
    public EventType open;

    protected override void Start()
    {
        EventCenter.Broadcast(open);
        foreach (Transform t in GameObject.Scene.RootObjects.SelectMany(r => r.GetComponentsInChildren<Transform>(includeInactive: true)))
        {
            DOTween.Kill(t, complete: true);
        }
    }
}
