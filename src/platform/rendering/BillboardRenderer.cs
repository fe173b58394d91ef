using System.Numerics;

namespace Ropeburn.Platform.Rendering;

/// <summary>
/// Draws a batch of camera-facing quads with one material: the output of a particle system. Whoever
/// simulates the particles writes them into <see cref="Items"/> and sets <see cref="Count"/> each frame, before
/// drawing; the renderer turns them into geometry. Positions are world space.
/// </summary>
public sealed class BillboardRenderer : Renderer
{
    Billboard[] items = new Billboard[64];

    /// <summary>Room for the quads; grown by <see cref="EnsureCapacity"/>, never shrunk.</summary>
    public Billboard[] Items => items;

    /// <summary>How many of <see cref="Items"/>, from the first, are drawn.</summary>
    public int Count { get; set; }

    public BillboardMode Mode { get; set; } = BillboardMode.FaceCamera;

    /// <summary>For stretched quads: how much longer per unit of speed.</summary>
    public float VelocityScale { get; set; } = 0.05f;

    /// <summary>Whether blended quads are drawn far to near, which smoke needs and additive glows do not.</summary>
    public bool SortByDistance { get; set; } = true;

    public BillboardRenderer()
    {
        ShadowCastingMode = ShadowCastingMode.Off;
        ReceiveShadows = false;
    }

    public void EnsureCapacity(int capacity)
    {
        if (items.Length < capacity)
            Array.Resize(ref items, Math.Max(capacity, items.Length * 2));
    }

    /// <summary>
    /// Writes four vertices and six indices per quad after what the arrays hold, for a camera at
    /// <paramref name="viewPosition"/> with the given right and up axes. With <paramref name="order"/> the quads
    /// are written in that order (indices into <see cref="Items"/>).
    /// </summary>
    public void BuildGeometry(Vector3 viewPosition, Vector3 viewRight, Vector3 viewUp, ReadOnlySpan<int> order,
        ref StripVertex[] vertices, ref int vertexCount, ref int[] indices, ref int indexCount)
    {
        int n = Math.Min(Count, items.Length);
        if (n <= 0)
            return;
        StripBuilder.Ensure(ref vertices, vertexCount + (n * 4));
        StripBuilder.Ensure(ref indices, indexCount + (n * 6));
        for (int k = 0; k < n; k++)
        {
            ref readonly var b = ref items[order.Length == n ? order[k] : k];
            Vector3 right, up;
            switch (Mode)
            {
                case BillboardMode.Horizontal:
                    right = Vector3.UnitX;
                    up = Vector3.UnitZ;
                    break;
                case BillboardMode.Stretched:
                    Stretch(b, viewPosition, viewRight, out right, out up);
                    break;
                default:
                    right = viewRight;
                    up = viewUp;
                    break;
            }
            if (b.Rotation != 0f && Mode != BillboardMode.Stretched)
            {
                float r = b.Rotation * MathX.Deg2Rad;
                float c = MathF.Cos(r), s = MathF.Sin(r);
                var r2 = (right * c) + (up * s);
                up = (up * c) - (right * s);
                right = r2;
            }
            float lengthScale = Mode == BillboardMode.Stretched ? 1f + (b.Velocity.Length() * VelocityScale / MathF.Max(1e-4f, b.Size.Y)) : 1f;
            var hx = right * (b.Size.X * 0.5f);
            var hy = up * (b.Size.Y * 0.5f * lengthScale);
            StripBuilder.AddQuad(b.Position, hx, hy, b.Color.ToVector4(), b.Uv, vertices, ref vertexCount, indices, ref indexCount);
        }
    }

    static void Stretch(in Billboard b, Vector3 viewPosition, Vector3 viewRight, out Vector3 right, out Vector3 up)
    {
        float speed = b.Velocity.Length();
        if (speed < 1e-5f)
        {
            right = viewRight;
            up = Vector3.Normalize(Vector3.Cross(viewPosition - b.Position, viewRight));
            return;
        }
        up = b.Velocity / speed;
        var across = Vector3.Cross(up, viewPosition - b.Position);
        float len = across.Length();
        right = len > 1e-6f ? across / len : viewRight;
    }
}
