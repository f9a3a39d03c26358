namespace Fletchwood.Engine;

/// <summary>
/// Queries and settings of the running game's physics world. Layer masks are bit masks of
/// <see cref="GameObject.Layer"/> (layer 13 alone is <c>1 &lt;&lt; 13</c>). Queries see the scene as it is:
/// transforms that code moved are taken into account first.
/// </summary>
public static class Physics
{
    /// <summary>A mask with every layer.</summary>
    public const int AllLayers = ~0;

    /// <summary>The mask a query uses when none is given: every layer.</summary>
    public const int DefaultRaycastLayers = AllLayers;

    /// <summary>Acceleration of bodies that use gravity; (0, −9.81, 0) by default.</summary>
    public static Vector3 Gravity
    {
        get => PhysicsWorld.Existing?.Gravity ?? PhysicsWorld.DefaultGravity;
        set => PhysicsWorld.Require().Gravity = value;
    }

    /// <summary>Whether queries report triggers when they are not told otherwise; true by default.</summary>
    public static bool QueriesHitTriggers
    {
        get => PhysicsWorld.Existing?.QueriesHitTriggers ?? true;
        set => PhysicsWorld.Require().QueriesHitTriggers = value;
    }

    /// <summary>True when the ray meets a collider of <paramref name="layerMask"/> within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Raycast(origin, direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>
    /// Casts a ray from <paramref name="origin"/> along <paramref name="direction"/> (any length but zero) and reports
    /// the nearest collider of <paramref name="layerMask"/> within <paramref name="maxDistance"/>. A collider that
    /// contains the origin is not reported; mesh and terrain triangles are met from their front side only.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        hitInfo = default;
        PhysicsWorld? world = PhysicsWorld.Existing;
        if (world is null || !TryNormalize(direction, out Vector3 unit) || !(maxDistance >= 0f))
        {
            return false;
        }
        world.SyncTransforms();
        return world.Queries.Raycast(origin, unit, maxDistance, layerMask, HitsTriggers(world, queryTriggerInteraction), out hitInfo);
    }

    /// <summary>Every collider the ray meets (its nearest point on each), nearest first.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        PhysicsWorld? world = PhysicsWorld.Existing;
        if (world is null || !TryNormalize(direction, out Vector3 unit) || !(maxDistance >= 0f))
        {
            return [];
        }
        world.SyncTransforms();
        return world.Queries.RaycastAll(origin, unit, maxDistance, layerMask, HitsTriggers(world, queryTriggerInteraction));
    }

    /// <summary>Makes colliders on the two layers pass through each other (or collide again); triggers between them stay silent too.</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        CheckLayer(layer1, nameof(layer1));
        CheckLayer(layer2, nameof(layer2));
        PhysicsWorld.Require().Filter.SetIgnored(layer1, layer2, ignore);
    }

    public static bool GetIgnoreLayerCollision(int layer1, int layer2)
    {
        CheckLayer(layer1, nameof(layer1));
        CheckLayer(layer2, nameof(layer2));
        return PhysicsWorld.Existing?.Filter.Ignores(layer1, layer2) ?? false;
    }

    private static bool HitsTriggers(PhysicsWorld world, QueryTriggerInteraction interaction) => interaction switch
    {
        QueryTriggerInteraction.Ignore => false,
        QueryTriggerInteraction.Collide => true,
        _ => world.QueriesHitTriggers,
    };

    private static bool TryNormalize(Vector3 direction, out Vector3 unit)
    {
        float length = direction.Length();
        unit = length > 1e-12f && float.IsFinite(length) ? direction / length : Vector3.Zero;
        return unit != Vector3.Zero;
    }

    private static void CheckLayer(int layer, string name)
    {
        if (layer is < 0 or > 31)
        {
            throw new ArgumentOutOfRangeException(name, layer, "A layer lies in 0..31.");
        }
    }
}
