namespace Fletchwood.Engine;

/// <summary>
/// Walks its object over the scene's walkable surface (<see cref="NavMesh.AddSurface"/>). Given a destination
/// it finds a path at once (never pending), then in its <see cref="Update"/>, on game time, speeds up with
/// <see cref="Acceleration"/> to <see cref="Speed"/>, follows the path's corners, brakes so that it comes to
/// rest just inside <see cref="StoppingDistance"/> of the end, and keeps its object at the surface's height.
/// A time scale of 0 or <see cref="IsStopped"/> holds it where it is.
/// <para>
/// Who moves the object: with <see cref="UpdatePosition"/> on (the default) the agent moves the transform
/// along the path. When something else moves the transform between frames (a physics body's velocity, a
/// script), the agent takes up the new place, puts it back on walkable ground (the nearest point, so a body
/// pushed into a tree slides round it) at the surface's height, and goes on from there, finding its path
/// again if the next corner is out of sight; a stopped agent still does this, which keeps a body that moves
/// itself on the surface. With <see cref="UpdatePosition"/> off the agent never writes the position: it
/// follows the transform the same way, and its <see cref="Velocity"/> is the velocity for the body to take.
/// </para>
/// </summary>
public sealed class NavMeshAgent : Component
{
    /// <summary>How far inside the stopping distance the agent comes to rest, so that "nearer than the stopping distance" holds on arrival.</summary>
    private const float ArrivalMargin = 0.05f;

    /// <summary>A corner this close along the ground counts as reached.</summary>
    private const float CornerReach = 0.1f;

    private readonly NavMeshPath _path = new();
    private readonly List<float> _lengthFromCorner = new(16); // path length from each corner to the end
    private NavSurface? _surface;
    private Scene? _surfaceScene;
    private int _surfaceVersion = -1;
    private Vector3 _position;
    private Vector3 _written;
    private bool _onSurface;
    private bool _warned;
    private int _nextCorner;
    private float _currentSpeed;
    private Vector3 _destination;
    private float _speed = 3.5f;
    private float _angularSpeed = 120f;
    private float _acceleration = 8f;
    private float _stoppingDistance;

