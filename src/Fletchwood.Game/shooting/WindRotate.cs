/*
 * Switches the wind icon when a WindRotate event arrives and returns it to calm on WindClear.
 * Rotate hides only the calm child, so a class icon stays on until ClearRotate runs, and a
 * WindClear belongs between two winds of different class. The direction is only stored by Rotate;
 * Update applies it.
 */
namespace Fletchwood.Game;

/// <summary>The wind icon: calm (child 0) or the class icon (children 1 to 3), mirrored for a wind to the left.</summary>
public sealed class WindRotate : Component
{
    public Image? WindIcon;
    public bool isLeft;

    private CallBack<int, WindType, bool> _rotate = null!;
    private CallBack _clear = null!;

    protected override void Awake()
    {
        _rotate = Rotate;
        _clear = ClearRotate;
        EventCenter.AddListener(EventType.WindRotate, _rotate);
        EventCenter.AddListener(EventType.WindClear, _clear);
    }

    protected override void OnDestroy()
    {
        EventCenter.RemoveListener(EventType.WindRotate, _rotate);
        EventCenter.RemoveListener(EventType.WindClear, _clear);
    }

    /// <summary>
    /// Mirrors through a negative X scale, set again each frame from isLeft; without a WindIcon
    /// nothing happens.
    /// </summary>
    protected override void Update() => WindIcon?.Transform.LocalScale = isLeft ? new Vector3(-1f, 1f, 1f) : Vector3.One;

    public void Rotate(int windFactor, WindType windtype, bool windDir)
    {
        isLeft = windDir;
        if (windtype == WindType.NoWind)
        {
            Transform.GetChild(0).GameObject.SetActive(true);
            return;
        }
        Transform.GetChild(0).GameObject.SetActive(false);
        // The enum value is the child index: HighWind is 2, so child 2 is shown.
        Transform.GetChild((int)windtype).GameObject.SetActive(true);
    }

    public void ClearRotate()
    {
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).GameObject.SetActive(i == 0);
        }
    }
}
