namespace Fletchwood.Engine;

/// <summary>Makes tweens of any value and manages them by target.</summary>
public static class DOTween
{
    private static TweenRunner Runner => GameLoop.Current.Tweens;

    /// <summary>Registers a new tween with the running loop.</summary>
    public static T Start<T>(T tween) where T : Tween
    {
        Runner.Add(tween);
        return tween;
    }

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Start(new Tweener<float>(getter, setter, end, duration, Mathf.LerpUnclamped));

    /// <summary>An integer that counts from its value to <paramref name="end"/> (a score or coin count-up).</summary>
    public static Tweener<int> To(Func<int> getter, Action<int> setter, int end, float duration) =>
        Start(new Tweener<int>(getter, setter, end, duration, static (a, b, t) => (int)MathF.Round(a + (b - a) * t)));

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Start(new Tweener<Vector3>(getter, setter, end, duration, Vector3.Lerp));

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Start(new Tweener<Vector2>(getter, setter, end, duration, Vector2.Lerp));

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Start(new Tweener<Color>(getter, setter, end, duration, static (a, b, t) =>
            new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t)));

    /// <summary>A rotation tween the shortest way round.</summary>
    public static Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        Start(new Tweener<Quaternion>(getter, setter, end, duration, Quaternion.Slerp));

    public static Sequence Sequence() => Start(new Sequence());

    /// <summary>A tween that only waits, then calls <paramref name="callback"/>.</summary>
    public static Tween DelayedCall(float delay, Action callback) =>
        Start(new Tweener<float>(static () => 0f, static _ => { }, 0f, delay, Mathf.LerpUnclamped)).OnComplete(callback);

    /// <summary>Kills every tween of <paramref name="target"/>; with <paramref name="complete"/> they first jump to their end.</summary>
    public static int Kill(EngineObject target, bool complete = false) => Runner.Kill(target, complete);

    /// <summary>Tweens still running.</summary>
    public static int ActiveCount => Runner.Count;
}
