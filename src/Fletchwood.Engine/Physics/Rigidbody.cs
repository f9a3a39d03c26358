using Jitter2.Dynamics;

namespace Fletchwood.Engine;

/// <summary>
/// Puts its object under the physics simulation. Colliders on the object and on its children (down to the next
/// body) move with it as one compound body. Each physics step: velocity += gravity × step (when
/// <see cref="UseGravity"/>), + the forces added since the last step, then velocity ×= 1 / (1 + drag × step);
/// the body then moves and its pose is written back to the transform. Moving the transform in code
/// teleports the body before the next step. A kinematic body is moved by code (its velocity, or
/// <see cref="MovePosition"/>) and pushes dynamic bodies without being pushed.
/// </summary>
public sealed class Rigidbody : Component
{
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private bool _useGravity = true;
    private bool _isKinematic;
    private RigidbodyConstraints _constraints;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    /// <summary>The simulated body while the component is live.</summary>
    internal PhysicsBody? Body;

    /// <summary>Forces, impulses and velocity changes added since the last step.</summary>
    internal Vector3 PendingVelocityChange;

    internal Vector3? MoveTarget;
    internal Quaternion? RotationTarget;

    /// <summary>Put to sleep by <see cref="Sleep"/>: stays still (also when its transform is moved) until woken.</summary>
    internal bool ForcedSleep;

    /// <summary>Woken by code; the simulation takes the request at the start of the next step.</summary>
    internal bool WakePending;

    /// <summary>The velocity code last gave the body; a kinematic body returns to it after a MovePosition.</summary>
    internal Vector3 KinematicVelocity => _velocity;

    /// <summary>Mass in kilograms; more than 0.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A mass is a positive number.");
            }
            _mass = value;
            Body?.UpdateMass();
        }
    }

    /// <summary>Linear drag: each step the velocity is multiplied by 1 / (1 + drag × step). 0 or more.</summary>
    public float Drag
    {
        get => _drag;
        set => _drag = NonNegative(value);
    }

    /// <summary>Angular drag, applied to the angular velocity like <see cref="Drag"/>. 0 or more.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set => _angularDrag = NonNegative(value);
    }

    /// <summary>Whether <see cref="Physics.Gravity"/> pulls the body.</summary>
    public bool UseGravity
    {
        get => _useGravity;
        set => _useGravity = value;
    }

    /// <summary>Moved only by code; forces and contacts do not change its motion.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value)
            {
                return;
            }
            _isKinematic = value;
            if (Body is not null)
            {
                Body.Native.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
                PhysicsWorld.Existing?.MotionTypeChanged(Body);
            }
        }
    }

    /// <summary>Motions the simulation keeps at zero (along or about the world axes).</summary>
    public RigidbodyConstraints Constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            if (Body is not null)
            {
                Body.Native.AllowedMotion = AllowedMotion(value);
            }
        }
    }

    /// <summary>Discrete, or Continuous for fast bodies (arrows): see <see cref="Engine.CollisionDetectionMode"/>.</summary>
    public CollisionDetectionMode CollisionDetectionMode { get; set; }

    /// <summary>Velocity in world units per second. Setting a non-zero velocity wakes the body.</summary>
    public Vector3 Velocity
    {
        get => Body is null ? _velocity : (Vector3)Body.Native.Velocity;
        set
        {
            _velocity = value;
            if (Body is not null)
            {
                Body.Native.Velocity = value;
            }
            if (value != Vector3.Zero)
            {
                Woken();
            }
        }
    }

    /// <summary>Angular velocity in radians per second about the world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Body is null ? _angularVelocity : (Vector3)Body.Native.AngularVelocity;
        set
        {
            _angularVelocity = value;
            if (Body is not null)
            {
                Body.Native.AngularVelocity = value;
            }
            if (value != Vector3.Zero)
            {
                Woken();
            }
        }
    }

    /// <summary>Adds a force, impulse or velocity change that takes effect at the next physics step (and wakes the body).</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic)
        {
            return;
        }
        PendingVelocityChange += mode switch
        {
            ForceMode.Force => force / _mass * FrameClock.FixedStep,
            ForceMode.Acceleration => force * FrameClock.FixedStep,
            ForceMode.Impulse => force / _mass,
            _ => force,
        };
        WakeUp();
    }

    /// <summary>
    /// Moves the body to <paramref name="position"/> during the next physics step. A kinematic body travels there
    /// at the matching velocity, pushing what is in its way; a dynamic body is placed there.
    /// </summary>
    public void MovePosition(Vector3 position)
    {
        MoveTarget = position;
        Woken();
    }

    /// <summary>Turns the body to <paramref name="rotation"/> during the next physics step, like <see cref="MovePosition"/>.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        RotationTarget = Quaternion.Normalize(rotation);
        Woken();
    }

    /// <summary>Stops the body at once and keeps it still, even when its transform is moved, until it is woken.</summary>
    public void Sleep()
    {
        PendingVelocityChange = Vector3.Zero;
        _velocity = Vector3.Zero;
        _angularVelocity = Vector3.Zero;
        ForcedSleep = true;
        WakePending = false;
        Body?.ForceSleep();
    }

    /// <summary>Wakes the body; forces, a non-zero velocity and a contact with an awake body wake it too.</summary>
    public void WakeUp()
    {
        Woken();
        Body?.Native.SetActivationState(true);
    }

    /// <summary>
    /// The simulation wakes a body at the start of the next step; until then it counts as awake, so that it takes
    /// gravity and forces and is swept from that step on.
    /// </summary>
    private void Woken()
    {
        ForcedSleep = false;
        WakePending = Body is not null;
    }

    /// <summary>True while the body rests and the simulation leaves it alone.</summary>
    public bool IsSleeping() => Body is null ? ForcedSleep : !WakePending && !Body.Native.IsActive;

    protected internal override void OnEnable() => PhysicsWorld.Require().AddBody(this);

    protected internal override void OnDisable()
    {
        if (Body is not null)
        {
            _velocity = Body.Native.Velocity;
            _angularVelocity = Body.Native.AngularVelocity;
        }
        PhysicsWorld.Existing?.RemoveBody(this);
    }

    /// <summary>Gives a freshly created simulation body this component's settings.</summary>
    internal void ConfigureBody(RigidBody body)
    {
        body.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AllowedMotion = AllowedMotion(_constraints);
        body.Velocity = _velocity;
        body.AngularVelocity = _angularVelocity;
    }

    private static MotionAxes AllowedMotion(RigidbodyConstraints constraints)
    {
        MotionAxes axes = MotionAxes.All;
        if ((constraints & RigidbodyConstraints.FreezePositionX) != 0)
        {
            axes &= ~MotionAxes.LinearX;
        }
        if ((constraints & RigidbodyConstraints.FreezePositionY) != 0)
        {
            axes &= ~MotionAxes.LinearY;
        }
        if ((constraints & RigidbodyConstraints.FreezePositionZ) != 0)
        {
            axes &= ~MotionAxes.LinearZ;
        }
        if ((constraints & RigidbodyConstraints.FreezeRotationX) != 0)
        {
            axes &= ~MotionAxes.AngularX;
        }
        if ((constraints & RigidbodyConstraints.FreezeRotationY) != 0)
        {
            axes &= ~MotionAxes.AngularY;
        }
        if ((constraints & RigidbodyConstraints.FreezeRotationZ) != 0)
        {
            axes &= ~MotionAxes.AngularZ;
        }
        return axes;
    }

    private static float NonNegative(float value) =>
        value >= 0f && !float.IsInfinity(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Drag is 0 or more.");
}
