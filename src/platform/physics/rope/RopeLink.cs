using System.Numerics;
using Jitter2.Dynamics.Constraints;

namespace Ropeburn.Platform.Physics;

/// <summary>
/// The physical rope between two bodies: it lets their anchors come together freely but never further
/// apart than <see cref="Length"/> metres. One distance limit in the engine, not a chain of links, which
/// would explode under a car's pull. Ends can be attached, detached and the link switched on and off at
/// any time; the change takes hold at the next step. Main thread only.
/// </summary>
public sealed class RopeLink
{
    private DistanceLimit? limit;
    private bool enabled = true;
    private float? length;
    private bool dirty = true;
    private float lastImpulse;

    /// <summary>The first end's body; null while detached.</summary>
    public Rigidbody? BodyA { get; private set; }

    /// <summary>The second end's body; null ties the rope to a fixed point in the world at <see cref="AnchorB"/>.</summary>
    public Rigidbody? BodyB { get; private set; }

    /// <summary>The anchor in the first body's object space, metres.</summary>
    public Vector3 AnchorA { get; private set; }

    /// <summary>The anchor in the second body's object space, or in the world when there is no second body.</summary>
    public Vector3 AnchorB { get; private set; }

    public bool IsAttached { get; private set; }

    /// <summary>Whether the rope holds; off, the bodies part freely but stay attached.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            if (limit is { IsValid: true })
                limit.IsEnabled = value;
            dirty = true;
            Wake();
        }
    }

    /// <summary>The longest the rope lets the anchors be apart, metres; until set, their distance when attached.</summary>
    public float Length
    {
        get => length ?? 0f;
        set
        {
            length = MathF.Max(0f, value);
            dirty = true;
            Drop();
        }
    }

    /// <summary>The anchors in the world, where the rope's ends are drawn.</summary>
    public Vector3 WorldAnchorA => BodyA is null ? AnchorA : BodyA.Transform.TransformPoint(AnchorA);

    public Vector3 WorldAnchorB => BodyB is null ? AnchorB : BodyB.Transform.TransformPoint(AnchorB);

    public float Distance => Vector3.Distance(WorldAnchorA, WorldAnchorB);

    /// <summary>Newtons the rope pulled with in the last step; zero while slack.</summary>
    public float Tension => limit is { IsValid: true } && enabled ? lastImpulse : 0f;

    /// <summary>Whether the rope is pulled straight: it is at its length and carries a pull.</summary>
    public bool IsTaut => Tension > 1f && Distance >= Length * 0.99f;

    public void Attach(Rigidbody bodyA, Vector3 anchorA, Rigidbody? bodyB, Vector3 anchorB)
    {
        ArgumentNullException.ThrowIfNull(bodyA);
        Drop();
        BodyA = bodyA;
        BodyB = bodyB;
        AnchorA = anchorA;
        AnchorB = anchorB;
        IsAttached = true;
        dirty = true;
        PhysicsWorld.Current.Add(this);
    }

    /// <summary>Lets go of both ends; the length is kept for the next attachment.</summary>
    public void Detach()
    {
        Wake();
        Drop();
        BodyA = BodyB = null;
        IsAttached = false;
        PhysicsWorld.Current.Remove(this);
    }

    /// <summary>Makes, mends or removes the engine's limit to match the ends; the world calls it before each step.</summary>
    internal void Refresh()
    {
        if (limit is not null && !limit.IsValid)
        {
            // A body left the world and took the limit with it; it is made again when both are back.
            limit = null;
            dirty = true;
        }
        if (limit is not null)
        {
            var dt = Time.FixedDelta / PhysicsWorld.Current.Substeps;
            lastImpulse = MathF.Abs(limit.Impulse) / dt;
        }
        if (!dirty || !IsAttached)
            return;
        var a = BodyA?.Body;
        var b = BodyB is null ? PhysicsWorld.Current.Engine.NullBody : BodyB.Body;
        if (a is null || b is null || !BodyA!.InWorld || (BodyB is not null && !BodyB.InWorld))
            return;
        dirty = false;
        if (limit is not null)
            return;
        var wa = WorldAnchorA;
        var wb = WorldAnchorB;
        var start = Vector3.Distance(wa, wb);
        length ??= start;
        limit = PhysicsWorld.Current.Engine.CreateConstraint<DistanceLimit>(a, b);
        // The limits are offsets from the distance at creation: any amount shorter, at most the rope longer.
        limit.Initialize(wa.ToJ(), wb.ToJ(), new LinearLimit(-start, length.Value - start));
        limit.IsEnabled = enabled;
        lastImpulse = 0f;
    }

    // A body asleep on a taut rope would hang in the air once the rope is gone.
    private void Wake()
    {
        BodyA?.WakeUp();
        BodyB?.WakeUp();
    }

    private void Drop()
    {
        if (limit is { IsValid: true })
            PhysicsWorld.Current.Engine.Remove(limit);
        limit = null;
        lastImpulse = 0f;
        dirty = true;
    }
}
