/*
 * Answers ray, sphere-sweep and sphere-overlap queries from the engine's dynamic tree and maps the
 * shapes found back to colliders. Each query first stores its settings in mask, withTriggers and
 * ignoredBody, which Accept reads for every shape offered; the casts do this through Prepare,
 * OverlapSphere by itself. Raycast and SphereCast let the tree find the nearest hit with Accept as
 * filter, while RaycastAll and OverlapSphere collect candidates and test them one by one. The
 * settings and scratch lists are shared by the whole instance, so one query must finish before
 * another starts.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Ropeburn.Platform.Physics;

/// <summary>
/// Rays, swept spheres and overlap tests against the world's colliders, filtered by layer mask and trigger
/// setting. The filters are made once and read their settings from fields, so a query allocates nothing
/// unless it returns an array.
/// </summary>
internal sealed class PhysicsQueries
{
    private readonly PhysicsWorld world;
    private readonly DynamicTree.RayCastFilterPre rayFilter;
    private readonly DynamicTree.SweepCastFilterPre sweepFilter;
    private readonly List<IDynamicTreeProxy> candidates = [];
    private readonly List<RaycastHit> hits = [];
    private readonly List<Collider> found = [];
    /// <summary>
    /// Settings of the query in progress; they must be set before Accept runs, or it filters by
    /// those of the previous query.
    /// </summary>
    private int mask;
    private bool withTriggers;
    private RigidBody? ignoredBody;

    public PhysicsQueries(PhysicsWorld world)
    {
        this.world = world;
        rayFilter = Accept;
        sweepFilter = Accept;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask,
        QueryTriggerInteraction triggers, RigidBody? ignore = null)
    {
        hit = default;
        if (!Prepare(direction, layerMask, triggers, ignore, out var dir))
            return false;
        var tree = world.Engine.DynamicTree;
        bool any;
        IDynamicTreeProxy? proxy;
        JVector normal;
        float lambda;
        // The capped overload gets a finite length, with negatives raised to 0; an infinite or NaN
        // length goes to the overload without a cap.
        if (float.IsFinite(maxDistance))
            any = tree.RayCast(origin.ToJ(), dir.ToJ(), MathF.Max(maxDistance, 0f), rayFilter, null, out proxy, out normal, out lambda);
        else
            any = tree.RayCast(origin.ToJ(), dir.ToJ(), rayFilter, null, out proxy, out normal, out lambda);
        // Cleared so that the body is not kept referenced after the query.
        ignoredBody = null;
        if (!any || proxy is not RigidBodyShape shape || world.ColliderOf(shape) is not { } collider)
            return false;
        // The direction has unit length, so lambda is the distance in metres and also places the
        // point.
        hit = new RaycastHit { Point = origin + (dir * lambda), Normal = normal.ToV(), Distance = lambda, Collider = collider };
        return true;
    }

    /// <summary>
    /// Fills results with the nearest hits and, if a list is given, appends every hit to it without
    /// clearing it. With five hits and room for three, the return value is 3 without a list and 5
    /// with one.
    /// </summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask,
        QueryTriggerInteraction triggers, Span<RaycastHit> results, List<RaycastHit>? all)
    {
        if (!Prepare(direction, layerMask, triggers, null, out var dir))
            return 0;
        candidates.Clear();
        var sink = new ProxySink(candidates);
        var o = origin.ToJ();
        var d = dir.ToJ();
        world.Engine.DynamicTree.Query(ref sink, in o, in d);
        hits.Clear();
        foreach (var proxy in candidates)
        {
            if (!Accept(proxy) || proxy is not RigidBodyShape shape)
                continue;
            // The tree query above takes no length, so hits beyond maxDistance are dropped here.
            if (!shape.RayCast(in o, in d, out var normal, out var lambda) || lambda > maxDistance)
                continue;
            hits.Add(new RaycastHit { Point = origin + (dir * lambda), Normal = normal.ToV(), Distance = lambda, Collider = world.ColliderOf(shape)! });
        }
        candidates.Clear();
        // Sorting comes before the copy, so a short span keeps the nearest hits. Hits at equal
        // distance have no fixed order.
        hits.Sort(static (x, y) => x.Distance.CompareTo(y.Distance));
        var n = Math.Min(results.Length, hits.Count);
        for (var i = 0; i < n; i++)
            results[i] = hits[i];
        all?.AddRange(hits);
        var count = all is null ? n : hits.Count;
        hits.Clear();
        return count;
    }

    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance,
        int layerMask, QueryTriggerInteraction triggers)
    {
        hit = default;
        if (!Prepare(direction, layerMask, triggers, null, out var dir))
            return false;
        var p = origin.ToJ();
        var d = dir.ToJ();
        // The sweep is always given a limit, so an unbounded cast passes the largest float.
        var limit = float.IsFinite(maxDistance) ? MathF.Max(maxDistance, 0f) : float.MaxValue;
        var any = world.Engine.DynamicTree.SweepCastSphere(radius, in p, in d, limit, sweepFilter, null,
            out var proxy, out _, out var pointB, out var normal, out var lambda);
        if (!any || proxy is not RigidBodyShape shape || world.ColliderOf(shape) is not { } collider)
            return false;
        // The engine's normal points from the hit surface toward the sphere's path start; keep it facing the caster.
        var n = normal.ToV();
        if (Vector3.Dot(n, dir) > 0f)
            n = -n;
        // Distance is how far the sphere travelled, not how far the point is: a sphere of radius
        // 0.5 sent straight at a wall 3 m away reports 2.5.
        hit = new RaycastHit { Point = pointB.ToV(), Normal = n, Distance = lambda, Collider = collider };
        return true;
    }

    /// <summary>
    /// Adds to results without clearing it. A collider already in the list is not added again, so
    /// one with several shapes appears once.
    /// </summary>
    public void OverlapSphere(Vector3 center, float radius, int layerMask, QueryTriggerInteraction triggers, List<Collider> results)
    {
        mask = layerMask;
        withTriggers = Resolve(triggers);
        ignoredBody = null;
        // The box only narrows the search. With radius 1, a small shape near (0.9, 0.9, 0.9) from
        // the centre lies inside it but about 1.56 m away, and the overlap test below rejects it.
        var box = new JBoundingBox((center - new Vector3(radius)).ToJ(), (center + new Vector3(radius)).ToJ());
        candidates.Clear();
        var sink = new ProxySink(candidates);
        world.Engine.DynamicTree.Query(ref sink, in box);
        var sphere = SupportPrimitives.CreateSphere(radius);
        var identity = JQuaternion.Identity;
        var pos = center.ToJ();
        foreach (var proxy in candidates)
        {
            if (!Accept(proxy) || proxy is not RigidBodyShape shape || shape.RigidBody is not { } body)
                continue;
            var ori = body.Orientation;
            var bodyPos = body.Position;
            if (NarrowPhase.Overlap(in sphere, in shape, in identity, in ori, in pos, in bodyPos) && world.ColliderOf(shape) is { } c && !results.Contains(c))
                results.Add(c);
        }
        candidates.Clear();
    }

    /// <summary>
    /// Returns false when the direction has no usable length; the filter fields then still hold old
    /// values, so the caller must stop there.
    /// </summary>
    private bool Prepare(Vector3 direction, int layerMask, QueryTriggerInteraction triggers, RigidBody? ignore, out Vector3 dir)
    {
        world.Flush();
        dir = Vector3.Zero;
        var len = direction.Length();
        // Written as a negation so that NaN fails as well as zero. A huge vector such as (1e20, 0,
        // 0) is refused too, because its squared length overflows to infinity.
        if (!(len > 0f) || !float.IsFinite(len))
            return false;
        dir = direction / len;
        mask = layerMask;
        withTriggers = Resolve(triggers);
        ignoredBody = ignore;
        return true;
    }

    private static bool Resolve(QueryTriggerInteraction t) =>
        t == QueryTriggerInteraction.Collide || (t == QueryTriggerInteraction.UseGlobal && Physics.QueriesHitTriggers);

    /// <summary>
    /// Called by the engine during casts and directly by the collecting queries. Passing proves
    /// that the shape has a collider, which RaycastAll relies on when it looks it up again.
    /// </summary>
    private bool Accept(IDynamicTreeProxy proxy)
    {
        if (proxy is not RigidBodyShape shape || world.ColliderOf(shape) is not { } c || !c.InWorld)
            return false;
        if (ignoredBody is not null && shape.RigidBody == ignoredBody)
            return false;
        if (c.IsTrigger && !withTriggers)
            return false;
        // Layer 3 tests bit 8, so a mask of 9 lets it through and a mask of 1 does not. Layers
        // must lie in 0 to 31, since the shift wraps at 32.
        return (mask & (1 << c.SceneObject.Layer)) != 0;
    }

    /// <summary>
    /// Holds only a reference to the list, so a copy of the struct still adds to the same
    /// candidates.
    /// </summary>
    private readonly struct ProxySink(List<IDynamicTreeProxy> list) : ISink<IDynamicTreeProxy>
    {
        public void Add(in IDynamicTreeProxy item) => list.Add(item);
    }
}
