using System.Numerics;

namespace Ropeburn.Platform.Physics;

/// <summary>
/// The physics world's settings and queries in one place: gravity, which layers collide, rays, swept
/// spheres and overlaps. Distances in metres; masks have bit n set for layer n. Main thread only.
/// </summary>
public static class Physics
{
    /// <summary>Layer 2: objects on it are not seen by rays unless a mask names it.</summary>
    public const int IgnoreRaycastLayer = 2;

    /// <summary>Every layer but <see cref="IgnoreRaycastLayer"/>.</summary>
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);

    public const int AllLayers = ~0;

    /// <summary>The engine's default number of velocity passes of the solver per step.</summary>
    public const int DefaultSolverVelocityIterations = 6;

    /// <summary>Whether queries see triggers when they do not say.</summary>
    public static bool QueriesHitTriggers { get; set; } = true;

    private static PhysicsWorld World => PhysicsWorld.Current;

    /// <summary>Metres per second squared, (0, −9.81, 0) at first.</summary>
    public static Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>Whether the frame loop steps the simulation; off, it stands still until <see cref="Simulate"/>.</summary>
    public static bool AutoSimulation
    {
        get => World.AutoSimulation;
        set => World.AutoSimulation = value;
    }

    public static void Simulate(float seconds) => World.Simulate(seconds);

    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => World.Layers.SetIgnore(layer1, layer2, ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => !World.Layers.Collides(layer1, layer2);

    /// <summary>Keeps two colliders from touching each other, whatever their layers.</summary>
    public static void IgnoreCollision(Collider a, Collider b, bool ignore = true) => World.SetIgnoreCollision(a, b, ignore);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        World.Queries.Raycast(origin, direction, out _, maxDistance, layerMask, triggers);

    /// <summary>The nearest collider along a ray from <paramref name="origin"/>; the direction need not be of unit length.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        World.Queries.Raycast(origin, direction, out hit, maxDistance, layerMask, triggers);

    /// <summary>Every collider along a ray, nearest first. Allocates the array; <see cref="RaycastNonAlloc"/> does not.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        var all = new List<RaycastHit>();
        World.Queries.RaycastAll(origin, direction, maxDistance, layerMask, triggers, [], all);
        return [.. all];
    }

    /// <summary>Fills <paramref name="results"/> with the nearest hits along a ray and answers how many.</summary>
    public static int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        World.Queries.RaycastAll(origin, direction, maxDistance, layerMask, triggers, results, null);

    /// <summary>Sweeps a ball of <paramref name="radius"/> along a ray; the first collider it would touch.</summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        World.Queries.SphereCast(origin, radius, direction, out hit, maxDistance, layerMask, triggers);

    /// <summary>The colliders that touch or lie inside a ball. Allocates the array.</summary>
    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        var list = new List<Collider>();
        World.Flush();
        World.Queries.OverlapSphere(position, radius, layerMask, triggers, list);
        return [.. list];
    }

    /// <summary>The colliders that touch or lie inside a ball, added to a list the caller keeps.</summary>
    public static void OverlapSphere(Vector3 position, float radius, List<Collider> results, int layerMask = AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        World.Flush();
        World.Queries.OverlapSphere(position, radius, layerMask, triggers, results);
    }
}
