using System.Numerics;

namespace Ropeburn.Content.Kits.Vehicles;

/// <summary>The fixed colours of car details; paint itself comes from the selected paint.</summary>
public static class CarColors
{
    public static readonly Vector4 Trim = new(0.17f, 0.18f, 0.21f, 1f);
    public static readonly Vector4 TrimLight = new(0.3f, 0.31f, 0.35f, 1f);
    public static readonly Vector4 Well = new(0.07f, 0.07f, 0.08f, 1f);
    public static readonly Vector4 Chrome = Vector4.One;
    public static readonly Vector4 HeadLamp = new(1f, 0.97f, 0.82f, 1f);
    public static readonly Vector4 TailLamp = new(1f, 0.16f, 0.14f, 1f);
    public static readonly Vector4 Indicator = new(1f, 0.62f, 0.12f, 1f);
    public static readonly Vector4 White = Vector4.One;
    /// <summary>Paint a shade darker, for panels that should read as part of the body but sit back.</summary>
    public static readonly Vector4 PaintShade = new(0.78f, 0.78f, 0.78f, 1f);
    public static readonly Vector4 EngineBlock = new(0.32f, 0.34f, 0.38f, 1f);
    public static readonly Vector4 EngineAccent = new(0.9f, 0.16f, 0.14f, 1f);
    public static readonly Vector4 Brass = new(0.95f, 0.72f, 0.3f, 1f);
    public static readonly Vector4 NitrousBlue = new(0.2f, 0.45f, 0.95f, 1f);
}
