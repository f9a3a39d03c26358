/*
 * Resolves a curve's target and property once and returns a delegate that writes one float, so
 * sampling repeats no lookup by name. Bind finds the transform, tries its built-in channels, then
 * a public float member of a component, and returns null after a warning when nothing matches.
 * Position and scale setters change one axis of the live value, while Euler setters share a cached
 * vector per transform.
 */
using System.Reflection;

namespace Fletchwood.Engine;

/// <summary>Turns a curve's path and property into a setter on the animated objects.</summary>
internal static class CurveBinding
{
    public static Action<float>? Bind(Transform root, AnimationCurve curve)
    {
        Transform? target = curve.Path.Length == 0 ? root : root.Find(curve.Path);
        if (target is null)
        {
            Debug.LogWarning($"Animation curve '{curve.Path}:{curve.Property}' on '{root.Name}': no such child.");
            return null;
        }
        Action<float>? setter = BindTransformChannel(target, curve.Property) ?? BindComponentMember(target, curve.Property);
        if (setter is null)
        {
            Debug.LogWarning($"Animation curve '{curve.Path}:{curve.Property}' on '{root.Name}': no such float property.");
        }
        return setter;
    }

    private static Action<float>? BindTransformChannel(Transform t, string property)
    {
        switch (property)
        {
            case "active":
                // The float curve acts as a switch: 0.5 and above activates the object, 0.49
                // deactivates it.
                return v => t.GameObject.SetActive(v >= 0.5f);
        }
        // "localPosition.y" splits into channel "localPosition" and axis 1. A suffix other than x,
        // y or z gives -1 and returns null, which sends Bind on to the components.
        int dot = property.LastIndexOf('.');
        if (dot < 0)
        {
            return null;
        }
        string channel = property[..dot];
        int axis = property[(dot + 1)..] switch
        {
            "x" => 0,
            "y" => 1,
            "z" => 2,
            _ => -1,
        };
        if (axis < 0)
        {
            return null;
        }
        return channel switch
        {
            "localPosition" => v => t.LocalPosition = With(t.LocalPosition, axis, v),
            "localScale" => v => t.LocalScale = With(t.LocalScale, axis, v),
            // Euler channels are set together from the values last written, so three curves compose.
            "localEulerAngles" => EulerSetter(t, axis),
            _ => null,
        };
    }

    private static Action<float> EulerSetter(Transform t, int axis)
    {
        // Looked up once, when the curve is bound: a clip samples every frame.
        EulerCache.StrongBox last = EulerCache.For(t);
        return v =>
        {
            // With x written as 30 and then y as 90, the second call still sees the 30 and sets
            // (30, 90, z). The cached angles are not read back from the rotation, so a rotation
            // set elsewhere is replaced at the next write.
            last.Value = With(last.Value, axis, v);
            t.LocalRotation = Quat.Euler(last.Value);
        };
    }

    private static Vector3 With(Vector3 v, int axis, float value) => axis switch
    {
        0 => v with { X = value },
        1 => v with { Y = value },
        _ => v with { Z = value },
    };

    private static Action<float>? BindComponentMember(Transform t, string property)
    {
        int dot = property.IndexOf('.');
        if (dot <= 0)
        {
            return null;
        }
        string typeName = property[..dot];
        string member = property[(dot + 1)..];
        // Matches the exact runtime type name without namespace, so a base class name does not
        // find a derived component; among several of one type, the first is used.
        Component? component = t.GameObject.Components.FirstOrDefault(c => c.GetType().Name == typeName);
        if (component is null)
        {
            return null;
        }
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public;
        PropertyInfo? prop = component.GetType().GetProperty(member, flags);
        if (prop is not null && prop.CanWrite && prop.PropertyType == typeof(float))
        {
            // A delegate bound to this component calls the setter directly, whereas the field path
            // below goes through reflection and boxes the float on each write.
            var set = (Action<float>)Delegate.CreateDelegate(typeof(Action<float>), component, prop.GetSetMethod()!);
            return set;
        }
        FieldInfo? field = component.GetType().GetField(member, flags);
        if (field is not null && field.FieldType == typeof(float))
        {
            return v => field.SetValue(component, v);
        }
        return null;
    }

    /// <summary>The Euler angles an animation last wrote per transform, so that single-axis curves do not fight.</summary>
    private static class EulerCache
    {
        /// <summary>
        /// Weak keys let a transform be collected without its entry having to be removed here.
        /// </summary>
        private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Transform, StrongBox> Table = new();

        /// <summary>
        /// A class rather than a bare Vector3, so that setters bound separately all change the same
        /// stored angles.
        /// </summary>
        public sealed class StrongBox
        {
            public Vector3 Value;
        }

        /// <summary>The angles last written to <paramref name="t"/>, shared by every curve on it; its own angles at first.</summary>
        public static StrongBox For(Transform t) => Table.GetValue(t, static x => new StrongBox { Value = x.LocalEulerAngles });
    }
}
