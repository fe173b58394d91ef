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

    /// <summary>How long a popped wheel lies about before it is cleared away, in seconds: the default of <see cref="poppedWheelLifetime"/>.</summary>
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

    /// <summary>Seconds of scaled time from a wheel's pop to its clearing away.</summary>
    public float poppedWheelLifetime = PoppedWheelLifetime;

    /// <summary>What a popped wheel's ball is made of; null is the default material.</summary>
    public PhysicMaterial? poppedWheelMaterial;

    /// <summary>Raised with the car's body right after the explosion's push; the level binds a further kick to it.</summary>
    public Action<Rigidbody>? exploded;

    /// <summary>
    /// Raised with a popped wheel's new body, right after its push, and the level (horizontal) direction from the
    /// car's middle out to the wheel; the level binds a further kick to it.
    /// </summary>
    public Action<Rigidbody, Vector3>? wheelPopped;

    protected override void OnCreate()
    {
        thisCar ??= GetComponent<Car>();
        SceneObject.GetComponentsInChildren(wheelParticles, includeInactive: true);
    }

    protected override void OnEnable() => LevelElementRegistration.Register(this);

    protected override void OnDisable()
    {
        LevelElementRegistration.Unregister(this);
        // A wreck taken off the strip for the next rival takes its wheels with it.
        foreach (var loose in popped)
        {
            if (!loose.IsDestroyed)
                loose.SceneObject.SetActive(false);
        }
    }

    // A car set up for a duel again after it lost its wheels (the same rival picked again) gets them back.
    public void OnLevelReset()
    {
        foreach (var loose in popped)
        {
            if (!loose.IsDestroyed)
                loose.PutBack();
        }
        popped.Clear();
    }

    protected override void OnDestroy()
    {
        foreach (var loose in popped)
            SceneObject.Destroy(loose.SceneObject);
        popped.Clear();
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

    private readonly List<Collider> wreckColliders = [];
    private readonly List<LooseWheel> popped = [];

    // Last to first, as the wheels are listed: each becomes a ball with a body of its own, pushed up, and leaves
    // the car where it is. The wreck keeps no wheel under it and comes down on its own body.
    private void PopOffWheels(Car car)
    {
        if (car.wheels is not { } w)
            return;
        var wreck = car.GetComponentInParent<Rigidbody>();
        wreckColliders.Clear();
        wreck?.SceneObject.GetComponentsInChildren(wreckColliders);
        for (var i = w.allWheels.Length - 1; i >= 0; i--)
        {
            var wheel = w.allWheels[i];
            if (wheel is null || wheel.IsDestroyed || wheel.GetComponent<Rigidbody>() is not null)
                continue;
            wheel.GetWorldPose(out var hub, out _);
            if (!float.IsFinite(hub.X + hub.Y + hub.Z))
                continue;
            var obj = wheel.SceneObject;
            var mount = wheel.Transform.Parent;
            var (mountPosition, mountRotation) = (wheel.Transform.LocalPosition, wheel.Transform.LocalRotation);
            // The ball is the wheel from now on: the ray-cast wheel would hold the ball up on a spring of its own.
            wheel.Enabled = false;
            // The tyre keeps the pose it has and turns with the ball.
            if (obj.GetComponent<WheelMeshPose>() is { } pose)
                pose.Enabled = false;
            var ball = obj.AddComponent(new SphereCollider
            {
                Radius = wheel.Radius,
                Center = wheel.Transform.InverseTransformPoint(hub),
                Material = poppedWheelMaterial,
            });
            var body = obj.AddComponent(new Rigidbody());
            body.AddForce(Vector3.UnitY * WheelPopForce);
            wheel.Transform.SetParent(null, keepWorld: true);
            // Loose wheels would lie in the way of the next rival: they are cleared away in time.
            var loose = obj.AddComponent(new LooseWheel
            {
                ball = ball,
                body = body,
                wheel = wheel,
                lifetime = poppedWheelLifetime,
                mount = mount,
                mountPosition = mountPosition,
                mountRotation = mountRotation,
            });
            loose.KeepClearOf(wreckColliders);
            popped.Add(loose);
            var away = hub - car.Transform.Position;
            away.Y = 0f;
            wheelPopped?.Invoke(body, away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : Vector3.Zero);
        }
        wreckColliders.Clear();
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
