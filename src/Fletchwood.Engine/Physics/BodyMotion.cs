using Jitter2.Dynamics;

namespace Fletchwood.Engine;

/// <summary>
/// The game's motion rules around each simulation step. Before it: a kinematic body's MovePosition/MoveRotation
/// becomes the velocity that reaches the target in one step (a dynamic body is placed there), and every awake
/// dynamic body takes velocity += forces + gravity × step, then velocity ×= 1 / (1 + drag × step) (angular
/// velocity likewise with the angular drag). After it: kinematic moves end exactly on target, and poses are
/// written back to the transforms.
/// </summary>
internal static class BodyMotion
{
    /// <summary>Kinematic moves become velocities; awake dynamic bodies take forces, gravity and drag.</summary>
    public static void BeforeStep(List<PhysicsBody> bodies, Vector3 gravity, float dt)
    {
        foreach (PhysicsBody body in bodies)
        {
            Rigidbody rigidbody = body.Rigidbody!;
            RigidBody native = body.Native;
            if (rigidbody.MoveTarget is { } target)
            {
                if (rigidbody.IsKinematic)
                {
                    native.Velocity = (target - (Vector3)native.Position) / dt;
                }
                else
                {
                    native.Position = target;
                    rigidbody.MoveTarget = null;
                }
            }
            if (rigidbody.RotationTarget is { } turn)
            {
                if (rigidbody.IsKinematic)
                {
                    native.AngularVelocity = AngularVelocityTowards(native.Orientation, turn, dt);
                }
                else
                {
                    native.Orientation = turn;
                    rigidbody.RotationTarget = null;
                }
            }
            body.WasActive = native.IsActive || rigidbody.WakePending;
            if (rigidbody.IsKinematic || !body.WasActive)
            {
                continue;
            }
            // Written underneath the velocity setters, which would restart the body's count towards sleep each step.
            ref RigidBodyData data = ref native.Data;
            Vector3 velocity = (Vector3)data.Velocity + rigidbody.PendingVelocityChange;
            rigidbody.PendingVelocityChange = Vector3.Zero;
            if (rigidbody.UseGravity)
            {
                velocity += gravity * dt;
            }
            MotionAxes allowed = native.AllowedMotion;
            data.Velocity = Allowed(velocity / (1f + rigidbody.Drag * dt), allowed, MotionAxes.LinearX, MotionAxes.LinearY, MotionAxes.LinearZ);
            data.AngularVelocity = Allowed((Vector3)data.AngularVelocity / (1f + rigidbody.AngularDrag * dt), allowed,
                MotionAxes.AngularX, MotionAxes.AngularY, MotionAxes.AngularZ);
        }
    }

    private static Vector3 Allowed(Vector3 value, MotionAxes allowed, MotionAxes x, MotionAxes y, MotionAxes z) => new(
        (allowed & x) != 0 ? value.X : 0f,
        (allowed & y) != 0 ? value.Y : 0f,
        (allowed & z) != 0 ? value.Z : 0f);

    /// <summary>Kinematic bodies driven by MovePosition/MoveRotation end exactly on target and stop again.</summary>
    public static void FinishMoves(List<PhysicsBody> bodies)
    {
        foreach (PhysicsBody body in bodies)
        {
            Rigidbody rigidbody = body.Rigidbody!;
            if (rigidbody.MoveTarget is { } target)
            {
                if (Vector3.DistanceSquared(body.Native.Position, target) > 1e-8f)
                {
                    body.Native.Position = target;
                }
                body.Native.Velocity = rigidbody.KinematicVelocity;
                rigidbody.MoveTarget = null;
            }
            if (rigidbody.RotationTarget is { } turn)
            {
                body.Native.Orientation = turn;
                body.Native.AngularVelocity = Vector3.Zero;
                rigidbody.RotationTarget = null;
            }
        }
    }

    private static Vector3 AngularVelocityTowards(Quaternion from, Quaternion to, float dt)
    {
        Quaternion delta = Quaternion.Normalize(to * Quaternion.Inverse(from));
        if (delta.W < 0f)
        {
            delta = Quaternion.Negate(delta);
        }
        float sine = MathF.Sqrt(1f - MathF.Min(1f, delta.W * delta.W));
        if (sine < 1e-6f)
        {
            return Vector3.Zero;
        }
        float angle = 2f * MathF.Acos(MathF.Min(1f, delta.W));
        return new Vector3(delta.X, delta.Y, delta.Z) / sine * (angle / dt);
    }

    /// <summary>Bodies that were or are awake write their pose to their transforms; sleep requests are settled.</summary>
    public static void WriteBack(List<PhysicsBody> bodies)
    {
        foreach (PhysicsBody body in bodies)
        {
            if (body.WasActive || body.Native.IsActive)
            {
                body.WriteTransform();
            }
            Rigidbody rigidbody = body.Rigidbody!;
            rigidbody.WakePending = false;
            // Put to sleep by code, woken since by a contact.
            rigidbody.ForcedSleep &= !body.Native.IsActive;
        }
    }
}
