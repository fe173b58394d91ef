using System.Numerics;

namespace Ropeburn.Platform.Navigation;

/// <summary>
/// Walks its object to a destination on the ground: straight there at <see cref="Speed"/> metres per scaled
/// second, keeping its height, turning to face the way it goes, and stopping within <see cref="StoppingDistance"/>.
/// There is no path finding; the ground between is taken to be open. Main thread only.
/// </summary>
public sealed class NavigationAgent : Actor
{
    private Vector3 destination;

    /// <summary>Metres per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Degrees per second the walker turns towards its heading.</summary>
    public float AngularSpeed { get; set; } = 360f;

    public float StoppingDistance { get; set; }

    /// <summary>Whether the walker turns to face where it goes.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>Stands still while set, keeping the destination.</summary>
    public bool IsStopped { get; set; }

    public bool HasPath { get; private set; }

    public Vector3 Destination
    {
        get => destination;
        set => SetDestination(value);
    }

    /// <summary>Metres left on the ground to the destination; zero without one.</summary>
    public float RemainingDistance => HasPath ? Flat(destination - Transform.Position).Length() : 0f;

    /// <summary>Metres per second the walker moved in the last frame.</summary>
    public Vector3 Velocity { get; private set; }

    public bool SetDestination(Vector3 target)
    {
        destination = target;
        HasPath = true;
        return true;
    }

    protected internal override void OnUpdate()
    {
        var dt = Time.Delta;
        Velocity = Vector3.Zero;
        if (!HasPath || IsStopped || dt <= 0f)
            return;
        var t = Transform;
        var to = Flat(destination - t.Position);
        var left = to.Length();
        if (left <= MathF.Max(StoppingDistance, 1e-4f))
            return;
        var step = MathF.Min(Speed * dt, left - StoppingDistance);
        if (step <= 0f)
            return;
        var dir = to / left;
        t.Position += dir * step;
        Velocity = dir * (step / dt);
        if (UpdateRotation)
            t.Rotation = MathX.RotateTowards(t.Rotation, MathX.LookRotation(dir, Vector3.UnitY), AngularSpeed * dt);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
