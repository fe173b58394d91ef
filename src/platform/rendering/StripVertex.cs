using System.Numerics;
using System.Runtime.InteropServices;

namespace Ropeburn.Platform.Rendering;

/// <summary>A corner of generated geometry (lines, trails, billboards) in world space, as the renderer uploads it.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
public struct StripVertex
{
    public Vector3 Position;
    public Vector2 Uv;
    public Vector4 Color;

    public StripVertex(Vector3 position, Vector2 uv, Vector4 color)
    {
        Position = position;
        Uv = uv;
        Color = color;
    }
}
