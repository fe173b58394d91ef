using System.Numerics;

namespace Ropeburn.Platform.Physics;

/// <summary>
/// Moves the drawn chains of the ropes on its object and below it, when a <see cref="RopeFixedUpdater"/>
/// tells it to. Gravity in metres per second squared; damping is the share of speed lost per step.
/// Main thread only.
/// </summary>
public sealed class RopeSolver : Actor
{
    private readonly List<Rope> ropes = [];

    /// <summary>The gravity on the chains; null takes the physics world's.</summary>
    public Vector3? Gravity { get; set; }

    /// <summary>Passes over the chain's spacing per step; more make a stiffer rope.</summary>
    public int Iterations { get; set; } = 16;

    public float Damping { get; set; } = 0.02f;

    internal void Add(Rope rope)
    {
        if (!ropes.Contains(rope))
            ropes.Add(rope);
    }

    internal void Remove(Rope rope) => ropes.Remove(rope);

    /// <summary>Advances every enabled rope by <paramref name="dt"/> seconds.</summary>
    public void Step(float dt)
    {
        var g = Gravity ?? PhysicsWorld.Current.Gravity;
        for (var i = 0; i < ropes.Count; i++)
        {
            if (ropes[i].IsActiveAndEnabled)
                ropes[i].Simulate(dt, g, Iterations, Damping);
        }
    }
}
