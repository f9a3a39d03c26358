namespace Fletchwood.Game;

/// <summary>The announcements of a new wind class (children 0 to 2: breeze, high wind, wild wind); each hides itself when its animation ends.</summary>
public sealed class WindAnim : Component
{
    private CallBack<WindType> _show = null!;

    protected override void Awake()
    {
        _show = WindAnimSHow;
        EventCenter.AddListener(EventType.WindAnim, _show);
    }

    protected override void OnDestroy() => EventCenter.RemoveListener(EventType.WindAnim, _show);

    public void WindAnimSHow(WindType windType)
    {
        if (windType != WindType.NoWind)
        {
            ShowAgain.Show(Transform.GetChild((int)windType - 1).GameObject);
        }
    }
}
