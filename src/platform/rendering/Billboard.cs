using System.Numerics;

namespace Ropeburn.Platform.Rendering;

/// <summary>One textured quad of a <see cref="BillboardRenderer"/>: a smoke puff, a spark, a flame.</summary>
public struct Billboard
{
    /// <summary>Centre, in world space.</summary>
    public Vector3 Position;

    /// <summary>Width and height in world units.</summary>
    public Vector2 Size;

    /// <summary>Turn about the view axis, in degrees.</summary>
    public float Rotation;

    public Color Color;

    /// <summary>The part of the texture shown: x, y, width, height in 0..1 (a sheet of frames picks one here).</summary>
    public Vector4 Uv;

    /// <summary>For <see cref="BillboardMode.Stretched"/>: the direction and speed the quad is drawn out along.</summary>
    public Vector3 Velocity;

    public Billboard(Vector3 position, float size, Color color)
    {
        Position = position;
        Size = new Vector2(size, size);
        Rotation = 0f;
        Color = color;
        Uv = new Vector4(0, 0, 1, 1);
        Velocity = Vector3.Zero;
    }
}
