using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Ropeburn.Platform.Physics;

/// <summary>
/// The one physics simulation of the game, on the rigid-body engine. The frame loop steps it at the fixed
/// <see cref="Time.FixedDelta"/>; each step it takes moved transforms into the bodies, runs the wheels, steps
/// the engine single-threaded (so a run repeats bit for bit), writes the bodies back into their transforms
/// and reports trigger and collision contacts to the actors. Registration changes are gathered and applied
/// at the next step or query. Main thread only.
/// </summary>
public sealed class PhysicsWorld
{
    private static PhysicsWorld? current;

    private readonly World world;
    private readonly Dictionary<ulong, Collider> colliderByShape = [];
    private readonly HashSet<long> ignoredPairs = [];
    private readonly List<Rigidbody> bodies = [];
    private readonly List<Collider> staticColliders = [];
    private readonly List<Collider> dirtyColliders = [];
    private readonly List<Rigidbody> dirtyBodies = [];
    private readonly List<Collider> scratchColliders = [];
    private readonly List<RopeLink> links = [];
    private readonly TriggerTracker triggers;
    private readonly ContactTracker contacts;
    private int substeps = 1;

    private PhysicsWorld()
    {
        world = new World
        {
            Gravity = new JVector(0f, -9.81f, 0f),
            SubstepCount = substeps,
        };
        world.BroadPhaseFilter = new ColliderPairFilter(this);
        Queries = new PhysicsQueries(this);
        triggers = new TriggerTracker(this);
        contacts = new ContactTracker(this);
        GameLoop.Hooks.Add(LoopPhase.PhysicsStep, "physics", OnLoopStep);
    }

    /// <summary>The game's simulation, made on first use.</summary>
    public static PhysicsWorld Current => current ??= new PhysicsWorld();

    /// <summary>Metres per second squared.</summary>
    public Vector3 Gravity
    {
        get => world.Gravity.ToV();
        set => world.Gravity = value.ToJ();
    }

    /// <summary>Engine sub-steps per step. One is enough for cars at 50 steps a second and keeps the rope's force readout exact.</summary>
    public int Substeps
    {
        get => substeps;
        set
        {
            substeps = Math.Max(1, value);
            world.SubstepCount = substeps;
            foreach (var rb in bodies)
                rb.ApplyDamping();
        }
    }

    /// <summary>Whether the frame loop steps the world; off, only <see cref="Simulate"/> does.</summary>
    public bool AutoSimulation { get; set; } = true;

    /// <summary>Raised after every step, once transforms are written and before contacts are reported.</summary>
    public event Action? Stepped;

    /// <summary>Steps taken since the game started.</summary>
    public long StepCount { get; private set; }

    internal World Engine => world;
    internal PhysicsQueries Queries { get; }
    internal LayerMatrix Layers { get; } = new();
    internal IReadOnlyList<Rigidbody> Bodies => bodies;

