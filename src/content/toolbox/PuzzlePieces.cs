using System.Numerics;
using Ropeburn.Content.Kits.Meshes;
using Ropeburn.Gameplay.Puzzle;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;

namespace Ropeburn.Content.Toolbox;

/// <summary>The puzzle's pieces: a chunky bevelled tile in each colour, marked on top.</summary>
public static class PuzzlePieces
{
    /// <summary>Tile colours in the order of <see cref="SlotColor"/>.</summary>
    private static readonly string[] Colours = ["#F7F3EA", "#2B3350", "#FF4D4D", "#3CCB5A", "#3B9CFF"];
    private static readonly string[] MarkColours = ["#FFC531", "#FFC531", "#FFF6E5", "#FFF6E5", "#FFF6E5"];

    private const float Tile = 0.92f;
    private const float Height = 0.34f;

    public static Template For(SlotColor color)
    {
        var i = (int)color;
        var tile = Build(Hex(Colours[i]), Hex(MarkColours[i]), i % 3);
        return new Template($"Piece {color}", root => Add(root, tile));
    }

    /// <summary>A bevelled tile with a mark on top: a star, a ring or a dot, so that colours can be told apart without colour too.</summary>
    private static MeshData Build(Vector4 colour, Vector4 mark, int shape)
    {
        var b = new MeshBuilder();
        using (b.Push(new Vector3(0f, Height / 2f, 0f)))
            Primitives.RoundedBox(b, new Vector3(Tile, Height, Tile), 0.12f, 4, Surface.Trim, colour);
        var top = Height + 0.06f;
        switch (shape)
        {
            case 0:
                for (var k = 0; k < 5; k++)
                {
                    var a = k * MathF.Tau / 5f;
                    Primitives.Rod(b, new Vector3(0f, top, 0f), new Vector3(MathF.Sin(a) * 0.22f, top, MathF.Cos(a) * 0.22f), 0.05f, 6, Surface.Trim, mark);
                }
                break;
            case 1:
                using (b.Push(new Vector3(0f, top, 0f)))
                    Primitives.Torus(b, 0.19f, 0.055f, 20, 8, Surface.Trim, mark);
                break;
            default:
                using (b.Push(new Vector3(0f, top, 0f)))
                    Primitives.Sphere(b, 0.14f, 6, 12, Surface.Trim, mark);
                break;
        }
        return b.Build("Piece");
    }

    private static void Add(SceneObject obj, MeshData data)
    {
        obj.AddComponent(new MeshFilter { Mesh = data.ToMesh() });
        obj.AddComponent(new MeshRenderer { SharedMaterials = SurfaceMaterials.For(data) });
    }

    internal static Vector4 Hex(string hex)
    {
        var c = Color.FromHex(hex);
        return new Vector4(c.R, c.G, c.B, 1f);
    }
}
