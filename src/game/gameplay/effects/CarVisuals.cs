using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Particles;
using Ropeburn.Platform.Physics;
using Ropeburn.Vehicles;

namespace Ropeburn.Gameplay;

/// <summary>
/// A car's tyre smoke while its engine runs past the peak, and the end of the duel: the loser is thrown up in
/// an explosion, and a beaten rival also loses its wheels.
/// </summary>
public class CarVisuals : Actor, ILevelReset, ILevelStart, ILevelStop
{
    /// <summary>The upward force of the explosion, in the default force mode.</summary>
    public const float ExplosionForce = 15000f;

    /// <summary>The upward force on a wheel that pops off.</summary>
    public const float WheelPopForce = 50f;

    /// <summary>How fast a popped wheel leaves the car sideways, m/s, and how much its upward push lifts it.</summary>
    public const float WheelFlySpeed = 3f;
    public const float WheelPopLift = 2.2f;

    /// <summary>How long a popped wheel lies about before it is cleared away, in seconds.</summary>
    public const float PoppedWheelLifetime = 5f;

    /// <summary>The start speed of the smoke at zero efficiency.</summary>
    public const float SmokeSpeed = 27f;

    public bool tireSmoke = true;
    public bool TireSmokeEnable = true;
    public Car? thisCar;
    public readonly List<WheelParticle> wheelParticles = [];
    public float HowMuchSmoke = 10f;
    public SceneObject? ParticleVisuals;
    public SceneObject? ExplosionParticles;

    /// <summary>Raised with the car's body right after the explosion's push; the level binds a further kick to it.</summary>
    public Action<Rigidbody>? exploded;

    protected override void OnCreate()
    {
        thisCar ??= GetComponent<Car>();
        SceneObject.GetComponentsInChildren(wheelParticles, includeInactive: true);
    }

    protected override void OnEnable() => LevelElementRegistration.Register(this);

    protected override void OnDisable() => LevelElementRegistration.Unregister(this);

    public void OnLevelReset()
    {
    }

    public void OnLevelStart()
    {
    }

    protected override void OnUpdate()
    {
        if (!tireSmoke || !TireSmokeEnable || thisCar is null)
        {
            NoTireSmokeSmoke();
            return;
        }
        var past = thisCar.rpm > FAST_AnimationCuvers.animBiggestValueTime(thisCar.Engine.RpmToTorque);
        var share = 1f - thisCar.efficiency;
        foreach (var wheel in wheelParticles)
        {
            WheelParticle.setEmit(wheel.smokeParticle, past ? share * HowMuchSmoke : 0f);
            WheelParticle.setVector3Force(wheel.smokeParticle, 0f, 0f, 0f, share * SmokeSpeed);
        }
    }

    public void NoTireSmokeSmoke()
    {
        foreach (var wheel in wheelParticles)
        {
            WheelParticle.setEmit(wheel.smokeParticle, 0f);
            WheelParticle.setVector3Force(wheel.smokeParticle, 0f, 0f, 0f, 0f);
        }
    }

    public void OnLevelStop()
    {
        var car = GetComponent<Car>();
        if (car is null)
            return;
        switch (FinishCollider.currentStatus)
        {
            case FinishCollider.Status.PlayerWon when !car.isPlayer:
                Explode();
                PopOffWheels(car);
                SpawnExplosionParticles();
                break;
            case FinishCollider.Status.PlayerLost when car.isPlayer:
                Explode();
                SpawnExplosionParticles();
                break;
        }
    }

    private void Explode()
    {
        if (GetComponentInParent<Rigidbody>() is { } body)
        {
            body.AddForce(Transform.InverseTransformDirection(Vector3.UnitY) * ExplosionForce);
            exploded?.Invoke(body);
        }
        GetComponentInChildren<CarAudio>()?.ExplosionAudio();
    }

    private static void PopOffWheels(Car car)
    {
        if (car.wheels is not { } w)
            return;
        for (var i = w.allWheels.Length - 1; i >= 0; i--)
        {
            var wheel = w.allWheels[i];
            wheel.GetWorldPose(out var position, out var rotation);
            if (!float.IsFinite(position.X + position.Y + position.Z))
                continue;
            // What flies is a loose tyre carrying the wheel's visible parts; the wheel collider stays with the wreck.
            var loose = new SceneObject(wheel.Name + " (loose)");
            loose.Transform.Position = position;
            loose.Transform.Rotation = rotation;
            // The wheel's pose copier would keep pulling the tyre it no longer holds back onto the wreck.
            if (wheel.GetComponent<WheelMeshPose>() is { } pose)
                pose.Enabled = false;
            var visuals = wheel.Transform;
            for (var c = visuals.ChildCount - 1; c >= 0; c--)
                visuals.GetChild(c).SetParent(loose.Transform, keepWorld: true);
            var outward = MathX.Normalized(position - car.Transform.Position) * WheelFlySpeed;
            loose.AddComponent(new LooseWheel
            {
                radius = wheel.Radius,
                velocity = new Vector3(outward.X, WheelPopForce / wheel.Mass * WheelPopLift, outward.Z),
                spin = new Vector3(Rng.Range(-400f, 400f), Rng.Range(-200f, 200f), Rng.Range(-400f, 400f)),
            });
            // Loose tyres would lie in the way of the next rival.
            SceneObject.Destroy(loose, PoppedWheelLifetime);
        }
    }

    private readonly List<ParticleSystem> systems = [];

    private void SpawnExplosionParticles()
    {
        if (ParticleVisuals is null || ParticleVisuals.Transform.ChildCount == 0)
            return;
        ExplosionParticles = ParticleVisuals.Transform.GetChild(0).SceneObject;
        ExplosionParticles.SetActive(true);
        // A particle effect plays with the systems below it, as an effect made of layers should.
        systems.Clear();
        ExplosionParticles.GetComponentsInChildren(systems);
        foreach (var system in systems)
            system.Play();
    }
}
