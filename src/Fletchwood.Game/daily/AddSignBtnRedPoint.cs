/*
 * Switches the first child by SignRedPoint broadcasts, while Update hides it again whenever isSign
 * is 1, whatever the last broadcast said.
 */
namespace Fletchwood.Game;

/// <summary>The badge (first child) on the sign-in button; gone once today's sign-in is taken.</summary>
public sealed class AddSignBtnRedPoint : Component
{
    private CallBack<bool>? _redPoint;

    protected override void Start()
    {
        _redPoint = show => Transform.GetChild(0).GameObject.SetActive(show);
        EventCenter.AddListener(EventType.SignRedPoint, _redPoint);
    }

    protected override void Update()
    {
        if (GameManager.Instance.isSign == 1)
        {
            Transform.GetChild(0).GameObject.SetActive(false);
        }
    }

    protected override void OnDestroy()
    {
        // The delegate is created in Start, so it is still null if the object is destroyed before
        // then.
        if (_redPoint is not null)
        {
            EventCenter.RemoveListener(EventType.SignRedPoint, _redPoint);
        }
    }
}
