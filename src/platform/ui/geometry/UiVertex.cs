using System.Numerics;

namespace Ropeburn.Platform.Ui;

/// <summary>One corner of canvas geometry: a position in the graphic's local units, a texture coordinate and a colour with straight alpha.</summary>
public struct UiVertex
{
    public Vector2 Position;
    public Vector2 Uv;
    public Vector4 Color;

    public UiVertex(Vector2 position, Vector2 uv, Vector4 color)
    {
        Position = position;
        Uv = uv;
        Color = color;
    }
}
