using System.Numerics;

namespace Ropeburn.Platform.Rendering;

/// <summary>
/// Leaves a fading ribbon behind its object as it moves: each point lives <see cref="Time"/> seconds of scaled
/// time. Skid marks and speed streaks. Points are kept in a ring, so laying a trail allocates nothing once warm.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    Vector3[] points = new Vector3[32];
    double[] births = new double[32];
    int head; // index of the oldest point
    int count;

    public StripStyle Style { get; } = new();

    /// <summary>How long a point lives, in seconds.</summary>
    public float Time { get; set; } = 5f;

    /// <summary>A new point is laid only once the object has moved this far from the last one.</summary>
    public float MinVertexDistance { get; set; } = 0.1f;

    /// <summary>Whether new points are laid; the ones laid already fade on regardless.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Destroys the object once the trail has faded out completely after laying points.</summary>
    public bool AutoDestruct { get; set; }

    public LineAlignment Alignment { get; set; } = LineAlignment.View;

    public int PositionCount => count;

    /// <summary>Point <paramref name="index"/>, oldest first.</summary>
    public Vector3 GetPosition(int index)
    {
        if ((uint)index >= (uint)count)
            throw new ArgumentOutOfRangeException(nameof(index), $"point {index} of a trail with {count}");
        return points[(head + index) % points.Length];
    }

    /// <summary>Forgets every point at once, as when a pooled mark is reused.</summary>
    public void Clear()
    {
        head = 0;
        count = 0;
    }

    /// <summary>Lays a point now, wherever the object is.</summary>
    public void AddPosition(Vector3 position) => Push(position, Platform.Time.Now);

    protected internal override void OnLateUpdate()
    {
        double now = Platform.Time.Now;
        bool hadPoints = count > 0;
        Expire(now);
        if (Emitting)
        {
            var p = Transform.Position;
            if (count == 0 || Vector3.DistanceSquared(p, Newest) >= MinVertexDistance * MinVertexDistance)
                Push(p, now);
        }
        if (AutoDestruct && hadPoints && count == 0 && !Emitting)
            SceneObject.Destroy(SceneObject);
    }

    // The points are the trail's history, not part of the object: a copy starts with none of its own, and never
    // with the original's ring, which it would otherwise share.
    internal override Component CloneShallow()
    {
        var copy = (TrailRenderer)base.CloneShallow();
        copy.points = new Vector3[points.Length];
        copy.births = new double[births.Length];
        copy.head = 0;
        copy.count = 0;
        return copy;
    }

    Vector3 Newest => points[(head + count - 1) % points.Length];

    void Expire(double now)
    {
        while (count > 0 && now - births[head] > Time)
        {
            head = (head + 1) % points.Length;
            count--;
        }
    }

    void Push(Vector3 p, double now)
    {
        if (count == points.Length)
            Grow();
        int i = (head + count) % points.Length;
        points[i] = p;
        births[i] = now;
        count++;
    }

    void Grow()
    {
        var np = new Vector3[points.Length * 2];
        var nb = new double[points.Length * 2];
        for (int i = 0; i < count; i++)
        {
            np[i] = points[(head + i) % points.Length];
            nb[i] = births[(head + i) % points.Length];
        }
        points = np;
        births = nb;
        head = 0;
    }

    /// <summary>
    /// Writes the ribbon, newest point first (width and colour at 0), and while emitting joined to the object's
    /// current position so the trail never lags behind it.
    /// </summary>
    public void BuildGeometry(Vector3 viewPosition, ref Vector3[] scratch, ref StripVertex[] vertices, ref int vertexCount, ref int[] indices, ref int indexCount)
    {
        int extra = Emitting && count > 0 ? 1 : 0;
        int n = count + extra;
        if (n < 2)
            return;
        StripBuilder.Ensure(ref scratch, n);
        int k = 0;
        if (extra == 1)
            scratch[k++] = Transform.Position;
        for (int i = count - 1; i >= 0; i--)
            scratch[k++] = points[(head + i) % points.Length];
        StripBuilder.Build(scratch.AsSpan(0, n), Style, false, Alignment, viewPosition, Transform.Forward, ref vertices, ref vertexCount, ref indices, ref indexCount);
    }
}
