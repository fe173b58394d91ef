using Ropeburn.Content.Kits.Pictures;
using Ropeburn.Platform.Text;
using Ropeburn.Platform.Video;
using SkiaSharp;

namespace Ropeburn.Content.Sdk;

/// <summary>
/// The splash's logo clip, about two seconds: the title pops in with an overshoot, a shine runs across its
/// letters, the rope gives a tug, and the title settles. Drawn once per run and kept.
/// </summary>
public static class LogoClip
{
    public const int Width = 768;
    public const int Height = 288;
    public const int FramesPerSecond = 20;
    public const int FrameCount = 40;

    private const float PopSeconds = 0.55f;
    private const float ShineStart = 0.6f;
    private const float ShineSeconds = 0.6f;
    private const float TugStart = 1.3f;
    private const float TugSeconds = 0.35f;

    private static VideoClip? clip;
    private static Task<VideoClip>? drawing;

    /// <summary>The clip, drawn now unless <see cref="Prepare"/> has it drawing already, when it waits for that.</summary>
    public static VideoClip Clip => clip ??= drawing?.GetAwaiter().GetResult() ?? Build();

    /// <summary>
    /// Starts drawing the clip on worker threads, so that it is ready, or nearly, by the time the splash is built:
    /// the window opens and the content registers meanwhile. Drawing it takes a few tenths of a second.
    /// </summary>
    public static void Prepare()
    {
        if (clip is not null || drawing is not null)
            return;
        // The face is loaded here, once, not by a worker racing the interface for it.
        _ = FontChain.Default;
        drawing = Task.Run(Build);
    }

    // Frames are drawn and encoded side by side: together they would hold the splash's first frame up.
    private static VideoClip Build()
    {
        using var logoBitmap = PictureCanvas.Draw(Width, Height, static c => TitleArt.DrawLogo(c, Width, Height));
        using var logo = SKImage.FromBitmap(logoBitmap);
        var frames = new SKBitmap[FrameCount];
        try
        {
            Parallel.For(0, FrameCount, i => frames[i] = DrawFrame(logo, i / (float)FramesPerSecond));
            return new VideoClip("LogoClip.webp", AnimatedWebp.Encode(frames, 1000 / FramesPerSecond));
        }
        finally
        {
            foreach (var f in frames)
                f?.Dispose();
        }
    }

    private static SKBitmap DrawFrame(SKImage logo, float t) => PictureCanvas.Draw(Width, Height, c =>
    {
        var pop = Math.Clamp(t / PopSeconds, 0f, 1f);
        var scale = 0.55f + (0.45f * OutBack(pop));
        var tug = t >= TugStart && t < TugStart + TugSeconds ? MathF.Sin((t - TugStart) / TugSeconds * MathF.PI * 3f) * (1f - ((t - TugStart) / TugSeconds)) * 14f : 0f;
        c.Save();
        c.Translate((Width / 2f) + tug, Height / 2f);
        c.Scale(scale);
        c.Translate(-Width / 2f, -Height / 2f);
        using (var paint = new SKPaint { Color = SKColors.White.WithAlpha((byte)(255 * Math.Clamp(pop * 2.5f, 0f, 1f))), IsAntialias = true })
            c.DrawImage(logo, 0, 0, paint);
        c.Restore();
        var shine = (t - ShineStart) / ShineSeconds;
        if (shine is > 0f and < 1f)
        {
            // A light band slanting across; drawn only where the title already is.
            var x = -200f + (shine * (Width + 400f));
            using var band = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.SrcATop };
            band.Shader = SKShader.CreateLinearGradient(new SKPoint(x - 90, 0), new SKPoint(x + 90, Height / 3f),
                [SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(170), SKColors.White.WithAlpha(0)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, Width, Height, band);
        }
    });

    private static float OutBack(float x)
    {
        const float c1 = 1.70158f;
        const float c3 = c1 + 1f;
        return 1f + (c3 * MathF.Pow(x - 1f, 3f)) + (c1 * MathF.Pow(x - 1f, 2f));
    }
}