    /// <summary>Advances the simulation by <paramref name="dt"/> seconds now.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f)
            return;
        Flush();
        TransformSync.FromTransforms(bodies, staticColliders, dt);
        StepWheels(dt);
        world.Step(dt, multiThread: false);
        StepCount++;
        TransformSync.ToTransforms(bodies);
        Stepped?.Invoke();
        triggers.Update();
        contacts.Update();
    }

    private void OnLoopStep()
    {
        if (AutoSimulation)
            Simulate(Time.FixedDelta);
    }

    internal Collider? ColliderOf(Shape shape) => colliderByShape.GetValueOrDefault(shape.ShapeId);

    internal Collider? ColliderById(ulong shapeId) => colliderByShape.GetValueOrDefault(shapeId);

    internal bool MayCollide(Collider a, Collider b) =>
        Layers.Collides(a.SceneObject.Layer, b.SceneObject.Layer) && !ignoredPairs.Contains(PairKey(a.Id, b.Id));

    internal void SetIgnoreCollision(Collider a, Collider b, bool ignore)
    {
        if (ignore)
            ignoredPairs.Add(PairKey(a.Id, b.Id));
        else
            ignoredPairs.Remove(PairKey(a.Id, b.Id));
    }

    internal static long PairKey(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    // ---- registration ----

    internal void Register(Rigidbody rb)
    {
        if (rb.InWorld)
            return;
        rb.InWorld = true;
        bodies.Add(rb);
        var body = world.CreateRigidBody();
        body.Tag = rb;
        rb.Body = body;
        rb.Configured = false;
        contacts.Watch(body);
        MarkDirty(rb);
        // Colliders below may have belonged to a parent body or stood alone; they move over to this one.
        MarkSubtreeDirty(rb.SceneObject);
    }

    internal void Unregister(Rigidbody rb)
    {
        if (!rb.InWorld)
            return;
        rb.InWorld = false;
        bodies.Remove(rb);
        dirtyBodies.Remove(rb);
        if (rb.Body is not null)
        {
            rb.PendingFromBody();
            RemoveShapesOf(rb.Body);
            contacts.Forget(rb.Body);
            world.Remove(rb.Body);
            rb.Body = null;
        }
        foreach (var c in rb.Colliders)
        {
            c.Owner = null;
            c.Shape = null;
            MarkDirty(c);
        }
        rb.Colliders.Clear();
        // A wheel that still named this body as its owner would not be handed back to it when it returns.
        foreach (var w in rb.Wheels)
            w.Owner = null;
        rb.Wheels.Clear();
        // The wheels and colliders find their next body, if any, at the next flush.
        MarkSubtreeDirty(rb.SceneObject);
    }

    internal void Register(Collider c) => MarkDirty(c);

    internal void Unregister(Collider c) => MarkDirty(c);

    internal void MarkDirty(Collider c)
    {
        if (!dirtyColliders.Contains(c))
            dirtyColliders.Add(c);
    }

    internal void MarkDirty(Rigidbody rb)
    {
        rb.NeedsRebuild = true;
        if (!dirtyBodies.Contains(rb))
            dirtyBodies.Add(rb);
    }

    internal void Add(RopeLink link)
    {
        if (!links.Contains(link))
            links.Add(link);
    }

    internal void Remove(RopeLink link) => links.Remove(link);

    private void MarkSubtreeDirty(SceneObject obj)
    {
        scratchColliders.Clear();
        obj.GetComponentsInChildren(scratchColliders, includeInactive: true);
        foreach (var c in scratchColliders)
            MarkDirty(c);
        scratchColliders.Clear();
    }

    /// <summary>Applies gathered registration changes; steps and queries call it first.</summary>
    internal void Flush()
    {
        // Resolving a collider can dirty bodies, and a body's rebuild needs its colliders resolved.
        for (var i = 0; i < dirtyColliders.Count; i++)
            Resolve(dirtyColliders[i]);
        dirtyColliders.Clear();
        for (var i = 0; i < dirtyBodies.Count; i++)
            Rebuild(dirtyBodies[i]);
        dirtyBodies.Clear();
        for (var i = 0; i < links.Count; i++)
            links[i].Refresh();
    }

    private void Resolve(Collider c)
    {
        var wanted = !c.IsDestroyed && c.IsAttached && c.IsActiveAndEnabled;
        var owner = wanted ? c.FindBody() : null;

        if (c.Owner is not null && c.Owner != owner)
        {
            c.Owner.Colliders.Remove(c);
            if (c is WheelCollider w)
                c.Owner.Wheels.Remove(w);
            MarkDirty(c.Owner);
            c.Owner = null;
        }
        if (c.StaticBody is not null)
        {
            RemoveShapesOf(c.StaticBody);
            contacts.Forget(c.StaticBody);
            world.Remove(c.StaticBody);
            c.StaticBody = null;
            staticColliders.Remove(c);
        }
        triggers.Forget(c);
        c.InWorld = wanted;
        if (!wanted)
        {
            c.Shape = null;
            return;
        }

        if (owner is not null)
        {
            if (c.Owner != owner)
            {
                c.Owner = owner;
                if (c is WheelCollider wheel)
                    owner.Wheels.Add(wheel);
                else
                    owner.Colliders.Add(c);
            }
            if (c is not WheelCollider)
                MarkDirty(owner);
            return;
        }

        c.Shape = null;
        if (c is WheelCollider)
            return;
        // Static ground: a body of its own that never moves unless its transform does.
        var shape = c.CreateShape(c.Transform.LossyScale);
        if (shape is null)
            return;
        var body = world.CreateRigidBody();
        body.Tag = c;
        body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        body.MotionType = MotionType.Static;
        var mat = c.EffectiveMaterial;
        body.Friction = mat.Friction;
        body.Restitution = mat.Bounciness;
        PlaceStatic(c, body);
        c.StaticBody = body;
        c.Shape = shape;
        colliderByShape[shape.ShapeId] = c;
        staticColliders.Add(c);
        contacts.Watch(body);
        if (c.IsTrigger)
            triggers.Add(c);
    }

    internal static void PlaceStatic(Collider c, RigidBody body)
    {
        var t = c.Transform;
        body.Position = t.TransformPoint(c.Center).ToJ();
        body.Orientation = t.Rotation.ToJ();
        c.SyncedVersion = t.Version;
    }

    private void Rebuild(Rigidbody rb)
    {
        rb.NeedsRebuild = false;
        var body = rb.Body;
        if (body is null || !rb.InWorld)
            return;
        RemoveShapesOf(body);

        var t = rb.Transform;
        var rot = t.Rotation;
        var inv = Quaternion.Inverse(rot);
        var origin = t.Position;

        // First the centre of the colliders' volume, in the body's frame.
        var volume = 0f;
        var weighted = Vector3.Zero;
        var built = scratchShapes;
        built.Clear();
        foreach (var c in rb.Colliders)
        {
            var shape = c.CreateShape(c.Transform.LossyScale);
            if (shape is null)
                continue;
            var pos = Vector3.Transform(c.Transform.TransformPoint(c.Center) - origin, inv);
            var relRot = Quaternion.Normalize(inv * c.Transform.Rotation);
            shape.CalculateMassInertia(out _, out var com, out var m);
            weighted += (pos + Vector3.Transform(com.ToV(), relRot)) * m;
            volume += m;
            built.Add((c, shape, pos, relRot));
        }
        var autoCom = volume > 0f ? weighted / volume : Vector3.Zero;
        rb.LocalCenterOfMass = rb.ExplicitCenterOfMass ?? autoCom;

        foreach (var (c, shape, pos, relRot) in built)
        {
            var matrix = JMatrix.CreateFromQuaternion(relRot.ToJ());
            var placed = new TransformedShape(shape, (pos - rb.LocalCenterOfMass).ToJ(), matrix);
            body.AddShape(placed, MassInertiaUpdateMode.Preserve);
            c.Shape = placed;
            colliderByShape[placed.ShapeId] = c;
            if (c.IsTrigger)
                triggers.Add(c);
        }
        built.Clear();

        if (body.Shapes.Count > 0)
            body.SetMassInertia(rb.Mass);
        else
        {
            // A body of wheels alone: a solid ball's inertia is a fair guess.
            var i = 0.4f * rb.Mass;
            var inertia = new JSymmetricMatrix(i, 0f, 0f, i, 0f, i);
            body.SetMassInertia(inertia, rb.Mass);
        }
        if (rb.Colliders.Count > 0)
        {
            var mat = rb.Colliders[0].EffectiveMaterial;
            body.Friction = mat.Friction;
            body.Restitution = mat.Bounciness;
        }
        rb.ApplySettings();
        body.Position = (origin + Vector3.Transform(rb.LocalCenterOfMass, rot)).ToJ();
        body.Orientation = rot.ToJ();
        rb.SyncedVersion = t.Version;
        rb.PreviousPosition = origin;
        rb.PreviousRotation = rot;
    }

    private readonly List<(Collider, RigidBodyShape, Vector3, Quaternion)> scratchShapes = [];

    private void RemoveShapesOf(RigidBody body)
    {
        var shapes = body.Shapes;
        for (var i = 0; i < shapes.Count; i++)
        {
            if (colliderByShape.Remove(shapes[i].ShapeId, out var c))
            {
                triggers.Forget(c);
                if (c.Shape == shapes[i])
                    c.Shape = null;
            }
        }
        contacts.ForgetShapesOf(body);
        body.ClearShapes(MassInertiaUpdateMode.Preserve);
    }

    // ---- stepping ----

    /// <summary>Puts a body where its transform is, as when a script moved the object.</summary>
    internal void SyncBodyFromTransform(Rigidbody rb) => TransformSync.BodyFromTransform(rb);

    private void StepWheels(float dt)
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var wheels = rb.Wheels;
            for (var w = 0; w < wheels.Count; w++)
            {
                if (wheels[w].IsActiveAndEnabled)
                    wheels[w].Step(rb, dt);
            }
        }
    }
}
