/*
 * Holds the place of one scene object in a tree of parents and children. The local position,
 * rotation and scale are the stored truth. World setters convert their value through the parent
 * and write it back as local values. A change calls MarkDirty, which flags the whole subtree, and
 * the next read of a world value calls Refresh, which rebuilds the cached matrix and rotation from
 * the parent's. SetParent moves the object between the parent's child list and the scene's root
 * list, so both sides of the link must change together.
 */
namespace Fletchwood.Engine;

/// <summary>
/// Position, rotation and scale of a scene object, local to its parent, with world values derived on demand
/// and cached until something above or at this transform moves.
/// </summary>
public sealed class Transform : Component
{
    /// <summary>
    /// The list order is the sibling order that GetSiblingIndex and SetSiblingIndex work with.
    /// </summary>
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Transform? _parent;

    /// <summary>
    /// The two cached values below count only while this is false. It starts true because their
    /// defaults are all zeros, not an identity pose.
    /// </summary>
    private bool _worldDirty = true;
    private Matrix4x4 _localToWorld;
    private Quaternion _worldRotation;

    /// <summary>Counts every change of this transform's world pose; renderers use it to skip unchanged objects.</summary>
    public int WorldVersion { get; private set; }

    public Transform? Parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public IReadOnlyList<Transform> Children => _children;

    public int ChildCount => _children.Count;

    public Transform Root
    {
        get
        {
            Transform t = this;
            while (t._parent is not null)
            {
                t = t._parent;
            }
            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            // Normalized so that the matrix built in Refresh gets a pure rotation and repeated
            // turns do not build up rounding drift.
            _localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkDirty();
        }
    }

    /// <summary>Local Euler angles in degrees (applied z, x, y), each read back in 0..360.</summary>
    public Vector3 LocalEulerAngles
    {
        get => Quat.ToEuler(_localRotation);
        set => LocalRotation = Quat.Euler(value);
    }

    public Vector3 Position
    {
        get
        {
            Refresh();
            return _localToWorld.Translation;
        }
        // The parent's inverse matrix turns the world point into a local one. Under an unrotated,
        // unscaled parent at (10, 0, 0), a world position of (12, 0, 0) is stored as (2, 0, 0).
        set => LocalPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return _worldRotation;
        }
        // Undoes world = parent * local from Refresh. With the parent turned 90° about the up
        // axis, a world turn of 120° about it is stored as 30°.
        set => LocalRotation = _parent is null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    /// <summary>World Euler angles in degrees, each read back in 0..360.</summary>
    public Vector3 EulerAngles
    {
        get => Quat.ToEuler(Rotation);
        set => Rotation = Quat.Euler(value);
    }

    /// <summary>The scale in the world, ignoring skew from rotated parents.</summary>
    public Vector3 LossyScale => _parent is null ? _localScale : _parent.LossyScale * _localScale;

    public Vector3 Forward
    {
        get => Vector3.Transform(Vec3.Forward, Rotation);
        set => Rotation = Quat.LookRotation(value, Vec3.Up);
    }

    public Vector3 Right => Vector3.Transform(Vec3.Right, Rotation);

    public Vector3 Up => Vector3.Transform(Vec3.Up, Rotation);

