/*
 * Compares the count of watched coin videos with the daily limit and sets the grey strength to 1
 * or 0, both when the object is enabled and on each ColorDown event.
 */
namespace Fletchwood.Game;

/// <summary>Greys the coin panel's video button (its image and its child 1) once today's coin videos are used.</summary>
public sealed class VideoBtn : Component
{
    private CallBack? _colorDown;

    protected override void Awake()
    {
        // Kept in a field so that OnDestroy removes the same delegate that was added here.
        _colorDown = ColorDown;
        EventCenter.AddListener(EventType.ColorDown, _colorDown);
    }

    protected override void OnEnable() => ColorDown();

    protected override void OnDestroy() => EventCenter.RemoveListener(EventType.ColorDown, _colorDown!);

    public void ColorDown()
    {
        float strength = GameManager.Instance.coinVideoLookNum >= coinFrame.VideosPerDay ? 1f : 0f;
        Grey(GameObject, strength);
        if (Transform.ChildCount > 1)
        {
            Grey(Transform.GetChild(1).GameObject, strength);
        }
    }

    private static void Grey(GameObject target, float strength) =>
        (target.GetComponent<GreyOut>() ?? target.AddComponent<GreyOut>()).Strength = strength;
}
