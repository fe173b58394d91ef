using System.Numerics;
using Ropeburn.Content.Kits.Meshes;

namespace Ropeburn.Content.Kits.Scenery;

/// <summary>
/// Flat ground faces divided into a grid, finely where the duel is seen and ever more coarsely towards the
/// horizon: lit at its corners, as the low quality level does, such a ground still shows the floodlights'
/// pools and the fog's gradient that per-pixel light gives it.
/// </summary>
public static class GroundGrid
{
    /// <summary>Side of a cell where the duel is seen, in metres.</summary>
    public const float FineCell = 2.5f;

    /// <summary>How much larger each cell past the fine part is than the one before it.</summary>
    private const float Growth = 1.6f;

    /// <summary>
    /// A face facing up at height <paramref name="y"/>, centred on <paramref name="centre"/> (x and z) and
    /// <paramref name="size"/> large, with cells of <see cref="FineCell"/> within the <paramref name="fineX"/> and
    /// <paramref name="fineZ"/> ranges and growing beyond them.
    /// </summary>
    public static void Face(MeshBuilder b, Vector2 centre, Vector2 size, float y, (float From, float To) fineX, (float From, float To) fineZ, Surface surface, Vector4 color)
    {
        var xs = Lines(centre.X - (size.X / 2f), centre.X + (size.X / 2f), fineX);
        var zs = Lines(centre.Y - (size.Y / 2f), centre.Y + (size.Y / 2f), fineZ);
        for (var i = 0; i + 1 < xs.Count; i++)
        {
            for (var j = 0; j + 1 < zs.Count; j++)
            {
                b.QuadFacing(
                    new Vector3(xs[i], y, zs[j]), new Vector3(xs[i + 1], y, zs[j]),
                    new Vector3(xs[i + 1], y, zs[j + 1]), new Vector3(xs[i], y, zs[j + 1]),
                    Vector3.UnitY, surface, color);
            }
        }
    }

    /// <summary>
    /// A slab's top (as <see cref="Face"/>) and its four sides from <paramref name="bottom"/> up: the edge that a
    /// strip laid on the ground shows to the camera, a pixel high.
    /// </summary>
    public static void Slab(MeshBuilder b, Vector2 centre, Vector2 size, float bottom, float top, (float From, float To) fineX, (float From, float To) fineZ, Surface surface, Vector4 color)
    {
        Face(b, centre, size, top, fineX, fineZ, surface, color);
        var x0 = centre.X - (size.X / 2f);
        var x1 = centre.X + (size.X / 2f);
        var z0 = centre.Y - (size.Y / 2f);
        var z1 = centre.Y + (size.Y / 2f);
        var xs = Lines(x0, x1, fineX);
        for (var i = 0; i + 1 < xs.Count; i++)
        {
            b.QuadFacing(new Vector3(xs[i], bottom, z0), new Vector3(xs[i + 1], bottom, z0), new Vector3(xs[i + 1], top, z0), new Vector3(xs[i], top, z0), -Vector3.UnitZ, surface, color);
            b.QuadFacing(new Vector3(xs[i], bottom, z1), new Vector3(xs[i + 1], bottom, z1), new Vector3(xs[i + 1], top, z1), new Vector3(xs[i], top, z1), Vector3.UnitZ, surface, color);
        }
        b.QuadFacing(new Vector3(x0, bottom, z0), new Vector3(x0, bottom, z1), new Vector3(x0, top, z1), new Vector3(x0, top, z0), -Vector3.UnitX, surface, color);
        b.QuadFacing(new Vector3(x1, bottom, z0), new Vector3(x1, bottom, z1), new Vector3(x1, top, z1), new Vector3(x1, top, z0), Vector3.UnitX, surface, color);
    }

    /// <summary>Where the grid's lines cross one axis from <paramref name="from"/> to <paramref name="to"/>, both ends included.</summary>
    public static List<float> Lines(float from, float to, (float From, float To) fine)
    {
        var lines = new List<float> { from };
        var cell = FineCell;
        var at = from;
        // Coarse to fine on the way in, fine through the middle, fine to coarse on the way out.
        while (at < to - 1e-3f)
        {
            float step;
            if (at < fine.From - 1e-3f)
            {
                var toFine = fine.From - at;
                step = MathF.Min(toFine, MathF.Max(FineCell, toFine / Growth));
                // The cell that ends where the fine part starts stays no smaller than a fine cell.
                if (toFine - step < FineCell)
                    step = toFine;
            }
            else if (at < fine.To - 1e-3f)
            {
                step = MathF.Min(FineCell, fine.To - at);
            }
            else
            {
                cell = at - fine.To < 1e-3f ? FineCell : cell * Growth;
                step = cell;
            }
            at = MathF.Min(to, at + step);
            lines.Add(at);
        }
        return lines;
    }
}
