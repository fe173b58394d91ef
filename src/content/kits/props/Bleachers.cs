using System.Numerics;
using Ropeburn.Content.Kits.Meshes;

namespace Ropeburn.Content.Kits.Props;

/// <summary>
/// Wooden stands for the crowd: stepped benches on posts, running along x from the origin and rising
/// towards +z, away from the strip. <see cref="Seats"/> gives where spectators stand, so each can be its
/// own object and jump on its own.
/// </summary>
public static class Bleachers
{
    public const float RowDepth = 0.9f;
    public const float RowRise = 0.45f;
    private const float BenchHeight = 0.12f;
    private const float PostGap = 2.5f;

    public static MeshData Build(float length, int rows)
    {
        var b = new MeshBuilder();
        for (var r = 0; r < rows; r++)
        {
            var y = (r + 1) * RowRise;
            var z = r * RowDepth;
            using (b.Push(new Vector3(length / 2f, y - BenchHeight / 2f, z)))
                Primitives.Box(b, new Vector3(length, BenchHeight, RowDepth * 0.8f), Surface.Matte, r % 2 == 0 ? FarmColors.Wood : FarmColors.WoodDark, 0.03f);
            // The riser closes the step from the bench below (or the ground) up to this bench.
            var riser = RowRise - BenchHeight;
            using (b.Push(new Vector3(length / 2f, r * RowRise + riser / 2f, z + RowDepth * 0.38f)))
                Primitives.Box(b, new Vector3(length, riser, 0.06f), Surface.Matte, FarmColors.BarnRed, 0.01f);
        }
        var posts = Math.Max(2, (int)(length / PostGap) + 1);
        for (var i = 0; i < posts; i++)
        {
            var x = i * length / (posts - 1);
            for (var r = 0; r < rows; r++)
            {
                var top = (r + 1) * RowRise - BenchHeight;
                using (b.Push(new Vector3(x, top / 2f, r * RowDepth)))
                    Primitives.Box(b, new Vector3(0.14f, top, 0.14f), Surface.Matte, FarmColors.WoodDark, 0.02f);
            }
        }
        return b.Build("Bleachers");
    }

    /// <summary>Standing places on the benches, row by row from the front, <paramref name="spacing"/> apart.</summary>
    public static List<Vector3> Seats(float length, int rows, float spacing = 0.8f)
    {
        var seats = new List<Vector3>();
        for (var r = 0; r < rows; r++)
        {
            // Alternate rows shift half a place so that heads do not hide behind heads.
            var offset = r % 2 == 0 ? spacing / 2f : spacing;
            for (var x = offset; x < length - spacing / 4f; x += spacing)
                seats.Add(new Vector3(x, (r + 1) * RowRise, r * RowDepth));
        }
        return seats;
    }
}
