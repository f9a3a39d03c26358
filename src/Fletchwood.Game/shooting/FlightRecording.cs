namespace Fletchwood.Game;

/// <summary>
/// An arrow's flight kept pose by pose: at every physics step the arrow's world pose and the local poses of
/// whatever moves that it might meet (each mover with all its animated parts), over the last
/// <see cref="Capacity"/> samples. Played back, it puts every recorded object where it was at a moment of the
/// flight (between two samples by interpolation); <see cref="Hold"/> and <see cref="Release"/> keep and give
/// back the poses they had before. The buffers are kept from shot to shot, so a flight costs no allocation
/// unless it follows more objects than any flight before it.
/// </summary>
public sealed class FlightRecording
{
    /// <summary>Samples kept: more than the longest flight (its time-out) has physics steps.</summary>
    public const int Capacity = 160;

    private Transform[] _objects = new Transform[32];
    private int _objectCount;
    private Vector3[] _positions = new Vector3[Capacity * 32];
    private Quaternion[] _rotations = new Quaternion[Capacity * 32];
    private Vector3[] _heldPositions = new Vector3[32];
    private Quaternion[] _heldRotations = new Quaternion[32];
    private readonly double[] _times = new double[Capacity];
    private int _first;
    private int _count;

    /// <summary>The arrow, the first object recorded (by its world pose; every other object by its local pose).</summary>
    public Transform? Arrow => _objectCount > 0 ? _objects[0] : null;

    /// <summary>Objects recorded, the arrow first.</summary>
    public int ObjectCount => _objectCount;

    /// <summary>Samples kept.</summary>
    public int Count => _count;

    public double StartTime => _count > 0 ? _times[_first] : 0d;

    public double EndTime => _count > 0 ? _times[Slot(_count - 1)] : 0d;

    /// <summary>The time of sample <paramref name="index"/>, 0 the oldest kept.</summary>
    public double TimeAt(int index) => _times[Slot(index)];

    /// <summary>The arrow's recorded world position at sample <paramref name="index"/>.</summary>
    public Vector3 ArrowPositionAt(int index) => _positions[Slot(index) * _objects.Length];

    /// <summary>Starts a new recording of <paramref name="arrow"/> and of every mover with all the objects below it.</summary>
    public void Begin(Transform arrow, IReadOnlyList<Transform> movers)
    {
        _first = 0;
        _count = 0;
        _objectCount = 0;
        Follow(arrow);
        for (int i = 0; i < movers.Count; i++)
        {
            if (movers[i])
            {
                FollowTree(movers[i], arrow);
            }
        }
    }

    /// <summary>Keeps the poses at <paramref name="time"/>; once full, the oldest sample gives way.</summary>
    public void Sample(double time)
    {
        if (_objectCount == 0)
        {
            return;
        }
        int slot;
        if (_count < Capacity)
        {
            slot = Slot(_count);
            _count++;
        }
        else
        {
            slot = _first;
            _first = (_first + 1) % Capacity;
        }
        _times[slot] = time;
        int row = slot * _objects.Length;
        for (int i = 0; i < _objectCount; i++)
        {
            Transform t = _objects[i];
            if (!t)
            {
                // Gone (an animal taken away): it keeps the pose it had.
                int previous = Slot(Math.Max(0, _count - 2)) * _objects.Length + i;
                _positions[row + i] = _positions[previous];
                _rotations[row + i] = _rotations[previous];
                continue;
            }
            (_positions[row + i], _rotations[row + i]) = i == 0 ? (t.Position, t.Rotation) : (t.LocalPosition, t.LocalRotation);
        }
    }

    /// <summary>Puts every recorded object where it was at <paramref name="time"/> (clamped to the recording).</summary>
    public void Apply(double time)
    {
        if (_count == 0)
        {
            return;
        }
        int after = 0;
        while (after < _count - 1 && TimeAt(after) < time)
        {
            after++;
        }
        int before = Math.Max(0, after - 1);
        double span = TimeAt(after) - TimeAt(before);
        float t = span > 0d ? (float)Math.Clamp((time - TimeAt(before)) / span, 0d, 1d) : 1f;
        int a = Slot(before) * _objects.Length, b = Slot(after) * _objects.Length;
        // Movers first, so that the arrow's world pose is set after the parent it may have stuck in.
        for (int i = _objectCount - 1; i >= 0; i--)
        {
            Transform o = _objects[i];
            if (!o)
            {
                continue;
            }
            Vector3 position = Vector3.Lerp(_positions[a + i], _positions[b + i], t);
            Quaternion rotation = Quaternion.Slerp(_rotations[a + i], _rotations[b + i], t);
            if (i == 0)
            {
                o.SetPositionAndRotation(position, rotation);
            }
            else
            {
                o.SetLocalPositionAndRotation(position, rotation);
            }
        }
    }

    /// <summary>Keeps every recorded object's present pose, for <see cref="Release"/>.</summary>
    public void Hold()
    {
        for (int i = 0; i < _objectCount; i++)
        {
            if (_objects[i])
            {
                _heldPositions[i] = _objects[i].LocalPosition;
                _heldRotations[i] = _objects[i].LocalRotation;
            }
        }
    }

    /// <summary>Gives every recorded object back the pose <see cref="Hold"/> kept.</summary>
    public void Release()
    {
        for (int i = 0; i < _objectCount; i++)
        {
            if (_objects[i])
            {
                _objects[i].SetLocalPositionAndRotation(_heldPositions[i], _heldRotations[i]);
            }
        }
    }

    private int Slot(int index) => (_first + index) % Capacity;

    private void FollowTree(Transform root, Transform arrow)
    {
        if (root == arrow)
        {
            return;
        }
        Follow(root);
        for (int i = 0; i < root.ChildCount; i++)
        {
            FollowTree(root.GetChild(i), arrow);
        }
    }

    private void Follow(Transform t)
    {
        if (_objectCount == _objects.Length)
        {
            // More than any flight before: every buffer grows (the samples of this flight begin afterwards).
            int size = _objects.Length * 2;
            Array.Resize(ref _objects, size);
            _positions = new Vector3[Capacity * size];
            _rotations = new Quaternion[Capacity * size];
            _heldPositions = new Vector3[size];
            _heldRotations = new Quaternion[size];
        }
        _objects[_objectCount++] = t;
    }
}
