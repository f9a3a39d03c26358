namespace Fletchwood.Game;

/// <summary>
/// The wind's effect layers over the view: children 0, 2, 4 blow to the right, 1, 3, 5 to the left, for a
/// breeze, a high wind and a wild wind. They blow while the archer reads the wind and go at the release, so that
/// they do not cross the target and its arrows in the chase and the close view.
/// </summary>
public sealed class WindEffect : Component
{
    private CallBack<bool, WindType> _effect = null!;
    private CallBack _clear = null!;

    protected override void Awake()
    {
        _effect = Effect;
        _clear = EffectClear;
        EventCenter.AddListener(EventType.WindEffect, _effect);
        EventCenter.AddListener(EventType.WindClear, _clear);
        EventCenter.AddListener(EventType.ShootArrow, _clear);
    }

    protected override void OnDestroy()
    {
        EventCenter.RemoveListener(EventType.WindEffect, _effect);
        EventCenter.RemoveListener(EventType.WindClear, _clear);
        EventCenter.RemoveListener(EventType.ShootArrow, _clear);
    }

    public void Effect(bool isLeft, WindType windType)
    {
        if (windType == WindType.NoWind)
        {
            return;
        }
        int layer = ((int)windType - 1) * 2 + (isLeft ? 1 : 0);
        Transform.GetChild(layer).GameObject.SetActive(true);
    }

    public void EffectClear()
    {
        foreach (Transform layer in Transform.Children)
        {
            layer.GameObject.SetActive(false);
        }
    }
}
