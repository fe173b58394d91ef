using System.Numerics;

namespace Ropeburn.Platform.Rendering;

/// <summary>
/// Draws a ribbon through a list of points, in world space or in the object's own space, with width and
/// colour along its length (see <see cref="Style"/>): gauge arcs, ropes, aiming lines.
/// </summary>
public sealed class LineRenderer : Renderer
{
    Vector3[] positions = new Vector3[2];
    int positionCount = 2;

    public StripStyle Style { get; } = new();

    /// <summary>Whether the points are world positions; otherwise they move with the object.</summary>
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Whether the last point joins back to the first.</summary>
    public bool Loop { get; set; }

    public LineAlignment Alignment { get; set; } = LineAlignment.View;

    public int PositionCount
    {
        get => positionCount;
        set
        {
            if (value < 0)
                throw new ArgumentOutOfRangeException(nameof(value), "a line cannot have a negative number of points");
            if (value > positions.Length)
                Array.Resize(ref positions, Math.Max(value, positions.Length * 2));
            for (int i = positionCount; i < value; i++)
                positions[i] = Vector3.Zero;
            positionCount = value;
        }
    }

    public void SetPosition(int index, Vector3 position)
    {
        CheckIndex(index);
        positions[index] = position;
    }

    public Vector3 GetPosition(int index)
    {
        CheckIndex(index);
        return positions[index];
    }

    /// <summary>Replaces all points; the count becomes the span's length.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        PositionCount = points.Length;
        points.CopyTo(positions);
    }

    /// <summary>The points as they stand, in the space <see cref="UseWorldSpace"/> says.</summary>
    public ReadOnlySpan<Vector3> Positions => positions.AsSpan(0, positionCount);

    public Color StartColor
    {
        get => Style.StartColor;
        set => Style.StartColor = value;
    }

    public Color EndColor
    {
        get => Style.EndColor;
        set => Style.EndColor = value;
    }

    public Gradient? ColorGradient
    {
        get => Style.ColorGradient;
        set => Style.ColorGradient = value;
    }

    public float StartWidth
    {
        get => Style.StartWidth;
        set => Style.StartWidth = value;
    }

    public float EndWidth
    {
        get => Style.EndWidth;
        set => Style.EndWidth = value;
    }

    /// <summary>Writes the ribbon in world space after what the arrays already hold (see <see cref="StripBuilder"/>).</summary>
    public void BuildGeometry(Vector3 viewPosition, ref Vector3[] scratch, ref StripVertex[] vertices, ref int vertexCount, ref int[] indices, ref int indexCount)
    {
        StripBuilder.Ensure(ref scratch, positionCount);
        var world = scratch.AsSpan(0, positionCount);
        if (UseWorldSpace)
        {
            positions.AsSpan(0, positionCount).CopyTo(world);
        }
        else
        {
            var m = Transform.LocalToWorld;
            for (int i = 0; i < positionCount; i++)
                world[i] = Vector3.Transform(positions[i], m);
        }
        StripBuilder.Build(world, Style, Loop, Alignment, viewPosition, Transform.Forward, ref vertices, ref vertexCount, ref indices, ref indexCount);
    }

    void CheckIndex(int index)
    {
        if ((uint)index >= (uint)positionCount)
            throw new ArgumentOutOfRangeException(nameof(index), $"point {index} of a line with {positionCount}");
    }
}
