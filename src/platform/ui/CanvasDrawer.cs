using System.Numerics;
using Ropeburn.Platform.Rendering;

namespace Ropeburn.Platform.Ui;

/// <summary>
/// Turns the canvases into the frame's <see cref="DrawList2D"/>: each graphic's cached mesh moved to
/// window pixels, tinted and faded, cut by its masks. Consecutive graphics with one texture and one clip
/// merge into one command, which is why labels and small pictures share atlas pages.
/// </summary>
sealed class CanvasDrawer : IGraphicVisitor
{
    Vertex2D[] scratch = new Vertex2D[64];
    DrawList2D list = new();
    readonly HashSet<Graphic> failed = new();

    public void Build(DrawList2D target)
    {
        list = target;
        target.Clear();
        CanvasWalker.WalkAll(this);
    }

    public void Visit(Graphic graphic, float alpha, Rect? clip, bool blocksRaycasts, Vector2 offset, float scale)
    {
        if (alpha <= 0.001f) return;
        graphic.DrawScale = scale;
        UiMesh mesh;
        try
        {
            mesh = graphic.GetMesh();
        }
        catch (Exception e)
        {
            // One broken graphic must not take the whole interface with it; it is reported once and left out.
            if (failed.Add(graphic)) EngineLog.Exception(e, $"Drawing {graphic.GetType().Name} on '{graphic.Name}'");
            return;
        }
        if (mesh.VertexCount == 0) return;
        var m = graphic.Transform.LocalToWorld;
        var tint = graphic.Tint;
        var multiply = new Color(tint.R, tint.G, tint.B, tint.A * alpha);
        if (scratch.Length < mesh.VertexCount) scratch = new Vertex2D[Math.Max(mesh.VertexCount, scratch.Length * 2)];
        var verts = mesh.Vertices;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        float mostOpaque = 0f;
        for (var i = 0; i < verts.Length; i++)
        {
            var v = verts[i];
            var p = Vector3.Transform(new Vector3(v.Position, 0), m);
            var screen = new Vector2(p.X + offset.X, p.Y + offset.Y);
            var color = v.Color * multiply;
            scratch[i] = new Vertex2D(screen, v.Uv, color);
            mostOpaque = MathF.Max(mostOpaque, color.A);
            minX = MathF.Min(minX, screen.X);
            minY = MathF.Min(minY, screen.Y);
            maxX = MathF.Max(maxX, screen.X);
            maxY = MathF.Max(maxY, screen.Y);
        }
        // A clear graphic (a full-window blocker that only catches taps) changes no pixel, yet the rasteriser
        // would still shade every one it covers.
        if (mostOpaque <= 0f) return;
        if (clip is { } c)
        {
            // Wholly outside its mask: nothing to draw.
            if (maxX <= c.X || minX >= c.XMax || maxY <= c.Y || minY >= c.YMax) return;
            // Wholly inside, it may go with or without the clip: whichever joins the command before it.
            if (minX >= c.X && maxX <= c.XMax && minY >= c.Y && maxY <= c.YMax)
            {
                var commands = list.Commands;
                if (commands.Count == 0 || commands[^1].Clip != c) clip = null;
            }
        }
        list.AddTriangles(graphic.MainTexture, scratch.AsSpan(0, verts.Length), mesh.Indices, clip);
    }
}
