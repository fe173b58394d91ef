using System.Numerics;
using Ropeburn.Content.Kits.Meshes;

namespace Ropeburn.Content.Tests.Kits.Meshes;

/// <summary>Measures that tell a closed, outward-facing solid from one with holes or flipped faces.</summary>
internal static class SolidChecks
{
    /// <summary>Edges used by other than exactly one triangle in each direction; 0 for a closed solid.</summary>
    public static int OpenEdges(MeshData mesh)
    {
        var count = new Dictionary<(long, long), int>();
        long Key(Vector3 p) => (long)MathF.Round(p.X * 2000) * 73856093L ^ (long)MathF.Round(p.Y * 2000) * 19349663L ^ (long)MathF.Round(p.Z * 2000) * 83492791L;
        foreach (var list in mesh.Triangles)
        {
            for (var t = 0; t + 2 < list.Length; t += 3)
            {
                for (var e = 0; e < 3; e++)
                {
                    var a = Key(mesh.Positions[list[t + e]]);
                    var b = Key(mesh.Positions[list[t + (e + 1) % 3]]);
                    count[(a, b)] = count.GetValueOrDefault((a, b)) + 1;
                }
            }
        }
        var open = 0;
        foreach (var ((a, b), n) in count)
            if (count.GetValueOrDefault((b, a)) != n) open++;
        return open;
    }

    /// <summary>The enclosed volume; positive when faces point outwards.</summary>
    public static float SignedVolume(MeshData mesh)
    {
        var v = 0.0;
        foreach (var list in mesh.Triangles)
        {
            for (var t = 0; t + 2 < list.Length; t += 3)
            {
                var a = mesh.Positions[list[t]];
                var b = mesh.Positions[list[t + 1]];
                var c = mesh.Positions[list[t + 2]];
                v += Vector3.Dot(a, Vector3.Cross(b, c)) / 6.0;
            }
        }
        return (float)v;
    }
}
