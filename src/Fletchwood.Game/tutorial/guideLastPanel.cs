/*
 * Shows a closing panel when GuideStart announces the step named in tapName, and reports that step
 * complete through completeGuide.
 */
namespace Fletchwood.Game;

/// <summary>The tutorial's closing panel: a last word and a button that completes its step.</summary>
public sealed class guideLastPanel : Component
{
    public string tapName = "";

    private CallBack? _start;

    protected override void Awake()
    {
        _start = statGuide;
        EventCenter.AddListener(EventType.GuideStart, _start);
        GameObject.SetActive(false);
    }

    protected override void OnDestroy() => EventCenter.RemoveListener(EventType.GuideStart, _start!);

    public void statGuide()
    {
        if (tapName == guideManager.Instance.theTapName)
        {
            GameObject.SetActive(true);
            PopUp.Grow(Transform);
        }
    }

    public void completeGuide()
    {
        Debug.LogDebug("引导完成 one" + tapName);
        EventCenter.Broadcast(EventType.GuideComplete, tapName);
        // The object is deactivated only in the callback, because hiding it at once would cut the
        // shrinking of child 0 out of sight.
        PopUp.Shrink(Transform.GetChild(0), () => GameObject.SetActive(false));
    }
}
