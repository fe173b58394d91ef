using System.Numerics;
using Ropeburn.Content.Kits.Pictures;
using Ropeburn.Platform;
using Ropeburn.Platform.Particles;
using Ropeburn.Platform.Physics;
using Ropeburn.Platform.Rendering;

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
}
