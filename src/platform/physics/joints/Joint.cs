using System.Numerics;
using Jitter2.Dynamics.Constraints;

namespace Ropeburn.Platform.Physics;

/// <summary>
/// Ties the rigid body on its object to <see cref="ConnectedBody"/> (or to the world when that is none) at an
/// anchor. The engine's constraints are made at the first physics step after the joint is enabled and after
/// either body comes back into the world. A joint pulled harder than <see cref="BreakForce"/> newtons or turned
/// harder than <see cref="BreakTorque"/> newton-metres breaks: it tells the <see cref="IJointBreakHandler"/>s
/// on its object and destroys itself. Anchors are in the object's space (metres). Main thread only.
/// </summary>
public abstract class Joint : Actor
{
    private readonly List<Constraint> constraints = [];
    private readonly List<Component> scratch = [];
    private readonly List<(Collider, Collider)> ignored = [];
    private Rigidbody? body;
    private Rigidbody? connectedBody;
    private Vector3 anchor;
    private Vector3 axis = Vector3.UnitX;
    private Vector3 connectedAnchor;
    private bool enableCollision;
    private bool dirty = true;
    private bool broken;
    private bool watching;

    /// <summary>The other body; none ties the joint to a fixed point in the world.</summary>
    public Rigidbody? ConnectedBody { get => connectedBody; set { connectedBody = value; Rebuild(); } }

    /// <summary>Where the joint sits, in the object's space.</summary>
    public Vector3 Anchor { get => anchor; set { anchor = value; Rebuild(); } }

    /// <summary>The joint's primary axis (its twist axis), in the object's space.</summary>
    public Vector3 Axis { get => axis; set { axis = value; Rebuild(); } }

    /// <summary>The anchor in the connected body's space, or in the world without one; worked out from <see cref="Anchor"/> while <see cref="AutoConfigureConnectedAnchor"/> is on.</summary>
    public Vector3 ConnectedAnchor { get => connectedAnchor; set { connectedAnchor = value; Rebuild(); } }

    public bool AutoConfigureConnectedAnchor { get; set; } = true;

    /// <summary>Newtons that break the joint; infinity never does.</summary>
    public float BreakForce { get; set; } = float.PositiveInfinity;

    /// <summary>Newton-metres that break the joint; infinity never does.</summary>
    public float BreakTorque { get; set; } = float.PositiveInfinity;

    /// <summary>Whether the two bodies still collide with each other.</summary>
    public bool EnableCollision { get => enableCollision; set { enableCollision = value; Rebuild(); } }

    /// <summary>Kept for set-ups that copy joints; the solver always works the joint out in full.</summary>
    public bool EnablePreprocessing { get; set; } = true;

    /// <summary>How heavily the own body counts in the joint; kept as a setting, the solver uses the real masses.</summary>
    public float MassScale { get; set; } = 1f;

    public float ConnectedMassScale { get; set; } = 1f;

    /// <summary>Newtons the joint held with in the last step.</summary>
    public Vector3 CurrentForce { get; private set; }

    /// <summary>Newton-metres the joint held with in the last step.</summary>
    public Vector3 CurrentTorque { get; private set; }

    /// <summary>Whether the engine's constraints are in place.</summary>
    public bool IsConnected => constraints.Count > 0;

    /// <summary>Raised when the joint breaks, with the force that broke it.</summary>
    public event Action<Joint, float>? Broken;

    /// <summary>The rigid body on the joint's object.</summary>
    public Rigidbody? Body => body ??= GetComponent<Rigidbody>();

    /// <summary>Makes the constraints again at the next step, as after a change of settings.</summary>
    protected void Rebuild() => dirty = true;

    /// <summary>Adds the engine's constraints between the two bodies; anchors and axes are given in the world.</summary>
    internal abstract void Build(JointBuilder builder);

    /// <summary>Pushes the bodies towards the drive targets; called each physics step while connected.</summary>
    internal virtual void Drive(Rigidbody own, Rigidbody? other)
    {
    }

