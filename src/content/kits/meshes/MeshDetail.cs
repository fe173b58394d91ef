namespace Ropeburn.Content.Kits.Meshes;

/// <summary>
/// How finely the builders made while it is in use round things off: the full detail, or the plainer one that a
/// software renderer's duel draws, where a bevel of a centimetre is a pixel wide and a lamp's corner two. A builder
/// takes the detail in use when it is made, so a design's own builders follow a <see cref="Use"/> around them.
/// </summary>
public sealed record MeshDetail
{
    /// <summary>Lathes with at most this many segments keep them all: bolt circles, hexagons and thin rods.</summary>
    public const int FewestLatheSegments = 8;

    /// <summary>Metres: box bevels narrower than this are left square (see <see cref="MeshBuilder.SquareBelow"/>).</summary>
    public float SquareBelow { get; init; }

    /// <summary>The most facets a rounded box's edge gets, whatever it asks for.</summary>
    public int MostRoundSegments { get; init; } = int.MaxValue;

    /// <summary>The share of its segments that a lathe with many keeps.</summary>
    public float LatheShare { get; init; } = 1f;

    public static readonly MeshDetail Full = new();

    /// <summary>The cars of the low quality level: small bevels square, rounded edges cut once, round parts two thirds as fine.</summary>
    public static readonly MeshDetail Plain = new() { SquareBelow = 0.012f, MostRoundSegments = 1, LatheShare = 2f / 3f };

    [ThreadStatic]
    private static MeshDetail? current;

    /// <summary>The detail that a builder made now starts with.</summary>
    public static MeshDetail Current => current ?? Full;

    /// <summary>Builds everything until the scope ends at <paramref name="detail"/>.</summary>
    public static Scope Use(MeshDetail detail)
    {
        var previous = current;
        current = detail;
        return new Scope(previous);
    }

    /// <summary>How many segments a lathe asking for <paramref name="segments"/> gets.</summary>
    public int LatheSegments(int segments) =>
        segments <= FewestLatheSegments ? segments : Math.Max(FewestLatheSegments, (int)MathF.Round(segments * LatheShare));

    public readonly struct Scope(MeshDetail? previous) : IDisposable
    {
        public void Dispose() => current = previous;
    }
}
