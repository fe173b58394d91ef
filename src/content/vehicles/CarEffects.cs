using System.Numerics;
using Ropeburn.Content.Kits.Pictures;
using Ropeburn.Platform;
using Ropeburn.Platform.Particles;
using Ropeburn.Platform.Physics;
using Ropeburn.Platform.Rendering;

namespace Ropeburn.Content.Vehicles;

/// <summary>The particle effects of a duel car, and the kicks that make a beaten car and its wheels fly.</summary>
public static class CarEffects
{
    /// <summary>
    /// The extra lift of a loser, metres per second. The explosion's own push hardly lifts a car of this
    /// weight for the one step it lasts; the player must see the loser go up.
    /// </summary>
    public const float KickUp = 6.5f;

    /// <summary>The spin of a loser as it flies, degrees per second about its length.</summary>
    public const float KickSpin = 160f;

    /// <summary>
    /// A popped wheel's extra lift, how fast it rolls away along the car's length and drifts out to the side,
    /// metres per second, and the most it wobbles, degrees per second: the pop's own push barely stirs it, and the
    /// player must see the wheels fly. It leaves spinning about its axle as fast as it rolls, so that it lands rolling
    /// upright like a wheel rather than tumbling onto its side.
    /// </summary>
    public const float WheelKickUp = 5.5f;
    public const float WheelRollAway = 3f;
    public const float WheelDriftOut = 0.4f;
    public const float WheelWobble = 40f;

    /// <summary>What slows a loose wheel, shares per second of its speed and of its spin, so that it rolls out near the wreck.</summary>
    public const float WheelDrag = 0.15f;
    public const float WheelAngularDrag = 1.2f;

    /// <summary>What a loose wheel is made of: rubber that bounces a little and grips as it rolls.</summary>
    public static readonly PhysicMaterial WheelRubber = new("Loose Wheel") { Bounciness = 0.35f, Friction = 0.9f };

    private static readonly Color SmokeColor = new(0.78f, 0.78f, 0.8f, 0.85f);

    private static Texture2D? softDisc;
    private static Material? smokeMaterial;
    private static Material? fireMaterial;
    private static Material? coreMaterial;
    private static Material? blastSmokeMaterial;

    /// <summary>A round puff that fades to nothing at its edge.</summary>
    public static Texture2D SoftDisc
    {
        get
        {
            if (softDisc is not null)
                return softDisc;
            const int size = 64;
            var pixels = new byte[size * size * 4];
            for (var y = 0; y < size; y++)
            {
                for (var x = 0; x < size; x++)
                {
                    var dx = ((x + 0.5f) / size * 2f) - 1f;
                    var dy = ((y + 0.5f) / size * 2f) - 1f;
                    var fade = MathX.Clamp01(1f - MathF.Sqrt((dx * dx) + (dy * dy)));
                    var i = ((y * size) + x) * 4;
                    pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                    pixels[i + 3] = (byte)(255f * fade * fade * (3f - (2f * fade)));
                }
            }
            return softDisc = new Texture2D(size, size, pixels, "Soft Disc");
        }
    }

    public static ParticleSystem AddTyreSmoke(SceneObject obj)
    {
        var output = obj.AddComponent(new BillboardRenderer());
        output.SharedMaterial = smokeMaterial ??= new Material(ShaderKind.Transparent, "Tyre Smoke") { Color = Color.White, MainTexture = SoftDisc };
        return obj.AddComponent(new ParticleSystem
        {
            Output = output,
            Loop = true,
            PlayOnAwake = false,
            MaxParticles = 160,
            SimulationSpace = SimulationSpace.World,
            StartLifetime = new MinMax(0.9f, 1.6f),
            StartSpeed = 0f,
            StartSize = new MinMax(0.8f, 1.3f),
            StartColor = SmokeColor,
            GravityModifier = -0.05f,
            Drag = 1.5f,
            SizeOverLifetime = Curve.Linear(0f, 0.6f, 1f, 2.4f),
            ColorOverLifetime = new Gradient([(0f, Color.White), (1f, Color.White)], [(0f, 0.8f), (1f, 0f)]),
        });
    }

