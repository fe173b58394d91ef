using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Particles;
using Ropeburn.Platform.Physics;

namespace Ropeburn.Content.Vehicles;

/// <summary>The particle effects of a duel car, and the kick that makes a beaten car fly.</summary>
public static class CarEffects
{
    /// <summary>
    /// The extra lift of a loser, metres per second. The explosion's own push hardly lifts a car of this
    /// weight for the one step it lasts; the player must see the loser go up.
    /// </summary>
    public const float KickUp = 6.5f;

    /// <summary>The spin of a loser as it flies, degrees per second about its length.</summary>
    public const float KickSpin = 160f;

    private static readonly Color SmokeColor = new(0.86f, 0.86f, 0.88f, 0.55f);

    public static ParticleSystem AddTyreSmoke(SceneObject obj) => obj.AddComponent(new ParticleSystem
    {
        Loop = true,
        PlayOnAwake = false,
        MaxParticles = 160,
        SimulationSpace = SimulationSpace.World,
        StartLifetime = new MinMax(0.9f, 1.6f),
        StartSpeed = 0f,
        StartSize = new MinMax(0.5f, 0.9f),
        StartColor = SmokeColor,
        GravityModifier = -0.05f,
        Drag = 1.5f,
        SizeOverLifetime = Curve.Linear(0f, 0.6f, 1f, 2.4f),
        ColorOverLifetime = new Gradient([(0f, Color.White), (1f, Color.White)], [(0f, 0.8f), (1f, 0f)]),
    });

    /// <summary>An explosion that waits, inactive, under the object; the car's effects set it off.</summary>
    public static void AddExplosion(SceneObject holder)
    {
        var fire = VehicleTemplates.Child(holder, "Fireball", Vector3.Zero);
        var burst = fire.AddComponent(new ParticleSystem
        {
            Loop = false,
            PlayOnAwake = false,
            Duration = 1.2f,
            MaxParticles = 120,
            SimulationSpace = SimulationSpace.World,
            StartLifetime = new MinMax(0.5f, 1.1f),
            StartSpeed = new MinMax(3f, 9f),
            StartSize = new MinMax(0.8f, 1.8f),
            StartColor = new Color(1f, 0.62f, 0.18f),
            GravityModifier = -0.2f,
            Drag = 2.5f,
            SizeOverLifetime = Curve.Linear(0f, 0.6f, 1f, 2f),
            ColorOverLifetime = new Gradient(
                [(0f, new Color(1f, 0.95f, 0.6f)), (0.35f, new Color(1f, 0.45f, 0.1f)), (1f, new Color(0.25f, 0.22f, 0.22f))],
                [(0f, 1f), (0.7f, 0.8f), (1f, 0f)]),
        });
        burst.Emission.RateOverTime = 0f;
        burst.Emission.Bursts.Add(new Burst(0f, 70));
        burst.Shape.Kind = ShapeKind.Sphere;
        burst.Shape.Radius = 0.8f;
        fire.SetActive(false);
    }

    /// <summary>Throws the beaten car up and over, on top of the explosion's push.</summary>
    public static void Kick(Rigidbody body)
    {
        body.AddForce(new Vector3(0f, KickUp, 0f), ForceMode.VelocityChange);
        body.AddTorque(body.Transform.Forward * (KickSpin * MathF.PI / 180f), ForceMode.VelocityChange);
    }
}
