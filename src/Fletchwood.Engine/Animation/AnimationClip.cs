namespace Fletchwood.Engine;

/// <summary>How a curve moves between its keys.</summary>
public enum CurveInterpolation
{
    Linear,

    /// <summary>Holds each key's value until the next key.</summary>
    Step,

    /// <summary>A smooth cubic through the keys with automatic tangents.</summary>
    Smooth,
}

/// <summary>A value at a time in a clip.</summary>
public readonly record struct Keyframe(float Time, float Value);

/// <summary>
/// One animated property. <see cref="Path"/> names the object below the animator ("" for its own object,
/// "Body/Head" deeper); <see cref="Property"/> is a transform channel ("localPosition.x", "localEulerAngles.y",
/// "localScale.z", "active") or a component member ("CanvasGroup.Alpha", "Image.FillAmount") of type float.
/// </summary>
public sealed class AnimationCurve
{
    public AnimationCurve(string path, string property, IEnumerable<Keyframe> keys, CurveInterpolation interpolation = CurveInterpolation.Linear)
    {
        Path = path;
        Property = property;
        Keys = keys.OrderBy(k => k.Time).ToArray();
        Interpolation = interpolation;
        if (Keys.Length == 0)
        {
            throw new ArgumentException($"The curve of {path}:{property} has no keys.", nameof(keys));
        }
    }

    public string Path { get; }
    public string Property { get; }
    public Keyframe[] Keys { get; }
    public CurveInterpolation Interpolation { get; }

    public float Evaluate(float time)
    {
        Keyframe[] keys = Keys;
        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }
        if (time >= keys[^1].Time)
        {
            return keys[^1].Value;
        }
        int i = 1;
        while (keys[i].Time < time)
        {
            i++;
        }
        Keyframe a = keys[i - 1], b = keys[i];
        float span = b.Time - a.Time;
        float u = span <= 0f ? 1f : (time - a.Time) / span;
        switch (Interpolation)
        {
            case CurveInterpolation.Step:
                return u >= 1f ? b.Value : a.Value;
            case CurveInterpolation.Smooth:
            {
                // Catmull-Rom style tangents from the neighbouring keys, flat at the ends.
                float m0 = i >= 2 ? (b.Value - keys[i - 2].Value) / (b.Time - keys[i - 2].Time) * span : 0f;
                float m1 = i + 1 < keys.Length ? (keys[i + 1].Value - a.Value) / (keys[i + 1].Time - a.Time) * span : 0f;
                float u2 = u * u, u3 = u2 * u;
                return (2f * u3 - 3f * u2 + 1f) * a.Value + (u3 - 2f * u2 + u) * m0 + (-2f * u3 + 3f * u2) * b.Value + (u3 - u2) * m1;
            }
            default:
                return a.Value + (b.Value - a.Value) * u;
        }
    }
}

/// <summary>A call of a component operation by name at a time in a clip.</summary>
public readonly record struct AnimationEvent(float Time, string FunctionName);

/// <summary>Keyframed curves on child transforms and widget properties, with events, over a length of time.</summary>
public sealed class AnimationClip
{
    private readonly List<AnimationCurve> _curves = new();
    private readonly List<AnimationEvent> _events = new();

    public AnimationClip(string name, float length, bool loop = false)
    {
        Name = name;
        Length = Math.Max(0f, length);
        Loop = loop;
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }
    public IReadOnlyList<AnimationCurve> Curves => _curves;

    /// <summary>The events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    public AnimationClip AddCurve(AnimationCurve curve)
    {
        _curves.Add(curve);
        return this;
    }

    /// <summary>Adds a curve from (time, value) pairs.</summary>
    public AnimationClip AddCurve(string path, string property, params (float Time, float Value)[] keys) =>
        AddCurve(new AnimationCurve(path, property, keys.Select(k => new Keyframe(k.Time, k.Value))));

    public AnimationClip AddCurve(string path, string property, CurveInterpolation interpolation, params (float Time, float Value)[] keys) =>
        AddCurve(new AnimationCurve(path, property, keys.Select(k => new Keyframe(k.Time, k.Value)), interpolation));

    /// <summary>Calls <paramref name="functionName"/> on the animator's object when playback reaches <paramref name="time"/>.</summary>
    public AnimationClip AddEvent(float time, string functionName)
    {
        _events.Add(new AnimationEvent(Math.Clamp(time, 0f, Length), functionName));
        _events.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        return this;
    }
}
