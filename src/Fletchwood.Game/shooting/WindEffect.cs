namespace Fletchwood.Game;

/// <summary>
/// The wind's effect layers over the view: children 0, 2, 4 blow to the right, 1, 3, 5 to the left, for a
/// breeze, a high wind and a wild wind.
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
    }

    protected override void OnDestroy()
    {
        EventCenter.RemoveListener(EventType.WindEffect, _effect);
        EventCenter.RemoveListener(EventType.WindClear, _clear);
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
