using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// The physics of the running game: gravity, the layer collision matrix and scene queries. Queries see
/// colliders added or moved since the last step. Distances are metres; directions need not be unit
/// length.
/// </summary>
public static class Physics
{
    /// <summary>Every layer but "Ignore Raycast".</summary>
    public const int DefaultRaycastLayers = ~(1 << Layers.IgnoreRaycast);

    public const int AllLayers = ~0;

    private static PhysicsWorld World => PhysicsWorld.Current;

    /// <summary>Gravity in m/s², (0, −9.81, 0) unless changed.</summary>
    public static Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>Whether queries report triggers when they say <see cref="QueryTriggerInteraction.UseGlobal"/>.</summary>
    public static bool QueriesHitTriggers
    {
        get => World.QueriesHitTriggers;
        set => World.QueriesHitTriggers = value;
    }

    /// <summary>Physics steps run by the current engine so far.</summary>
    public static int StepCount => World.StepCount;

    /// <summary>Makes layers <paramref name="a"/> and <paramref name="b"/> pass through each other (and not trigger).</summary>
    public static void IgnoreLayerCollision(int a, int b, bool ignore = true) => World.Matrix.SetIgnore(a, b, ignore);

    public static bool GetIgnoreLayerCollision(int a, int b) => !World.Matrix.Collides(a, b);

    /// <summary>The layers that <paramref name="layer"/> collides with.</summary>
    public static int GetLayerCollisionMask(int layer) => World.Matrix.MaskFor(layer);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal) =>
        Raycast(origin, direction, out _, maxDistance, layerMask, queryTriggers);

    /// <summary>The nearest collider on a layer of <paramref name="layerMask"/> along the ray, if any.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
    {
        var world = World;
        return world.Raycast(origin, direction, maxDistance, layerMask, world.HitsTriggers(queryTriggers), out hit);
    }

    /// <summary>Every collider along the ray, nearest first, one hit each.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
    {
        var world = World;
        return world.RaycastAll(origin, direction, maxDistance, layerMask, world.HitsTriggers(queryTriggers));
    }

    /// <summary>Colliders touching the sphere, in a stable order.</summary>
    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
    {
        var world = World;
        return world.OverlapSphere(position, radius, layerMask, world.HitsTriggers(queryTriggers));
    }

    /// <summary>Colliders touching the box of <paramref name="halfExtents"/> turned by <paramref name="orientation"/>.</summary>
    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation,
        int layerMask = AllLayers, QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
    {
        var world = World;
        return world.OverlapBox(center, halfExtents, orientation, layerMask, world.HitsTriggers(queryTriggers));
    }

    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents) =>
        OverlapBox(center, halfExtents, Quaternion.Identity);
}
