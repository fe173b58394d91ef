using System.Numerics;
using Jitter2.Dynamics;

namespace Ropeburn.Platform.Physics;

/// <summary>
/// Follows the engine's contact pairs between solid colliders and reports them to both sides as collision
/// enter, stay and exit, with contact points, relative velocity and impulse. The engine recycles a pair's
/// record once it ends, so what an exit needs is copied when the engine says so.
/// </summary>
internal sealed class ContactTracker
{
    private sealed class Pair
    {
        public Collider A = null!;
        public Collider B = null!;
        public bool Entered;
    }

    private readonly PhysicsWorld world;
    private readonly Dictionary<Arbiter, Pair> pairs = [];
    private readonly List<Pair> ended = [];
    private readonly List<Arbiter> scratch = [];
    private readonly List<Arbiter> forgotten = [];
    private readonly Stack<Pair> pool = new();
    private readonly Collision forA = new();
    private readonly Collision forB = new();
    private readonly Action<Arbiter> onBegin;
    private readonly Action<Arbiter> onEnd;

    public ContactTracker(PhysicsWorld world)
    {
        this.world = world;
        onBegin = Begin;
        onEnd = End;
    }

    public void Watch(RigidBody body)
    {
        body.BeginCollide += onBegin;
        body.EndCollide += onEnd;
    }

    /// <summary>The body leaves the world: the engine drops its pairs without a word, so they end here.</summary>
    public void Forget(RigidBody body)
    {
        ForgetShapesOf(body);
        body.BeginCollide -= onBegin;
        body.EndCollide -= onEnd;
    }

    public void ForgetShapesOf(RigidBody body)
    {
        // Its own list: a hook reporting contacts may add or remove bodies while the pairs are walked.
        forgotten.Clear();
        foreach (var (arbiter, _) in pairs)
        {
            if (arbiter.Body1 == body || arbiter.Body2 == body)
                forgotten.Add(arbiter);
        }
        foreach (var arbiter in forgotten)
            End(arbiter);
        forgotten.Clear();
    }

    private void Begin(Arbiter arbiter)
    {
        if (pairs.ContainsKey(arbiter))
            return;
        ref var data = ref arbiter.Handle.Data;
        var c1 = world.ColliderById(data.Key.Key1);
        var c2 = world.ColliderById(data.Key.Key2);
        if (c1 is null || c2 is null)
            return;
        if (c1.Shape?.RigidBody != arbiter.Body1)
            (c1, c2) = (c2, c1);
        var pair = pool.Count > 0 ? pool.Pop() : new Pair();
        pair.A = c1;
        pair.B = c2;
        pair.Entered = false;
        pairs.Add(arbiter, pair);
    }

    private void End(Arbiter arbiter)
    {
        if (!pairs.Remove(arbiter, out var pair))
            return;
        if (pair.Entered)
            ended.Add(pair);
        else
            Recycle(pair);
    }

    public void Update()
    {
        for (var i = 0; i < ended.Count; i++)
        {
            var pair = ended[i];
            Deliver(pair, null, ContactPhase.Exit);
            Recycle(pair);
        }
        ended.Clear();

        // The hooks may add or remove bodies; walk a copy of the pairs as they stand after the step.
        scratch.Clear();
        foreach (var (arbiter, _) in pairs)
            scratch.Add(arbiter);
        for (var i = 0; i < scratch.Count; i++)
        {
            var arbiter = scratch[i];
            if (!pairs.TryGetValue(arbiter, out var pair))
                continue;
            // A contact the engine has already let go of ends here: a hook of an earlier pair removed a body,
            // or took a shape off its body, freeing this pair's contact data with it.
            if (arbiter.Handle.IsZero)
            {
                End(arbiter);
                continue;
            }
            ref var data = ref arbiter.Handle.Data;
            if ((data.UsageMask & ContactData.MaskContactAll) == 0)
                continue;
            var phase = pair.Entered ? ContactPhase.Stay : ContactPhase.Enter;
            pair.Entered = true;
            Deliver(pair, arbiter, phase);
        }
        scratch.Clear();
    }

    private void Deliver(Pair pair, Arbiter? arbiter, ContactPhase phase)
    {
        var a = pair.A;
        var b = pair.B;
        var bodyA = a.Owner;
        var bodyB = b.Owner;
        var relative = Vector3.Zero;
        if (arbiter is not null)
        {
            ref var data = ref arbiter.Handle.Data;
            var b1 = arbiter.Body1;
            var b2 = arbiter.Body2;
            forA.Begin(b, bodyB, Vector3.Zero);
            forB.Begin(a, bodyA, Vector3.Zero);
            var first = true;
            var substeps = world.Substeps;
            for (var k = 0; k < 4; k++)
            {
                if ((data.UsageMask & (ContactData.MaskContact0 << k)) == 0)
                    continue;
                ref var c = ref k == 0 ? ref data.Contact0 : ref k == 1 ? ref data.Contact1 : ref k == 2 ? ref data.Contact2 : ref data.Contact3;
                var p1 = b1.Position.ToV() + c.RelativePosition1.ToV();
                var p2 = b2.Position.ToV() + c.RelativePosition2.ToV();
                var n = c.Normal.ToV();
                var point = (p1 + p2) * 0.5f;
                var separation = Vector3.Dot(p2 - p1, n);
                // The engine reports the last sub-step's push; a step is that many of them.
                var impulse = c.Impulse * substeps;
                if (first)
                {
                    relative = WheelSolver.PointVelocity(b1, point) - WheelSolver.PointVelocity(b2, point);
                    first = false;
                }
                // The engine's normal points from the first body toward the second.
                forA.AddContact(new ContactPoint(point, -n, separation, impulse, a, b));
                forB.AddContact(new ContactPoint(point, n, separation, impulse, b, a));
            }
            forA.SetRelativeVelocity(relative);
            forB.SetRelativeVelocity(-relative);
        }
        else
        {
            relative = (bodyA?.Velocity ?? Vector3.Zero) - (bodyB?.Velocity ?? Vector3.Zero);
            forA.Begin(b, bodyB, relative);
            forB.Begin(a, bodyA, -relative);
        }
        ContactDelivery.Collision(a, forA, phase);
        ContactDelivery.Collision(b, forB, phase);
    }

    private void Recycle(Pair pair)
    {
        pair.A = pair.B = null!;
        pool.Push(pair);
    }
}
