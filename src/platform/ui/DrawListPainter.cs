using System.Runtime.InteropServices;
using Ropeburn.Platform.Rendering;
using SkiaSharp;

namespace Ropeburn.Platform.Ui;

/// <summary>
/// Paints a <see cref="DrawList2D"/> on the CPU with Skia, as the window's renderer would: for
/// screenshots without a window, and for looking at canvas layouts in tests. Vertex colours above 1
/// (highlights) are clamped here, unlike on the GPU.
/// </summary>
public sealed class DrawListPainter : IDisposable
{
    readonly Dictionary<Texture2D, (int Version, SKImage Image)> images = new();

    /// <summary>Paints the list over <paramref name="canvas"/>, whose size is the window's in pixels.</summary>
    public void Paint(DrawList2D list, SKCanvas canvas, int windowHeight)
    {
        var vertices = list.Vertices;
        var indices = list.Indices;
        foreach (var command in list.Commands)
        {
            var image = ImageOf(command.Texture);
            var count = command.IndexCount;
            var positions = new SKPoint[count];
            var uvs = new SKPoint[count];
            var colors = new SKColor[count];
            for (var k = 0; k < count; k++)
            {
                var v = vertices[indices[command.FirstIndex + k]];
                // Window pixels are y up; Skia's are y down. Texture rows are stored from the top.
                positions[k] = new SKPoint(v.Position.X, windowHeight - v.Position.Y);
                uvs[k] = new SKPoint(v.Uv.X * image.Width, (1 - v.Uv.Y) * image.Height);
                Color32 c = v.Color;
                colors[k] = new SKColor(c.R, c.G, c.B, c.A);
            }
            canvas.Save();
            if (command.Clip is { } clip)
            {
                canvas.ClipRect(new SKRect(clip.X, windowHeight - clip.YMax, clip.XMax, windowHeight - clip.Y));
            }
            var filter = command.Texture.Filter == TextureFilter.Point ? SKFilterMode.Nearest : SKFilterMode.Linear;
            using var shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(filter));
            using var paint = new SKPaint { Shader = shader, IsAntialias = true };
            using var mesh = SKVertices.CreateCopy(SKVertexMode.Triangles, positions, uvs, colors);
            canvas.DrawVertices(mesh, SKBlendMode.Modulate, paint);
            canvas.Restore();
        }
    }

    /// <summary>Paints the list over a background colour and writes a PNG.</summary>
    public void SavePng(DrawList2D list, int width, int height, string path, SKColor background)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(background);
        Paint(list, surface.Canvas, height);
        using var snapshot = surface.Snapshot();
        using var data = snapshot.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    SKImage ImageOf(Texture2D texture)
    {
        if (images.TryGetValue(texture, out var cached) && cached.Version == texture.Version) return cached.Image;
        cached.Image?.Dispose();
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var handle = GCHandle.Alloc(texture.Pixels, GCHandleType.Pinned);
        SKImage image;
        try
        {
            using var pixmap = new SKPixmap(info, handle.AddrOfPinnedObject(), texture.Width * 4);
            image = SKImage.FromPixelCopy(pixmap);
        }
        finally
        {
            handle.Free();
        }
        images[texture] = (texture.Version, image);
        return image;
    }

    public void Dispose()
    {
        foreach (var (_, image) in images.Values) image.Dispose();
        images.Clear();
    }
}
