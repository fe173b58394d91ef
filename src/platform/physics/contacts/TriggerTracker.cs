/*
 * Runs one trigger pass per call of Update, in three stages: find the pairs that overlap now, find
 * the remembered pairs that no longer do, then deliver the events. The pairs dictionary carries
 * what was inside from one pass to the next, and comparing SeenStep with step tells a pair met in
 * this pass from one left over. Events are queued and delivered last, so a handler that adds or
 * forgets a trigger does not disturb the search loops. Add and Forget only edit the list of
 * triggers to search from.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;

namespace Ropeburn.Platform.Physics;

/// <summary>
/// Finds what lies inside each trigger after a step and tells both sides when it enters, stays and leaves.
/// The broad phase kept trigger pairs away from the solver; here the volumes are tested for overlap.
/// </summary>
internal sealed class TriggerTracker(PhysicsWorld world)
{
    private sealed class Pair
    {
        public Collider A = null!;
        public Collider B = null!;
        /// <summary>
        /// Value of step when the pair last overlapped; once the search is done, any other value
        /// than the current step means the two have parted.
        /// </summary>
        public long SeenStep;
    }

    private readonly List<Collider> triggerColliders = [];
    private readonly Dictionary<long, Pair> pairs = [];
    private readonly Stack<Pair> pool = new();
    private readonly List<IDynamicTreeProxy> candidates = [];
    private readonly List<(Pair Pair, ContactPhase Phase)> events = [];
    private readonly List<long> gone = [];
    private long step;

    public void Add(Collider c)
    {
        if (!triggerColliders.Contains(c))
            triggerColliders.Add(c);
    }

    /// <summary>
    /// Open pairs are left alone here. The next Update no longer searches from this trigger, so
    /// they go unseen and end with Exit, unless another listed trigger still finds it.
    /// </summary>
    public void Forget(Collider c) => triggerColliders.Remove(c);

    public void Update()
    {
        step++;
        events.Clear();
        var tree = world.Engine.DynamicTree;
        for (var i = 0; i < triggerColliders.Count; i++)
        {
            var trigger = triggerColliders[i];
            if (trigger.Shape is not { RigidBody: not null } shape)
                continue;
            var box = shape.WorldBoundingBox;
            candidates.Clear();
            var sink = new ProxySink(candidates);
            tree.Query(ref sink, in box);
            for (var k = 0; k < candidates.Count; k++)
            {
                if (candidates[k] is not RigidBodyShape otherShape || otherShape == shape)
                    continue;
                var other = world.ColliderOf(otherShape);
                if (other is null || !Accepts(trigger, other) || !Overlaps(shape, otherShape))
                    continue;
                var key = PhysicsWorld.PairKey(trigger.Id, other.Id);
                if (pairs.TryGetValue(key, out var pair))
                {
                    // A key met twice in one pass counts once, so a pair gets a single Enter or
                    // Stay per step.
                    if (pair.SeenStep == step)
                        continue;
                    pair.SeenStep = step;
                    events.Add((pair, ContactPhase.Stay));
                }
                else
                {
                    pair = pool.Count > 0 ? pool.Pop() : new Pair();
                    pair.A = trigger;
                    pair.B = other;
                    pair.SeenStep = step;
                    pairs.Add(key, pair);
                    events.Add((pair, ContactPhase.Enter));
                }
            }
        }

        // Whatever was inside and was not seen this step has left, or was switched off or destroyed.
        gone.Clear();
        foreach (var (key, pair) in pairs)
        {
            if (pair.SeenStep != step)
            {
                // Keys are gathered first and removed afterwards, so the dictionary is not changed
                // while it is being enumerated.
                gone.Add(key);
                events.Add((pair, ContactPhase.Exit));
            }
        }
        foreach (var key in gone)
            pairs.Remove(key);

        for (var i = 0; i < events.Count; i++)
        {
            var (pair, phase) = events[i];
            ContactDelivery.Trigger(pair.A, pair.B, phase);
            ContactDelivery.Trigger(pair.B, pair.A, phase);
            if (phase == ContactPhase.Exit)
            {
                // The queued event holds this same object, so it may be emptied and reused only
                // after both sides were told. Clearing it keeps the pool from holding on to
                // colliders.
                pair.A = pair.B = null!;
                pool.Push(pair);
            }
        }
        events.Clear();
    }

    /// <summary>
    /// With listed triggers of ids 3 and 8, the search from 8 rejects 3 and the search from 3
    /// accepts 8, so 3 becomes A. If 3 is no longer listed, 8 may find it like any other collider.
    /// </summary>
    private bool Accepts(Collider trigger, Collider other)
    {
        if (other is WheelCollider || !other.InWorld)
            return false;
        // Two triggers meet once, from the one with the smaller id.
        if (other.IsTrigger && other.Id < trigger.Id && triggerColliders.Contains(other))
            return false;
        // Nothing moves between two pieces of static ground, and parts of one body do not trigger each other.
        if (trigger.Owner is null && other.Owner is null)
            return false;
        if (trigger.Owner is not null && trigger.Owner == other.Owner)
            return false;
        return world.MayCollide(trigger, other);
    }

    /// <summary>
    /// The tree query compares bounding boxes only; this tests the real shapes at their bodies'
    /// poses, so something in the empty corner of a round trigger's box is turned down.
    /// </summary>
    private static bool Overlaps(RigidBodyShape a, RigidBodyShape b)
    {
        var ba = a.RigidBody!;
        var bb = b.RigidBody!;
        var oa = ba.Orientation;
        var ob = bb.Orientation;
        var pa = ba.Position;
        var pb = bb.Position;
        return NarrowPhase.Overlap(in a, in b, in oa, in ob, in pa, in pb);
    }

    private readonly struct ProxySink(List<IDynamicTreeProxy> list) : ISink<IDynamicTreeProxy>
    {
        public void Add(in IDynamicTreeProxy item) => list.Add(item);
    }
}
