namespace Fletchwood.Game;

/// <summary>
/// A tutorial mask that swallows every tap except one on its <see cref="target"/>, which it passes on to the
/// target as a click (after its <see cref="callBack"/>), then fades its overlay out.
/// </summary>
public sealed class EventPermeate : Component, IPointerClickHandler, IClickForwarder
{
    public const float FadeTime = 0.2f;

    public GameObject? target;
    public CallBack? callBack;

    private readonly List<RaycastResult> _hits = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        EventSystem? events = EventSystem.Current;
        if (events is null || target is null || !target)
        {
            return;
        }
        events.RaycastAll(eventData.Position, _hits);
        foreach (RaycastResult hit in _hits)
        {
            if (hit.GameObject is not GameObject hitObject || !IsTarget(hitObject))
            {
                continue;
            }
            callBack?.Invoke();
            Debug.LogDebug("商店引导call2");
            events.DeliverClick(target!);
            Transform overlay = Transform.Parent!;
            CanvasGroup group = overlay.GameObject.GetComponent<CanvasGroup>() ?? overlay.GameObject.AddComponent<CanvasGroup>();
            group.DOFade(0f, FadeTime).OnComplete(() => overlay.GameObject.SetActive(false));
            return;
        }
    }

    /// <summary>The keys and the pad may choose and press the one button the mask lets through.</summary>
    public bool ForwardsTo(GameObject button) => target is not null && target && button == target;

    // The target's own pictures (its label, its icon) belong to it.
    private bool IsTarget(GameObject hit)
    {
        for (Transform? t = hit.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject == target)
            {
                return true;
            }
            if (t == Transform)
            {
                return false;
            }
        }
        return false;
    }
}
