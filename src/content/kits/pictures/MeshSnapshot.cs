using System.Numerics;
using Ropeburn.Content.Kits.Meshes;
using Ropeburn.Platform.Rendering;
using SkiaSharp;

namespace Ropeburn.Content.Kits.Pictures;

/// <summary>
/// A small software renderer that turns a kit mesh into a picture without a window: for vehicle and part
/// icons, and for looking at meshes while they are made. Flat-shaded triangles in a z-buffer at twice the
/// size, under one warm sun, a cool sky fill and a rim light; back faces are culled, orthographic view.
/// </summary>
public static class MeshSnapshot
{
    /// <summary>The mesh on a transparent square, for a tile or an icon.</summary>
    public static Texture2D Render(MeshData mesh, int size, SnapshotView view, Func<Surface, Vector4>? tint = null, string? name = null) =>
        PictureCanvas.Texture(name ?? $"Snapshot{mesh.Name}", size, size, c => Draw(c, new SKRect(0, 0, size, size), mesh, view, tint));

    private static readonly Vector3 SunDirection = Vector3.Normalize(new Vector3(-0.5f, 0.8f, -0.35f));
    private static readonly Vector3 SunColor = new(1.0f, 0.92f, 0.8f);
    private static readonly Vector3 SkyColor = new(0.42f, 0.5f, 0.62f);

    /// <summary>Stand-in colours for surfaces that a painter tints at run time.</summary>
    public static Vector4 SurfaceTint(Surface s) => s switch
    {
        Surface.Paint => new Vector4(0.95f, 0.25f, 0.2f, 1),
        Surface.RimPaint => new Vector4(0.85f, 0.85f, 0.9f, 1),
        Surface.Glass => new Vector4(0.12f, 0.16f, 0.22f, 1),
        Surface.Chrome => new Vector4(0.85f, 0.86f, 0.9f, 1),
        Surface.Rubber => new Vector4(0.13f, 0.13f, 0.14f, 1),
        _ => Vector4.One,
    };

    /// <summary>Draws the mesh fitted into <paramref name="rect"/>, over whatever the canvas holds.</summary>
    public static void Draw(SKCanvas canvas, SKRect rect, MeshData mesh, SnapshotView view, Func<Surface, Vector4>? tint = null)
    {
        tint ??= SurfaceTint;
        var center = view.Center ?? (mesh.BoundsMin + mesh.BoundsMax) / 2f;
        var radius = MathF.Max(0.01f, view.Radius ?? (mesh.BoundsMax - mesh.BoundsMin).Length() / 2f);
        var yaw = view.YawDegrees * MathF.PI / 180f;
        var pitch = view.PitchDegrees * MathF.PI / 180f;
        // Camera looks along +z in its own frame; the mesh turns under it.
        var rot = Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateRotationX(-pitch);
        var scale = MathF.Min(rect.Width, rect.Height) / (2.1f * radius) * view.Zoom;
        var camForward = Vector3.UnitZ;
        var tris = new List<(float Depth, SKPoint A, SKPoint B, SKPoint C, SKColor Color, float Za, float Zb, float Zc)>();
        for (var s = 0; s < mesh.Surfaces.Length; s++)
        {
            var surface = mesh.Surfaces[s];
            var list = mesh.Triangles[s];
            var surfaceTint = tint(surface);
            for (var t = 0; t + 2 < list.Length; t += 3)
            {
                var ia = list[t];
                var ib = list[t + 1];
                var ic = list[t + 2];
                var a = Vector3.Transform(mesh.Positions[ia] - center, rot);
                var b = Vector3.Transform(mesh.Positions[ib] - center, rot);
                var c = Vector3.Transform(mesh.Positions[ic] - center, rot);
                var faceN = Vector3.Cross(b - a, c - a);
                if (Vector3.Dot(faceN, camForward) >= 0) continue;
                var n = Vector3.Normalize(mesh.Normals[ia] + mesh.Normals[ib] + mesh.Normals[ic]);
                var baseColor = (mesh.Colors[ia] + mesh.Colors[ib] + mesh.Colors[ic]) / 3f * surfaceTint;
                var shaded = Shade(surface, n, rot, new Vector3(baseColor.X, baseColor.Y, baseColor.Z));
                var depth = (a.Z + b.Z + c.Z) / 3f;
                tris.Add((depth, Project(a, rect, scale), Project(b, rect, scale), Project(c, rect, scale), shaded, a.Z, b.Z, c.Z));
            }
        }
        Rasterize(canvas, rect, tris);
    }

