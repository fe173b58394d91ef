using System.Numerics;

namespace Ropeburn.Content.Kits.Meshes;

/// <summary>
/// How <see cref="ProfileExtruder"/> turns a side profile into a solid: its width, how that width narrows
/// towards the top (tumblehome) and towards the ends (a rounded plan view), and the bevel of the side edges.
/// </summary>
public sealed class ExtrudeSettings
{
    /// <summary>Half the width at the bottom middle of the profile, metres.</summary>
    public required float HalfWidth { get; init; }
    /// <summary>Share of the half width lost at the top of the profile.</summary>
    public float TopTaper { get; init; }
    /// <summary>Share of the half width lost at the front and back ends.</summary>
    public float EndTaper { get; init; }
    /// <summary>Higher keeps the ends square for longer before they round off.</summary>
    public float EndTaperPower { get; init; } = 4f;
    /// <summary>The 45° cut between the sides and the top, front and back, metres.</summary>
    public float SideBevel { get; init; } = 0.04f;
    /// <summary>
    /// When set, the solid is a mirrored pair of side pieces from this half width out to the outer width,
    /// with the middle left open: fenders beside an engine bay, the sides of a pickup's bed.
    /// </summary>
    public float? InnerHalfWidth { get; init; }
    public Surface Surface { get; init; } = Surface.Paint;
    public Vector4 Color { get; init; } = Vector4.One;
    /// <summary>Taper is measured over this height range; by default the profile's own.</summary>
    public Vector2? TaperHeightRange { get; init; }
    /// <summary>End taper is measured over this length range; by default the profile's own.</summary>
    public Vector2? TaperLengthRange { get; init; }

    /// <summary>Half the width at a point of the side plane, given the profile's extent.</summary>
    public float HalfWidthAt(float z, float y, Vector2 lengthRange, Vector2 heightRange)
    {
        var hr = TaperHeightRange ?? heightRange;
        var lr = TaperLengthRange ?? lengthRange;
        var up = Math.Clamp((y - hr.X) / MathF.Max(1e-4f, hr.Y - hr.X), 0f, 1f);
        var mid = (lr.X + lr.Y) / 2f;
        var along = Math.Clamp(MathF.Abs(z - mid) / MathF.Max(1e-4f, (lr.Y - lr.X) / 2f), 0f, 1f);
        return HalfWidth * (1f - TopTaper * up * up) * (1f - EndTaper * MathF.Pow(along, EndTaperPower));
    }

    /// <summary>
    /// Side pieces that sit flush with a solid made with these settings (same width and taper), from
    /// <paramref name="innerHalfWidth"/> outwards: fenders beside a bay, bed sides behind a cab.
    /// </summary>
    public ExtrudeSettings Pair(float innerHalfWidth, float sideBevel) => new()
    {
        HalfWidth = HalfWidth,
        TopTaper = TopTaper,
        EndTaper = EndTaper,
        EndTaperPower = EndTaperPower,
        SideBevel = sideBevel,
        TaperHeightRange = TaperHeightRange,
        TaperLengthRange = TaperLengthRange,
        InnerHalfWidth = innerHalfWidth,
        Surface = Surface,
        Color = Color,
    };
}