    /// <summary>Top speed in metres per second, measured along the path.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = NotNegative(value);
    }

    /// <summary>How fast the agent turns its object to face where it goes, in degrees per second.</summary>
    public float AngularSpeed
    {
        get => _angularSpeed;
        set => _angularSpeed = NotNegative(value);
    }

    /// <summary>Metres per second the agent gains or loses each second, starting and braking.</summary>
    public float Acceleration
    {
        get => _acceleration;
        set => _acceleration = NotNegative(value);
    }

    /// <summary>The agent stops once it is nearer than this to the end of its path.</summary>
    public float StoppingDistance
    {
        get => _stoppingDistance;
        set => _stoppingDistance = NotNegative(value);
    }

    /// <summary>Holds the agent where it is; its path is kept, and clearing the flag walks on.</summary>
    public bool IsStopped { get; set; }

    /// <summary>Whether the agent moves its object's transform (on) or follows it (off).</summary>
    public bool UpdatePosition { get; set; } = true;

    /// <summary>Whether the agent turns its object to face where it goes.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>The end of the current path (the destination put on reachable ground), or the last destination asked for.</summary>
    public Vector3 Destination
    {
        get => HasPath ? _path.CornerList[^1] : _destination;
        set => SetDestination(value);
    }

    /// <summary>Whether the agent holds a path (it keeps it after arriving, until a new destination, a warp or <see cref="ResetPath"/>).</summary>
    public bool HasPath => _path.Status != NavMeshPathStatus.Invalid;

    /// <summary>Always false: paths are found the moment a destination is set.</summary>
    public bool PathPending => false;

    public NavMeshPathStatus PathStatus => _path.Status;

    /// <summary>The current path; read it, do not change it.</summary>
    public NavMeshPath Path => _path;

    /// <summary>Metres left along the path to its end; 0 without a path.</summary>
    public float RemainingDistance => HasPath ? Vector3.Distance(_position, _path.CornerList[_nextCorner]) + _lengthFromCorner[_nextCorner] : 0f;

    /// <summary>The velocity the agent moves at (or, following a body, asks of it), along the ground plane.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>The corner the agent is heading for.</summary>
    public Vector3 SteeringTarget => HasPath ? _path.CornerList[_nextCorner] : _position;

    /// <summary>The agent's place on the surface.</summary>
    public Vector3 NextPosition => _position;

    /// <summary>Whether the agent stands on a walkable surface.</summary>
    public bool IsOnNavMesh => _onSurface;

    /// <summary>
    /// Finds a path from where the agent stands to <paramref name="target"/> (or the nearest point to it that
    /// can be reached) and follows it. Returns false, keeping no path, when the agent is not on a surface.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        _destination = target;
        if (!TakeUpPlace())
        {
            ClearPath();
            return false;
        }
        return Plan();
    }

    /// <summary>Finds the path from the agent's place to the destination.</summary>
    private bool Plan()
    {
        if (!_surface!.CalculatePath(_position, _destination, _path))
        {
            ClearPath();
            return false;
        }
        List<Vector3> corners = _path.CornerList;
        _lengthFromCorner.Clear();
        for (int i = 0; i < corners.Count; i++)
        {
            _lengthFromCorner.Add(0f);
        }
        for (int i = corners.Count - 2; i >= 0; i--)
        {
            _lengthFromCorner[i] = _lengthFromCorner[i + 1] + Vector3.Distance(corners[i], corners[i + 1]);
        }
        _nextCorner = 1;
        SkipReachedCorners(lookAhead: false);
        return true;
    }

    /// <summary>Drops the path; the agent stands still.</summary>
    public void ResetPath()
    {
        ClearPath();
        _currentSpeed = 0f;
        Velocity = Vector3.Zero;
    }

    /// <summary>
    /// Moves the agent and its object at once to the walkable point nearest to <paramref name="position"/>
    /// (within <see cref="NavSurface.AttachDistance"/>) and drops its path. Returns false, changing nothing,
    /// when there is no walkable ground that near.
    /// </summary>
    public bool Warp(Vector3 position)
    {
        NavSurface? surface = RefreshSurface();
        if (surface is null || !surface.TryNearest(position.X, position.Z, NavSurface.AttachDistance, -1, out Vector2 point, out _))
        {
            return false;
        }
        _position = surface.OnSurface(point);
        _onSurface = true;
        ResetPath();
        Write();
        return true;
    }

    protected internal override void OnEnable() => TakeUpPlace();

    protected internal override void Update() => Advance(Time.DeltaTime);

    /// <summary>One frame of walking, <paramref name="deltaTime"/> seconds of game time long.</summary>
    internal void Advance(float deltaTime)
    {
        if (!TakeUpPlace() || !HasPath || IsStopped)
        {
            _currentSpeed = 0f;
            Velocity = Vector3.Zero;
            return;
        }
        if (!(deltaTime > 0f))
        {
            return;
        }
        if (!UpdatePosition)
        {
            KeepPathInSight();
        }
        float room = RemainingDistance - StopDistance();
        if (room <= 1e-4f)
        {
            _currentSpeed = 0f;
            Velocity = Vector3.Zero;
            return;
        }
        // The speed from which braking at Acceleration ends exactly at the stopping point.
        float brakingSpeed = MathF.Sqrt(2f * Acceleration * room);
        _currentSpeed = Mathf.MoveTowards(_currentSpeed, MathF.Min(Speed, brakingSpeed), Acceleration * deltaTime);
        Vector3 heading = Flat(SteeringTarget - _position).Normalized();
        if (UpdatePosition)
        {
            Walk(MathF.Min(_currentSpeed * deltaTime, room));
            Write();
        }
        Velocity = heading * _currentSpeed;
        if (UpdateRotation && _currentSpeed > 0f && heading != Vector3.Zero)
        {
            Transform.Rotation = Quat.RotateTowards(Transform.Rotation, Quat.LookRotation(heading), AngularSpeed * deltaTime);
        }
    }

    private float StopDistance() => MathF.Max(0f, StoppingDistance - MathF.Min(ArrivalMargin, StoppingDistance * 0.5f));

    /// <summary>Moves <paramref name="distance"/> metres along the path's legs.</summary>
    private void Walk(float distance)
    {
        List<Vector3> corners = _path.CornerList;
        while (distance > 0f)
        {
            Vector3 corner = corners[_nextCorner];
            Vector3 leg = corner - _position;
            float length = leg.Length();
            if (length > distance)
            {
                _position += leg * (distance / length);
                break;
            }
            _position = corner;
            distance -= length;
            if (_nextCorner == corners.Count - 1)
            {
                break;
            }
            _nextCorner++;
        }
        _position.Y = _surface!.SampleHeight(_position.X, _position.Z);
    }

    /// <summary>
    /// Moves on past corners the agent stands at; with <paramref name="lookAhead"/> also past corners it no
    /// longer needs because it can see the one after (a body that cut a corner, or was pushed).
    /// </summary>
    private void SkipReachedCorners(bool lookAhead)
    {
        List<Vector3> corners = _path.CornerList;
        var here = new Vector2(_position.X, _position.Z);
        while (_nextCorner < corners.Count - 1)
        {
            Vector3 corner = corners[_nextCorner];
            Vector3 after = corners[_nextCorner + 1];
            bool reached = Vector2.DistanceSquared(here, new Vector2(corner.X, corner.Z)) <= CornerReach * CornerReach;
            if (!reached && !(lookAhead && _surface!.IsSegmentClear(here, new Vector2(after.X, after.Z))))
            {
                return;
            }
            _nextCorner++;
        }
    }

    /// <summary>
    /// After the body moved on its own: skips the corners it no longer needs and, when the next corner is out
    /// of sight (the body was pushed round an obstacle), finds the path again from where it stands.
    /// </summary>
    private void KeepPathInSight()
    {
        SkipReachedCorners(lookAhead: true);
        Vector3 corner = _path.CornerList[_nextCorner];
        if (!_surface!.IsSegmentClear(new Vector2(_position.X, _position.Z), new Vector2(corner.X, corner.Z)))
        {
            Plan();
        }
    }

    /// <summary>
    /// Makes sure the agent stands on the current surface: takes up the transform's place when something
    /// else moved it (or the agent follows it), puts that place on walkable ground and writes it back.
    /// Returns false when there is no surface or no walkable ground near.
    /// </summary>
    private bool TakeUpPlace()
    {
        NavSurface? surface = RefreshSurface();
        if (surface is null)
        {
            WarnOnce(static (agent, _) => $"'{agent.Name}' has no walkable surface: its scene has not added one.", place: default);
            return false;
        }
        Vector3 place = Transform.Position;
        if (_onSurface && UpdatePosition && Vector3.DistanceSquared(place, _written) <= 1e-8f)
        {
            return true;
        }
        if (!surface.TryNearest(place.X, place.Z, NavSurface.AttachDistance, -1, out Vector2 point, out _))
        {
            _onSurface = false;
            WarnOnce(static (agent, at) => $"'{agent.Name}' at {at} is more than {NavSurface.AttachDistance} m from walkable ground and cannot walk.", place);
            return false;
        }
        bool wasOnSurface = _onSurface;
        _position = surface.OnSurface(point);
        _onSurface = true;
        _warned = false;
        if (UpdatePosition)
        {
            Write();
        }
        if (wasOnSurface && HasPath && UpdatePosition)
        {
            KeepPathInSight();
        }
        return true;
    }

    /// <summary>Looks the surface up again when surfaces came or went or the object changed scene; a new surface drops the path.</summary>
    private NavSurface? RefreshSurface()
    {
        NavMeshRegistry registry = GameLoop.Current.Navigation;
        if (registry.Version == _surfaceVersion && GameObject.Scene == _surfaceScene)
        {
            return _surface;
        }
        _surfaceVersion = registry.Version;
        _surfaceScene = GameObject.Scene;
        NavSurface? surface = registry.For(_surfaceScene);
        if (surface != _surface)
        {
            _surface = surface;
            _onSurface = false;
            ClearPath();
        }
        return surface;
    }

    private void Write()
    {
        Transform.Position = _position;
        _written = Transform.Position;
    }

    private void ClearPath()
    {
        _path.ClearCorners();
        _lengthFromCorner.Clear();
        _nextCorner = 0;
    }

    /// <summary>Logs a warning the first time the agent runs into a problem; the message is only built then, so a stuck agent costs nothing.</summary>
    private void WarnOnce(Func<NavMeshAgent, Vector3, string> message, Vector3 place)
    {
        if (!_warned)
        {
            _warned = true;
            Debug.LogWarning(message(this, place));
        }
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    private static float NotNegative(float value) => value > 0f ? value : 0f;
}
