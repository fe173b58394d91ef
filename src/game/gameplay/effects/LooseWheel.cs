using System.Numerics;
using Ropeburn.Platform;

namespace Ropeburn.Gameplay;

/// <summary>
/// A tyre that has come off a beaten car: it flies up and away, spins, bounces on the ground a few times and
/// rolls to a stop. It moves by itself rather than as a body of the physics world, which is in the middle of
/// the wreck's own fall and is not to be rebuilt then.
/// </summary>
public class LooseWheel : Actor
{
    private const float Gravity = 9.81f;
    private const float Bounce = 0.45f;
    private const float GroundFriction = 0.8f;

    public Vector3 velocity;
    public Vector3 spin;
    public float radius = 0.4f;

    protected override void OnUpdate()
    {
        var dt = Time.Delta;
        velocity.Y -= Gravity * dt;
        var p = Transform.Position + (velocity * dt);
        if (p.Y < radius)
        {
            p.Y = radius;
            velocity.Y = MathF.Abs(velocity.Y) * Bounce;
            velocity.X *= 1f - (GroundFriction * dt * 10f);
            velocity.Z *= 1f - (GroundFriction * dt * 10f);
            spin *= 0.9f;
        }
        Transform.Position = p;
        Transform.Rotation = Quaternion.Normalize(MathX.Euler(spin * dt) * Transform.Rotation);
    }
}