    /// <summary>
    /// An explosion that waits under the object until the car's effects set it off: a bright core that glows on
    /// top of the picture, a ball of coloured fire puffs, and dark smoke that rolls up after them.
    /// </summary>
    public static void AddExplosion(SceneObject holder)
    {
        var fire = VehicleTemplates.Child(holder, "Fireball", Vector3.Zero);
        var output = fire.AddComponent(new BillboardRenderer());
        output.SharedMaterial = fireMaterial ??= new Material(ShaderKind.Transparent, "Fireball") { Color = Color.White, MainTexture = EffectArt.FirePuff() };
        var burst = fire.AddComponent(new ParticleSystem
        {
            Output = output,
            Loop = false,
            PlayOnAwake = false,
            Duration = 1.2f,
            MaxParticles = 120,
            SimulationSpace = SimulationSpace.World,
            StartLifetime = new MinMax(0.6f, 1.3f),
            StartSpeed = new MinMax(2f, 8f),
            StartSize = new MinMax(1f, 2.6f),
            StartRotation = new MinMax(0f, 360f),
            RotationSpeed = new MinMax(-90f, 90f),
            StartColor = Color.White,
            GravityModifier = -0.25f,
            Drag = 2.5f,
            SizeOverLifetime = Curve.Linear(0f, 0.5f, 1f, 1.8f),
            ColorOverLifetime = new Gradient(
                [(0f, Color.White), (0.5f, new Color(1f, 0.7f, 0.45f)), (1f, new Color(0.45f, 0.3f, 0.25f))],
                [(0f, 1f), (0.6f, 0.9f), (1f, 0f)]),
        });
        burst.Emission.RateOverTime = 0f;
        burst.Emission.Bursts.Add(new Burst(0f, 70));
        burst.Shape.Kind = ShapeKind.Sphere;
        burst.Shape.Radius = 0.9f;

        var core = VehicleTemplates.Child(fire, "Core", Vector3.Zero);
        var coreOutput = core.AddComponent(new BillboardRenderer());
        coreOutput.SharedMaterial = coreMaterial ??= new Material(ShaderKind.Additive, "Fireball core") { Color = new Color(1f, 0.85f, 0.5f), MainTexture = EffectArt.Spark() };
        var flash = core.AddComponent(new ParticleSystem
        {
            Output = coreOutput,
            Loop = false,
            PlayOnAwake = false,
            Duration = 0.4f,
            MaxParticles = 40,
            SimulationSpace = SimulationSpace.World,
            StartLifetime = new MinMax(0.25f, 0.6f),
            StartSpeed = new MinMax(6f, 14f),
            StartSize = new MinMax(0.8f, 1.6f),
            StartRotation = new MinMax(0f, 360f),
            Drag = 3f,
            ColorOverLifetime = new Gradient([(0f, Color.White), (1f, new Color(1f, 0.5f, 0.2f))], [(0f, 1f), (1f, 0f)]),
        });
        flash.Emission.RateOverTime = 0f;
        flash.Emission.Bursts.Add(new Burst(0f, 30));
        flash.Shape.Kind = ShapeKind.Sphere;
        flash.Shape.Radius = 0.4f;

        var smoke = VehicleTemplates.Child(fire, "Smoke", Vector3.Zero);
        var smokeOutput = smoke.AddComponent(new BillboardRenderer());
        smokeOutput.SharedMaterial = blastSmokeMaterial ??= new Material(ShaderKind.Transparent, "Blast smoke") { Color = new Color(0.3f, 0.28f, 0.28f, 0.85f), MainTexture = EffectArt.SmokePuff() };
        var column = smoke.AddComponent(new ParticleSystem
        {
            Output = smokeOutput,
            Loop = false,
            PlayOnAwake = false,
            Duration = 1.5f,
            MaxParticles = 60,
            SimulationSpace = SimulationSpace.World,
            StartLifetime = new MinMax(1.5f, 2.6f),
            StartSpeed = new MinMax(1f, 3f),
            StartSize = new MinMax(1.2f, 2.2f),
            StartRotation = new MinMax(0f, 360f),
            RotationSpeed = new MinMax(-30f, 30f),
            GravityModifier = -0.35f,
            Drag = 1.2f,
            SizeOverLifetime = Curve.Linear(0f, 0.6f, 1f, 2.4f),
            ColorOverLifetime = new Gradient([(0f, Color.White), (1f, Color.White)], [(0f, 0f), (0.2f, 0.9f), (1f, 0f)]),
        });
        column.Emission.RateOverTime = 30f;
        column.Shape.Kind = ShapeKind.Sphere;
        column.Shape.Radius = 0.8f;
    }

    /// <summary>Throws the beaten car up and over, on top of the explosion's push.</summary>
    public static void Kick(Rigidbody body)
    {
        body.AddForce(new Vector3(0f, KickUp, 0f), ForceMode.VelocityChange);
        body.AddTorque(body.Transform.Forward * (KickSpin * MathF.PI / 180f), ForceMode.VelocityChange);
    }

    /// <summary>Throws a popped wheel up and away from the wreck, rolling, on top of its pop's own push.</summary>
    public static void KickWheel(Rigidbody wheel, Vector3 away)
    {
        wheel.Drag = WheelDrag;
        wheel.AngularDrag = WheelAngularDrag;
        wheel.ContinuousCollision = true;
        var length = wheel.Transform.Forward with { Y = 0f };
        length = length.LengthSquared() > 1e-6f ? Vector3.Normalize(length) : Vector3.UnitZ;
        // Front wheels roll off ahead, rear ones behind; each drifts out on its own side.
        var ahead = Vector3.Dot(away, length);
        var roll = length * (ahead < 0f ? -1f : 1f);
        var side = away - (length * ahead);
        side = side.LengthSquared() > 1e-6f ? Vector3.Normalize(side) : Vector3.Zero;
        wheel.AddForce((roll * WheelRollAway) + (side * WheelDriftOut) + new Vector3(0f, WheelKickUp, 0f), ForceMode.VelocityChange);
        var radius = wheel.GetComponent<SphereCollider>()?.Radius ?? 0.4f;
        var wobble = WheelWobble * MathF.PI / 180f;
        var spin = (Vector3.Cross(Vector3.UnitY, roll) * (WheelRollAway / radius)) + new Vector3(Rng.Range(-wobble, wobble), Rng.Range(-wobble, wobble), Rng.Range(-wobble, wobble));
        wheel.AddTorque(spin, ForceMode.VelocityChange);
    }
}
