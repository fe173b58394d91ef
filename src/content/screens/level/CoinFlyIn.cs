using Ropeburn.Content.Kits.Pictures;
using Ropeburn.Platform;
using Ropeburn.Platform.Particles;
using Ropeburn.Platform.Ui;
using Ropeburn.Screens;

namespace Ropeburn.Content.Screens.Level;

/// <summary>
/// The coin fly-in over every screen: coins burst out where they were won, spin, and are drawn to the top
/// bar along a curve that starts gently and ends in a rush. It lives on the windows manager's canvas.
/// </summary>
public static class CoinFlyIn
{
    public const float LifetimeSeconds = 1.1f;

    public static CurrencyAnimation Build(Transform canvas)
    {
        var rt = RectTransform.Create("Coins Fly-in", canvas);
        rt.Stretch();
        var system = rt.SceneObject.AddComponent(new ParticleSystem
        {
            PlayOnAwake = false,
            Loop = false,
            SimulationSpace = SimulationSpace.World,
            UseUnscaledTime = true,
            MaxParticles = 400,
            StartLifetime = new MinMax(LifetimeSeconds * 0.85f, LifetimeSeconds),
            StartSpeed = new MinMax(180f, 520f),
            StartSize = new MinMax(38f, 52f),
            StartRotation = new MinMax(0f, 360f),
            RotationSpeed = new MinMax(-360f, 360f),
            Drag = 3f,
        });
        system.Emission.RateOverTime = 0f;
        system.Shape.Kind = ShapeKind.Sphere;
        system.Shape.Radius = 12f;
        rt.SceneObject.AddComponent(new ParticleImage { Sprite = IconArt.Sprite(Icon.Coin, 96) });
        return rt.SceneObject.AddComponent(new CurrencyAnimation
        {
            ParticlesCountDecreesGap = 80,
            // Large wins still burst generously without flooding the screen.
            ParticlesCountMultipler = 0.25f,
            particlesPosCurve = new Curve(new CurveKey(0f, 0f), new CurveKey(0.35f, 0.02f), new CurveKey(0.8f, 0.25f), new CurveKey(1f, 1f)),
            AnimationStartedSound = "CoinCollect",
        });
    }
}
