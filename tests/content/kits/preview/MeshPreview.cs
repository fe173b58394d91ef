using System.Numerics;
using Ropeburn.Content.Kits.Meshes;
using Ropeburn.Content.Kits.Pictures;
using SkiaSharp;

namespace Ropeburn.Content.Tests.Kits.Preview;

/// <summary>Sheets of kit meshes drawn by the kit's own snapshot renderer, for a look by eye.</summary>
public static class MeshPreview
{
    /// <summary>The stand-in paint of the snapshot renderer, to divide out when a test paints its own.</summary>
    public static readonly Vector4 PaintStandIn = MeshSnapshot.SurfaceTint(Surface.Paint);

    public sealed record View(float YawDegrees = 35f, float PitchDegrees = 18f, float Zoom = 1f)
    {
        public Vector3? Center { get; init; }

        public float? Radius { get; init; }

        public SnapshotView Snapshot => new(YawDegrees, PitchDegrees, Zoom) { Center = Center, Radius = Radius };
    }

    /// <summary>Renders several meshes side by side on a sky-coloured sheet and writes it as PNG.</summary>
    public static void Sheet(string path, IReadOnlyList<(string Label, MeshData Mesh, View View)> items, int columns = 3,
        int cell = 360, Func<Surface, Vector4>? tint = null)
    {
        var rows = (items.Count + columns - 1) / columns;
        using var bitmap = new SKBitmap(columns * cell, rows * cell);
        using var canvas = new SKCanvas(bitmap);
        using (var sky = new SKPaint())
        {
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, rows * cell),
                [new SKColor(0x8E, 0xC9, 0xF0), new SKColor(0xF2, 0xE6, 0xD0)], SKShaderTileMode.Clamp);
            canvas.DrawRect(0, 0, bitmap.Width, bitmap.Height, sky);
        }
        using var text = new SKPaint { Color = new SKColor(0x1B, 0x24, 0x40), IsAntialias = true };
        using var font = new SKFont(SKTypeface.Default, 16);
        for (var i = 0; i < items.Count; i++)
        {
            var x = i % columns * cell;
            var y = i / columns * cell;
            var rect = new SKRect(x + 8, y + 24, x + cell - 8, y + cell - 8);
            MeshSnapshot.Draw(canvas, rect, items[i].Mesh, items[i].View.Snapshot, tint);
            canvas.DrawText($"{items[i].Label}  ({items[i].Mesh.TriangleCount} tris)", x + 8, y + 18, font, text);
        }
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(path, data.ToArray());
    }
}
