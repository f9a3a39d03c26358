/*
 * Selects the component callback PhysicsEventQueue calls; collision kinds also carry a Collision.
 */
namespace Fletchwood.Engine;

internal enum PhysicsEventKind
{
    TriggerEnter,
    TriggerExit,
    CollisionEnter,
    CollisionExit,
}