    /// <summary>The matrix from local to world space (row vectors, as System.Numerics uses them).</summary>
    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            Refresh();
            return _localToWorld;
        }
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        // Each setter marks the subtree, so WorldVersion rises by two here. The order is free, as
        // both convert through the parent alone.
        Position = position;
        Rotation = rotation;
    }

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        // Writes the fields directly so that the subtree is marked once, not once per value.
        _localPosition = position;
        _localRotation = Quaternion.Normalize(rotation);
        MarkDirty();
    }

    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorldMatrix);

    /// <summary>
    /// A matrix with no inverse, as when some scale axis is zero, gives the world point back
    /// unchanged.
    /// </summary>
    public Vector3 InverseTransformPoint(Vector3 worldPoint) =>
        Matrix4x4.Invert(LocalToWorldMatrix, out Matrix4x4 inverse) ? Vector3.Transform(worldPoint, inverse) : worldPoint;

    /// <summary>
    /// Uses the rotation alone, so position and scale have no effect and the vector keeps its
    /// length.
    /// </summary>
    public Vector3 TransformDirection(Vector3 localDirection) => Vector3.Transform(localDirection, Rotation);

    public Vector3 InverseTransformDirection(Vector3 worldDirection) => Vector3.Transform(worldDirection, Quaternion.Inverse(Rotation));

    /// <summary>Moves by <paramref name="translation"/> in local axes (or world axes when <paramref name="worldSpace"/>).</summary>
    public void Translate(Vector3 translation, bool worldSpace = false) =>
        Position += worldSpace ? translation : TransformDirection(translation);

    /// <summary>Turns by Euler angles in degrees about the local axes (or world axes when <paramref name="worldSpace"/>).</summary>
    public void Rotate(Vector3 eulerDegrees, bool worldSpace = false)
    {
        Quaternion turn = Quat.Euler(eulerDegrees);
        if (worldSpace)
        {
            // The left factor is applied last, so the turn acts about the world axes after the
            // current rotation.
            Rotation = turn * Rotation;
        }
        else
        {
            // As the right factor the turn is applied first, which makes it act about the object's
            // own axes.
            LocalRotation = _localRotation * turn;
        }
    }

    /// <summary>Turns so that forward points at <paramref name="worldPoint"/>.</summary>
    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vec3.Up);

    public void LookAt(Vector3 worldPoint, Vector3 worldUp)
    {
        Vector3 direction = worldPoint - Position;
        // Within about a millionth of a unit (the limit is on the squared length) there is no
        // usable direction, so the rotation stays as it is.
        if (direction.LengthSquared() > 1e-12f)
        {
            Rotation = Quat.LookRotation(direction, worldUp);
        }
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    /// <summary>Re-parents; with <paramref name="worldPositionStays"/> the world pose is kept, otherwise the local pose.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == _parent)
        {
            return;
        }
        // Walks from the new parent up to its root. Meeting this transform, which includes
        // parenting it to itself, would close a loop and make every upward walk endless.
        for (Transform? t = newParent; t is not null; t = t._parent)
        {
            if (t == this)
            {
                throw new InvalidOperationException($"Cannot parent '{Name}' under its own child '{newParent!.Name}'.");
            }
        }
        // Activity and world pose are read before the links change, since they depend on the old
        // parent.
        bool wasActive = GameObject.ActiveInHierarchy;
        Vector3 worldPosition = Position;
        Quaternion worldRotation = Rotation;
        Vector3 worldScale = LossyScale;

        if (_parent is null)
        {
            GameObject.Scene.RemoveRoot(GameObject);
        }
        else
        {
            _parent._children.Remove(this);
        }
        _parent = newParent;
        if (newParent is null)
        {
            GameObject.Scene.AddRoot(GameObject);
        }
        else
        {
            newParent._children.Add(this);
            // The scene is stored on each object, so the whole subtree has to follow the new
            // parent's scene.
            if (newParent.GameObject.Scene != GameObject.Scene)
            {
                SetSceneRecursive(newParent.GameObject.Scene);
            }
        }

        if (worldPositionStays)
        {
            // Scale is divided per axis: a world scale of 6 under a parent scale of 2 becomes a
            // local 3. The fields are set directly, leaving one MarkDirty for the whole move.
            Vector3 parentScale = newParent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(
                SafeDivide(worldScale.X, parentScale.X),
                SafeDivide(worldScale.Y, parentScale.Y),
                SafeDivide(worldScale.Z, parentScale.Z));
            _localPosition = newParent is null ? worldPosition : newParent.InverseTransformPoint(worldPosition);
            _localRotation = newParent is null ? worldRotation : Quaternion.Normalize(Quaternion.Inverse(newParent.Rotation) * worldRotation);
        }
        // Needed even when the local pose is kept, because the world pose now comes from another
        // parent.
        MarkDirty();

        // The new parent may be inactive where the old one was not, or the reverse. The lifecycle
        // is told only when the effective state differs, and after all links are in place.
        bool isActive = GameObject.ActiveInHierarchy;
        if (wasActive != isActive)
        {
            GameLoop.Current.Lifecycle.OnHierarchyActivityChanged(GameObject, isActive);
        }
    }

    /// <summary>
    /// A divisor near zero returns the dividend, so 5 / 0 gives 5 and no infinity enters the local
    /// scale.
    /// </summary>
    private static float SafeDivide(float a, float b) => MathF.Abs(b) < 1e-8f ? a : a / b;

    internal void SetSceneRecursive(Scene scene)
    {
        GameObject.Scene = scene;
        foreach (Transform child in _children)
        {
            child.SetSceneRecursive(scene);
        }
    }

    /// <summary>
    /// Changes the child list only; the child's own parent reference stays set. GameLoop calls it
    /// once the child's tree has been destroyed.
    /// </summary>
    internal void DetachChild(Transform child) => _children.Remove(child);

    public Transform GetChild(int index) => _children[index];

    /// <summary>Finds a descendant by name or by a path of names separated by '/', inactive ones included.</summary>
    public Transform? Find(string path)
    {
        // Each part is matched against direct children, and the first match is taken without going
        // back. If two children are called "Arm" and only the second has a "Hand", "Arm/Hand"
        // gives null. Empty parts are dropped, so an empty path returns this transform.
        Transform? current = this;
        foreach (string part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            foreach (Transform child in current._children)
            {
                if (child.Name == part)
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
            {
                return null;
            }
            current = next;
        }
        return current;
    }

    /// <summary>Finds a descendant at any depth by name, depth first.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (Transform child in _children)
        {
            if (child.Name == name)
            {
                return child;
            }
            // A child's whole subtree is searched before its next sibling, so a deep match there
            // wins over a shallower one further along.
            Transform? found = child.FindDeep(name);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so it counts as a child of itself.
        for (Transform? t = this; t is not null; t = t._parent)
        {
            if (t == other)
            {
                return true;
            }
        }
        return false;
    }

    public int GetSiblingIndex() => _parent is null ? GameObject.Scene.RootIndexOf(GameObject) : _parent._children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (_parent is null)
        {
            GameObject.Scene.MoveRoot(GameObject, index);
            return;
        }
        // Removing first makes the index the final position. With three children two remain, so
        // int.MaxValue is clamped to 2 and the transform lands at the end.
        _parent._children.Remove(this);
        _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>
    /// Does not stop at transforms that are already dirty: WorldVersion must rise for every change,
    /// even when nobody read the pose in between. The cost grows with the size of the subtree.
    /// </summary>
    private void MarkDirty()
    {
        _worldDirty = true;
        WorldVersion++;
        foreach (Transform child in _children)
        {
            child.MarkDirty();
        }
    }

    private void Refresh()
    {
        if (!_worldDirty)
        {
            return;
        }
        // With row vectors the leftmost factor acts first: scale, then rotation, then translation.
        // A point at x = 1 with scale 2 and position x = 5 lands at 7.
        Matrix4x4 local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) *
                          Matrix4x4.CreateTranslation(_localPosition);
        if (_parent is null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
        }
        else
        {
            // Reading the parent's matrix refreshes the parent first, so the work climbs until it
            // meets a clean ancestor.
            _localToWorld = local * _parent.LocalToWorldMatrix;
            // Kept apart from the matrix, which also carries scale and possibly skew. Quaternions
            // multiply the other way round, with the parent on the left.
            _worldRotation = Quaternion.Normalize(_parent.Rotation * _localRotation);
        }
        _worldDirty = false;
    }
}
