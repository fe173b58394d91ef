using System.Numerics;
using Ropeburn.Platform.Rendering;

namespace Ropeburn.Platform.Physics;

/// <summary>
/// A rope between two attachments. While enabled it holds the bodies at its ends no further apart than
/// its length (a <see cref="RopeLink"/>), and, stepped by a <see cref="RopeSolver"/>, it keeps a chain of
/// points for drawing that sags when slack; with a <see cref="Mesh"/> set, it rebuilds that as a tube in
/// its own object's space after each step. Metres and newtons. Main thread only.
/// </summary>
public sealed class Rope : Actor
{
    private readonly VerletRope chain = new();
    private readonly RopeLink link = new();
    private RopeSolver? solver;
    private bool dirty = true;
    private float tiedLength;
    private float? length;
    private int segmentCount = 24;
    private Vector3[] localPoints = [];

    public Rope()
    {
        Start.Changed += MarkDirty;
        End.Changed += MarkDirty;
    }

    public RopeAttachment Start { get; } = new();

    public RopeAttachment End { get; } = new();

    /// <summary>Pieces of the drawn chain.</summary>
    public int SegmentCount
    {
        get => segmentCount;
        set
        {
            segmentCount = Math.Clamp(value, 1, 256);
            dirty = true;
        }
    }

    /// <summary>The rope's diameter, metres, for its tube.</summary>
    public float Thickness { get; set; } = 0.08f;

    /// <summary>Corners around the tube.</summary>
    public int Sides { get; set; } = 8;

    /// <summary>The rope's length, metres; until set, the ends' distance when tied plus <see cref="Slack"/>.</summary>
    public float Length
    {
        get => length ?? tiedLength;
        set
        {
            length = MathF.Max(value, 0.01f);
            dirty = true;
        }
    }

    /// <summary>Extra length beyond the ends' distance when tied, when no <see cref="Length"/> is set.</summary>
    public float Slack { get; set; }

    /// <summary>The tube to fill after each step; null draws nothing.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>The physical link, for its pull and state.</summary>
    public RopeLink Link => link;

    /// <summary>The drawn chain in world space, first end first.</summary>
    public ReadOnlySpan<Vector3> Points => chain.Points;

    public bool IsTaut => link.IsAttached && link.Enabled && link.IsTaut;

    /// <summary>Newtons the rope pulls with; zero while slack or untied.</summary>
    public float Tension => link.IsAttached ? link.Tension : 0f;

    /// <summary>How far the drawn rope hangs below the line between its ends, metres.</summary>
    public float Sag => chain.Sag();

    private void MarkDirty() => dirty = true;

    protected internal override void OnEnable()
    {
        solver = GetComponentInParent<RopeSolver>();
        solver?.Add(this);
        dirty = true;
        link.Enabled = true;
    }

    protected internal override void OnDisable()
    {
        solver?.Remove(this);
        solver = null;
        link.Enabled = false;
    }

    protected internal override void OnDestroy() => link.Detach();

    protected internal override void OnPhysicsStep()
    {
        if (dirty)
            Tie();
    }

    /// <summary>Ties the link to the bodies under the attachments and lays the chain out straight.</summary>
    internal void Tie()
    {
        dirty = false;
        if (!Start.IsBound || !End.IsBound)
        {
            link.Detach();
            return;
        }
        var a = Start.WorldPoint;
        var b = End.WorldPoint;
        tiedLength = Vector3.Distance(a, b) + MathF.Max(Slack, 0f);
        var ropeLength = Length;
        chain.Reset(a, b, segmentCount, ropeLength);

        var bodyA = Start.Target!.SceneObject.GetComponentInParent<Rigidbody>();
        var bodyB = End.Target!.SceneObject.GetComponentInParent<Rigidbody>();
        if (bodyA is null && bodyB is null)
        {
            link.Detach();
            return;
        }
        if (bodyA is null)
        {
            (bodyA, bodyB) = (bodyB, null);
            (a, b) = (b, a);
        }
        var anchorB = bodyB is null ? b : bodyB.Transform.InverseTransformPoint(b);
        link.Length = ropeLength;
        link.Attach(bodyA!, bodyA!.Transform.InverseTransformPoint(a), bodyB, anchorB);
        link.Enabled = IsActiveAndEnabled;
    }

    internal void Simulate(float dt, Vector3 gravity, int iterations, float damping)
    {
        if (dirty)
            Tie();
        if (!Start.IsBound || !End.IsBound)
            return;
        chain.Step(dt, gravity, Start.WorldPoint, End.WorldPoint, iterations, damping);
        if (Mesh is not null)
            FillMesh(Mesh);
    }

    private void FillMesh(Mesh mesh)
    {
        var points = chain.Points;
        if (localPoints.Length != points.Length)
            localPoints = new Vector3[points.Length];
        var t = Transform;
        for (var i = 0; i < points.Length; i++)
            localPoints[i] = t.InverseTransformPoint(points[i]);
        RopeTube.Fill(mesh, localPoints, Thickness * 0.5f, Sides);
    }
}
