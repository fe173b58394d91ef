using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;

namespace Ropeburn.Desktop.TestScene;

/// <summary>The few shapes the window's test scene needs: a flat-shaded box, a ground square and soft round puffs.</summary>
internal static class TestMeshes
{
    static readonly Vector3[] faceNormals = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];

    /// <summary>A box centred on the origin with its own normal per face, fronts clockwise from outside.</summary>
    public static Mesh Box(Vector3 size)
    {
        var half = size * 0.5f;
        var positions = new Vector3[24];
        var normals = new Vector3[24];
        var uvs = new Vector2[24];
        var tris = new int[36];
        for (int f = 0; f < 6; f++)
        {
            var n = faceNormals[f];
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            // With v = u x n, the corner order below winds clockwise seen from outside.
            var v = Vector3.Cross(u, n);
            u = Vector3.Cross(n, v);
            var c = n * half;
            var hu = u * half;
            var hv = v * half;
            int o = f * 4;
            positions[o] = c - hu - hv;
            positions[o + 1] = c - hu + hv;
            positions[o + 2] = c + hu + hv;
            positions[o + 3] = c + hu - hv;
            uvs[o] = new Vector2(0, 0);
            uvs[o + 1] = new Vector2(0, 1);
            uvs[o + 2] = new Vector2(1, 1);
            uvs[o + 3] = new Vector2(1, 0);
            for (int k = 0; k < 4; k++)
                normals[o + k] = n;
            int t = f * 6;
            tris[t] = o;
            tris[t + 1] = o + 1;
            tris[t + 2] = o + 2;
            tris[t + 3] = o;
            tris[t + 4] = o + 2;
            tris[t + 5] = o + 3;
        }
        var mesh = new Mesh("Test box") { Vertices = positions, Normals = normals, Uv = uvs, Triangles = tris };
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>A flat square facing up, <paramref name="size"/> across, uvs repeating once a metre.</summary>
    public static Mesh Ground(float size)
    {
        float h = size * 0.5f;
        var mesh = new Mesh("Test ground")
        {
            Vertices = [new(-h, 0, -h), new(-h, 0, h), new(h, 0, h), new(h, 0, -h)],
            Normals = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
            Uv = [new(0, 0), new(0, size), new(size, size), new(size, 0)],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>A white disc whose alpha falls off smoothly from the centre: a contact shadow or a smoke puff.</summary>
    public static Texture2D SoftDisc(int size)
    {
        var t = new Texture2D(size, size, "Soft disc");
        float r = size * 0.5f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(r, r)) / r;
                float a = MathX.Clamp01(1f - d);
                a = a * a * (3f - (2f * a));
                t.SetPixel(x, y, new Color(1, 1, 1, a));
            }
        }
        t.Apply();
        return t;
    }

    /// <summary>A checker of two close greens, so the ground shows distance and motion.</summary>
    public static Texture2D Checker()
    {
        const int size = 64;
        var t = new Texture2D(size, size, "Test checker") { Wrap = TextureWrap.Repeat, Filter = TextureFilter.Trilinear };
        var a = Color.FromHex("#5DBB4A");
        var b = Color.FromHex("#53AD42");
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
                t.SetPixel(x, y, ((x / 32) + (y / 32)) % 2 == 0 ? a : b);
        }
        t.Apply();
        return t;
    }
}
