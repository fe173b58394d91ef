using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.Platform.Video;
using Ropeburn.Platform.Web;
using SkiaSharp;

namespace Ropeburn.StandIns.CrossPromo;

/// <summary>
/// What a web-view stand-in draws: the creative file read by its content (an animated WebP or GIF as a clip, a
/// still picture as a texture) and the pictures of its own controls. The host page is never run.
/// </summary>
internal static class CreativeArt
{
    private static readonly SKColor Ink = new(0x1B, 0x24, 0x40);
    private static readonly SKColor Panel = new(0xFF, 0xF6, 0xE5);
    private static readonly SKColor Video = new(0x3B, 0x9C, 0xFF);
    private static Texture2D? close;

    /// <summary>Reads the creative; null both ways when the file is missing, in a format that cannot be decoded or too large to decode.</summary>
    public static (VideoClip? Clip, Texture2D? Picture) Load(string path)
    {
        byte[] bytes;
        try
        {
            bytes = DataFiles.ReadFile(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return (null, null);
        }
        // A creative too large to decode is shown as one that cannot be decoded, and said once.
        if (PictureLimits.Check(bytes, Path.GetFileName(path)) is { } refusal)
        {
            EngineLog.Warning("Cross-promotion creative refused: " + refusal);
            return (null, null);
        }
        var clip = new VideoClip(Path.GetFileName(path), bytes);
        if (clip.Problem is null && clip.FrameCount > 1)
            return (clip, null);
        return (null, Picture(bytes, Path.GetFileName(path)));
    }

    private static Texture2D? Picture(byte[] bytes, string name)
    {
        try
        {
            return ImageDecoder.Decode(bytes, name);
        }
        catch (ArgumentException)
        {
            // The decoder finds no codec for some files instead of answering none.
            return null;
        }
    }

    /// <summary>The round close control: a white cross on ink.</summary>
    public static Texture2D Close() => close ??= Draw(96, 96, "CrossPromoClose", canvas =>
    {
        using var fill = new SKPaint { Color = Ink.WithAlpha(230), IsAntialias = true };
        canvas.DrawCircle(48, 48, 44, fill);
        using var ring = new SKPaint { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6 };
        canvas.DrawCircle(48, 48, 40, ring);
        using var cross = new SKPaint { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, StrokeCap = SKStrokeCap.Round };
        canvas.DrawLine(32, 32, 64, 64, cross);
        canvas.DrawLine(64, 32, 32, 64, cross);
    });

    /// <summary>The plain card shown for a creative that cannot be decoded: a panel with a play sign.</summary>
    public static Texture2D Card(int width, int height) => Draw(width, height, "CrossPromoCard", canvas =>
    {
        using var panel = new SKPaint { Color = Panel, IsAntialias = true };
        canvas.DrawRoundRect(new SKRect(4, 4, width - 4, height - 4), 24, 24, panel);
        using var edge = new SKPaint { Color = Ink, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6 };
        canvas.DrawRoundRect(new SKRect(4, 4, width - 4, height - 4), 24, 24, edge);
        var r = MathF.Min(width, height) * 0.22f;
        using var disc = new SKPaint { Color = Video, IsAntialias = true };
        canvas.DrawCircle(width / 2f, height / 2f, r, disc);
        using var play = new SKPath();
        play.MoveTo(width / 2f - r * 0.35f, height / 2f - r * 0.5f);
        play.LineTo(width / 2f + r * 0.55f, height / 2f);
        play.LineTo(width / 2f - r * 0.35f, height / 2f + r * 0.5f);
        play.Close();
        using var white = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawPath(play, white);
    });

    private static Texture2D Draw(int width, int height, string name, Action<SKCanvas> paint)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            paint(canvas);
        }
        return new Texture2D(width, height, bitmap.Bytes, name);
    }
}