    /// <summary>The joint frame in the world: anchor, primary and secondary axes.</summary>
    protected (Vector3 Anchor, Vector3 Primary, Vector3 Secondary) WorldFrame(Vector3 secondaryAxis)
    {
        var t = Transform;
        var primary = SafeNormal(t.TransformDirection(axis), Vector3.UnitX);
        var secondary = t.TransformDirection(secondaryAxis);
        secondary -= primary * Vector3.Dot(secondary, primary);
        secondary = SafeNormal(secondary, MathF.Abs(primary.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitZ);
        secondary = Vector3.Normalize(secondary - (primary * Vector3.Dot(secondary, primary)));
        return (t.TransformPoint(anchor), primary, secondary);
    }

    private static Vector3 SafeNormal(Vector3 v, Vector3 fallback) => v.LengthSquared() > 1e-10f ? Vector3.Normalize(v) : fallback;

    protected internal override void OnEnable()
    {
        dirty = true;
        if (!watching)
        {
            PhysicsWorld.Current.Stepped += AfterStep;
            watching = true;
        }
    }

    protected internal override void OnDisable()
    {
        Drop();
        if (watching)
        {
            PhysicsWorld.Current.Stepped -= AfterStep;
            watching = false;
        }
    }

    protected internal override void OnDestroy() => OnDisable();

    protected internal override void OnPhysicsStep()
    {
        if (broken)
            return;
        Refresh();
        if (constraints.Count > 0 && Body is { } own)
            Drive(own, connectedBody);
    }

    /// <summary>Makes or mends the constraints so that they match the bodies and settings.</summary>
    internal void Refresh()
    {
        for (var i = 0; i < constraints.Count; i++)
        {
            if (!constraints[i].IsValid)
            {
                // A body left the world and took the constraints with it.
                dirty = true;
                break;
            }
        }
        if (!dirty)
            return;
        var world = PhysicsWorld.Current;
        world.Flush();
        var own = Body;
        if (own is null || own.Body is null || !own.InWorld)
            return;
        if (connectedBody is not null && (connectedBody.Body is null || !connectedBody.InWorld))
            return;
        Drop();
        dirty = false;
        if (AutoConfigureConnectedAnchor)
        {
            var worldAnchor = Transform.TransformPoint(anchor);
            connectedAnchor = connectedBody is null ? worldAnchor : connectedBody.Transform.InverseTransformPoint(worldAnchor);
        }
        var builder = new JointBuilder(world.Engine, own.Body, connectedBody?.Body ?? world.Engine.NullBody, constraints);
        Build(builder);
        if (!enableCollision && connectedBody is not null)
            IgnorePairs(own, connectedBody);
        own.WakeUp();
        connectedBody?.WakeUp();
    }

    /// <summary>The connected anchor in the world, where the other body holds the joint.</summary>
    protected Vector3 WorldConnectedAnchor => connectedBody is null ? connectedAnchor : connectedBody.Transform.TransformPoint(connectedAnchor);

    private void IgnorePairs(Rigidbody a, Rigidbody b)
    {
        foreach (var ca in a.Colliders)
        {
            foreach (var cb in b.Colliders)
            {
                Physics.IgnoreCollision(ca, cb);
                ignored.Add((ca, cb));
            }
        }
    }

    private void AfterStep()
    {
        if (broken || constraints.Count == 0)
            return;
        var dt = Time.FixedDelta / PhysicsWorld.Current.Substeps;
        var force = Vector3.Zero;
        var torque = Vector3.Zero;
        for (var i = 0; i < constraints.Count; i++)
        {
            switch (constraints[i])
            {
                case BallSocket s: force += s.Impulse.ToV(); break;
                case PointOnPlane p: force += new Vector3(p.Impulse, 0f, 0f); break;
                case FixedAngle fa: torque += fa.Impulse.ToV(); break;
                case HingeAngle h: torque += h.Impulse.ToV(); break;
                case ConeLimit c: torque += new Vector3(c.Impulse, 0f, 0f); break;
                case TwistAngle w: torque += new Vector3(w.Impulse, 0f, 0f); break;
            }
        }
        CurrentForce = force / dt;
        CurrentTorque = torque / dt;
        var f = CurrentForce.Length();
        if (f > BreakForce || CurrentTorque.Length() > BreakTorque)
            Break(f);
    }

    private void Break(float force)
    {
        broken = true;
        Drop();
        scratch.Clear();
        SceneObject.GetComponents(scratch);
        foreach (var c in scratch)
        {
            if (c is IJointBreakHandler handler)
            {
                try
                {
                    handler.OnJointBreak(force);
                }
                catch (Exception e)
                {
                    EngineLog.Exception(e, $"joint break of {c.GetType().Name} on '{SceneObject.Name}'");
                }
            }
        }
        scratch.Clear();
        Broken?.Invoke(this, force);
        SceneObject.Destroy(this);
    }

    private void Drop()
    {
        var engine = PhysicsWorld.Current.Engine;
        foreach (var c in constraints)
        {
            if (c.IsValid)
                engine.Remove(c);
        }
        constraints.Clear();
        foreach (var (a, b) in ignored)
            Physics.IgnoreCollision(a, b, false);
        ignored.Clear();
        CurrentForce = CurrentTorque = Vector3.Zero;
        dirty = true;
    }
}
