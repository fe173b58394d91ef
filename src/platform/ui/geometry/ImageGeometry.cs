using System.Numerics;

namespace Ropeburn.Platform.Ui;

/// <summary>
/// The shapes an image can take: stretched, nine-sliced (corners kept, edges and middle stretched) and
/// filled (a bar or a clock sweep that shows a fraction of the picture). Positions are in the image's
/// local units and texture coordinates follow the positions, so a fill shows the picture, not a squeezed copy.
/// </summary>
public static class ImageGeometry
{
    public static void Simple(UiMesh mesh, Rect rect, Rect uv, Color color)
    {
        mesh.AddQuad(rect.Min, rect.Max, uv.Min, uv.Max, color);
    }

    /// <summary>The largest rectangle of the picture's aspect that fits <paramref name="rect"/>, placed by the pivot.</summary>
    public static Rect PreserveAspect(Rect rect, Vector2 pictureSize, Vector2 pivot)
    {
        if (pictureSize.X <= 0 || pictureSize.Y <= 0) return rect;
        var aspect = pictureSize.X / pictureSize.Y;
        var w = rect.Width;
        var h = rect.Height;
        if (w / h > aspect)
        {
            w = h * aspect;
        }
        else
        {
            h = w / aspect;
        }
        return new Rect(rect.X + (rect.Width - w) * pivot.X, rect.Y + (rect.Height - h) * pivot.Y, w, h);
    }

    /// <summary>
    /// Nine quads: corners at their own size, edges stretched one way, the middle both ways.
    /// <paramref name="border"/> is left, bottom, right, top in local units; when the rectangle is smaller
    /// than two borders, both shrink in proportion so the corners never overlap.
    /// </summary>
    public static void Sliced(UiMesh mesh, Rect rect, Rect uv, Vector4 border, Vector4 uvBorder, Color color, bool fillCenter = true)
    {
        var bl = border.X;
        var bb = border.Y;
        var br = border.Z;
        var bt = border.W;
        var sx = bl + br > rect.Width && bl + br > 0 ? rect.Width / (bl + br) : 1f;
        var sy = bb + bt > rect.Height && bb + bt > 0 ? rect.Height / (bb + bt) : 1f;
        bl *= sx;
        br *= sx;
        bb *= sy;
        bt *= sy;
        Span<float> xs = stackalloc float[] { rect.X, rect.X + bl, rect.XMax - br, rect.XMax };
        Span<float> ys = stackalloc float[] { rect.Y, rect.Y + bb, rect.YMax - bt, rect.YMax };
        Span<float> us = stackalloc float[] { uv.X, uv.X + uvBorder.X, uv.XMax - uvBorder.Z, uv.XMax };
        Span<float> vs = stackalloc float[] { uv.Y, uv.Y + uvBorder.Y, uv.YMax - uvBorder.W, uv.YMax };
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 3; x++)
            {
                if (!fillCenter && x == 1 && y == 1) continue;
                mesh.AddQuad(new Vector2(xs[x], ys[y]), new Vector2(xs[x + 1], ys[y + 1]), new Vector2(us[x], vs[y]), new Vector2(us[x + 1], vs[y + 1]), color);
            }
        }
    }

    /// <summary>A bar that shows <paramref name="amount"/> of the picture from the origin side.</summary>
    public static void FilledLinear(UiMesh mesh, Rect rect, Rect uv, FillMethod method, int origin, float amount, Color color)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0) return;
        var min = Vector2.Zero;
        var max = Vector2.One;
        if (method == FillMethod.Horizontal)
        {
            if (origin == FillOrigin.Left) max.X = amount;
            else min.X = 1 - amount;
        }
        else
        {
            if (origin == FillOrigin.Bottom) max.Y = amount;
            else min.Y = 1 - amount;
        }
        mesh.AddQuad(rect.PointAt(min), rect.PointAt(max), uv.PointAt(min), uv.PointAt(max), color);
    }

    /// <summary>
    /// A clock sweep of <paramref name="amount"/> of a full turn from the middle of the origin edge,
    /// as a fan of triangles from the centre that follows the rectangle's edge.
    /// </summary>
    public static void FilledRadial360(UiMesh mesh, Rect rect, Rect uv, int origin, bool clockwise, float amount, Color color)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0) return;
        // Work in the unit square, centre (0.5, 0.5); angles in turns, measured counter-clockwise from +x.
        var startTurn = origin switch
        {
            FillOrigin.RadialBottom => 0.75f,
            FillOrigin.RadialRight => 0f,
            FillOrigin.RadialTop => 0.25f,
            _ => 0.5f,
        };
        var sign = clockwise ? -1f : 1f;
        var center = mesh.AddVertex(rect.PointAt(new Vector2(0.5f)), uv.PointAt(new Vector2(0.5f)), color);
        var previous = AddEdgePoint(mesh, rect, uv, startTurn, color);
        // The sweep bends at each corner it passes; corners sit at 1/8, 3/8, 5/8 and 7/8 of a turn.
        var travelled = 0f;
        while (travelled < amount - 1e-6f)
        {
            var at = Repeat(startTurn + sign * travelled);
            var toCorner = NextCorner(at, clockwise);
            var step = MathF.Min(toCorner, amount - travelled);
            if (step <= 1e-6f) step = MathF.Min(0.25f, amount - travelled);
            travelled += step;
            var next = AddEdgePoint(mesh, rect, uv, Repeat(startTurn + sign * travelled), color);
            if (clockwise) mesh.AddTriangle(center, previous, next);
            else mesh.AddTriangle(center, next, previous);
            previous = next;
        }
    }

    static float Repeat(float t) => t - MathF.Floor(t);

    /// <summary>How far, in turns, from <paramref name="at"/> to the next corner in the sweep's direction.</summary>
    static float NextCorner(float at, bool clockwise)
    {
        var best = 1f;
        for (var k = 0; k < 4; k++)
        {
            var corner = 0.125f + 0.25f * k;
            var d = clockwise ? Repeat(at - corner) : Repeat(corner - at);
            if (d > 1e-6f && d < best) best = d;
        }
        return best;
    }

    static int AddEdgePoint(UiMesh mesh, Rect rect, Rect uv, float turn, Color color)
    {
        var angle = turn * MathF.Tau;
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        // Where the ray from the centre leaves the unit square.
        var scale = 0.5f / MathF.Max(MathF.Abs(dir.X), MathF.Abs(dir.Y));
        var p = new Vector2(0.5f) + dir * scale;
        return mesh.AddVertex(rect.PointAt(p), uv.PointAt(p), color);
    }
}
