using Ropeburn.Platform;
using Ropeburn.Platform.Particles;

namespace Ropeburn.GameFramework.Components;

/// <summary>Tints a group of particle effects with one colour.</summary>
public sealed class ColorComponent : Actor
{
    public ParticleSystem[] particles = [];
    public Color defaultColor = Color.White;

    public Color Color
    {
        get => defaultColor;
        set
        {
            if (Near(value, defaultColor))
                return;
            defaultColor = value;
            Apply();
        }
    }

    protected override void OnStart() => Apply();

    private void Apply()
    {
        foreach (var p in particles)
        {
            if (p)
                p.StartColor = defaultColor;
        }
    }

    // Colours are compared as the eye would: a difference below one step of eight-bit colour is none.
    private static bool Near(Color a, Color b) =>
        MathF.Abs(a.R - b.R) < 1e-3f && MathF.Abs(a.G - b.G) < 1e-3f && MathF.Abs(a.B - b.B) < 1e-3f && MathF.Abs(a.A - b.A) < 1e-3f;
}