    // A z-buffer at twice the cell's resolution, then scaled down: painter's sorting gets thin decals
    // (glass on a cabin, lamps on a body) wrong, and a wrong preview is worse than none.
    private static void Rasterize(SKCanvas canvas, SKRect rect, List<(float Depth, SKPoint A, SKPoint B, SKPoint C, SKColor Color, float Za, float Zb, float Zc)> tris)
    {
        const int ss = 2;
        var w = (int)rect.Width * ss;
        var h = (int)rect.Height * ss;
        var depth = new float[w * h];
        Array.Fill(depth, float.MaxValue);
        var color = new int[w * h];
        foreach (var t in tris)
        {
            var ax = (t.A.X - rect.Left) * ss; var ay = (t.A.Y - rect.Top) * ss;
            var bx = (t.B.X - rect.Left) * ss; var by = (t.B.Y - rect.Top) * ss;
            var cx = (t.C.X - rect.Left) * ss; var cy = (t.C.Y - rect.Top) * ss;
            var area = (bx - ax) * (cy - ay) - (by - ay) * (cx - ax);
            if (MathF.Abs(area) < 1e-6f) continue;
            var minX = Math.Max(0, (int)MathF.Floor(MathF.Min(ax, MathF.Min(bx, cx))));
            var maxX = Math.Min(w - 1, (int)MathF.Ceiling(MathF.Max(ax, MathF.Max(bx, cx))));
            var minY = Math.Max(0, (int)MathF.Floor(MathF.Min(ay, MathF.Min(by, cy))));
            var maxY = Math.Min(h - 1, (int)MathF.Ceiling(MathF.Max(ay, MathF.Max(by, cy))));
            var packed = (int)((uint)t.Color.Alpha << 24 | (uint)t.Color.Red << 16 | (uint)t.Color.Green << 8 | t.Color.Blue);
            for (var y = minY; y <= maxY; y++)
            {
                var py = y + 0.5f;
                for (var x = minX; x <= maxX; x++)
                {
                    var px = x + 0.5f;
                    var w0 = ((bx - px) * (cy - py) - (by - py) * (cx - px)) / area;
                    var w1 = ((cx - px) * (ay - py) - (cy - py) * (ax - px)) / area;
                    var w2 = 1f - w0 - w1;
                    if (w0 < 0 || w1 < 0 || w2 < 0) continue;
                    var z = w0 * t.Za + w1 * t.Zb + w2 * t.Zc;
                    var i = y * w + x;
                    if (z >= depth[i]) continue;
                    depth[i] = z;
                    color[i] = packed;
                }
            }
        }
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Bgra8888, SKAlphaType.Premul));
        var pixels = bitmap.GetPixelSpan().Length == w * h * 4 ? bitmap.GetPixels() : throw new InvalidOperationException("Unexpected bitmap layout.");
        System.Runtime.InteropServices.Marshal.Copy(color, 0, pixels, w * h);
        using var image = SKImage.FromBitmap(bitmap);
        using var paint = new SKPaint();
        canvas.DrawImage(image, rect, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
    }

    private static SKColor Shade(Surface surface, Vector3 n, Matrix4x4 rot, Vector3 color)
    {
        if (surface == Surface.Lamp) return ToColor(color * 1.1f + new Vector3(0.1f));
        var diffuse = MathF.Max(0, Vector3.Dot(n, SunDirection));
        var sky = 0.55f + 0.45f * n.Y;
        var lit = color * (SunColor * diffuse * 0.85f + SkyColor * sky);
        var viewN = Vector3.TransformNormal(n, rot);
        var rim = MathF.Pow(1f - MathF.Abs(viewN.Z), 3f) * 0.25f;
        lit += new Vector3(rim);
        if (surface is Surface.Paint or Surface.Glass or Surface.Chrome or Surface.RimPaint)
        {
            // A fixed half vector towards sun and viewer is enough for a glossy hint.
            var half = Vector3.Normalize(Vector3.TransformNormal(SunDirection, rot) - Vector3.UnitZ);
            var specular = MathF.Pow(MathF.Max(0, Vector3.Dot(viewN, half)), surface == Surface.Chrome ? 12f : 30f);
            lit += new Vector3(specular * (surface == Surface.Chrome ? 0.6f : 0.45f));
        }
        return ToColor(lit);
    }

    private static SKColor ToColor(Vector3 c)
    {
        static byte B(float v) => (byte)Math.Clamp(MathF.Pow(Math.Clamp(v, 0, 1), 1f / 1.15f) * 255f, 0, 255);
        return new SKColor(B(c.X), B(c.Y), B(c.Z));
    }

    private static SKPoint Project(Vector3 p, SKRect rect, float scale) =>
        new(rect.MidX + p.X * scale, rect.MidY - p.Y * scale);

}
