using System.Runtime.InteropServices;
using SkiaSharp;

namespace Ropeburn.Platform.Text;

/// <summary>
/// Draws a laid-out label with Skia on the CPU: the drop shadow, then the outline, then the coloured
/// fill and inline sprites. The result is a picture the canvas puts on one quad.
/// </summary>
public static class TextRasterizer
{
    // Antialiasing reaches a pixel past the geometry; the margin keeps it inside the picture.
    const float Margin = 2f;

    /// <summary>The largest picture side, in pixels: what any GPU takes as a texture. Text beyond it is cut.</summary>
    public const int MaxSide = 4096;

    public static LabelPicture Render(TextLayout layout, in TextStyle style, float width, float height, float pixelScale, CharacterEffects? effects = null)
    {
        byte[] pixels = [];
        return Draw(layout, style, width, height, pixelScale, effects, ref pixels, out var w, out var h, out var left, out var bottom)
            ? new LabelPicture(w, h, pixels, left, bottom)
            : LabelPicture.Empty;
    }

    /// <summary>
    /// Draws as <see cref="Render"/> does into the first <paramref name="w"/> × <paramref name="h"/> pixels of
    /// <paramref name="pixels"/>, made larger when it is too small (an empty one is made just large enough), so
    /// that a label drawn again and again can reuse one buffer. False when nothing is drawn.
    /// </summary>
    internal static bool Draw(TextLayout layout, in TextStyle style, float width, float height, float pixelScale, CharacterEffects? effects,
        ref byte[] pixels, out int w, out int h, out float left, out float bottom)
    {
        w = h = 0;
        left = bottom = 0;
        var rectW = width * pixelScale;
        var rectH = height * pixelScale;
        if (layout.Lines.Count == 0 || layout.Width <= 0) return false;

        var outline = MathF.Max(0, style.OutlineWidth * pixelScale);
        var shadow = new SKPoint(style.ShadowOffset.X * pixelScale, -style.ShadowOffset.Y * pixelScale);
        var blur = MathF.Max(0, style.ShadowBlur * pixelScale);

        // Block position inside the rectangle, with y down from the rectangle's top.
        var blockTop = VerticalAlign(style.Alignment) switch
        {
            0 => 0f,
            1 => (rectH - layout.Height) * 0.5f,
            _ => rectH - layout.Height,
        };

        // The drawn area: every line's box, grown by what the outline and shadow add.
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var line in layout.Lines)
        {
            if (line.Pieces.Count == 0) continue;
            var x0 = LineX(style.Alignment, rectW, line.Width);
            minX = MathF.Min(minX, x0);
            maxX = MathF.Max(maxX, x0 + line.Width);
            minY = MathF.Min(minY, blockTop + line.Top);
            maxY = MathF.Max(maxY, blockTop + line.Top + line.Height);
        }
        if (minX > maxX) return false;
        var grow = outline + Margin;
        if (effects != null)
        {
            // Moved characters may leave the lines' boxes.
            var reach = effects.Reach * pixelScale;
            minX -= reach;
            maxX += reach;
            minY -= reach;
            maxY += reach;
        }
        minX -= grow + MathF.Max(0, -shadow.X) + blur * 3;
        maxX += grow + MathF.Max(0, shadow.X) + blur * 3;
        minY -= grow + MathF.Max(0, -shadow.Y) + blur * 3;
        maxY += grow + MathF.Max(0, shadow.Y) + blur * 3;
        if (style.Overflow != TextOverflow.Overflow)
        {
            // Cut at the rectangle, but leave room for the outline so edge glyphs keep it.
            minX = MathF.Max(minX, -grow);
            maxX = MathF.Min(maxX, rectW + grow);
            minY = MathF.Max(minY, -grow);
            maxY = MathF.Min(maxY, rectH + grow);
        }
        left = MathF.Floor(minX);
        var top = MathF.Floor(minY);
        w = Math.Min(MaxSide, (int)MathF.Ceiling(maxX - left));
        h = Math.Min(MaxSide, (int)MathF.Ceiling(maxY - top));
        if (w <= 0 || h <= 0) return false;

        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info) ?? throw new InvalidOperationException($"Skia could not make a {w}x{h} surface for a label.");
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Translate(-left, -top);

        if (style.HasShadow)
        {
            using var paint = new SKPaint { IsAntialias = true, Color = style.ShadowColor };
            if (blur > 0) paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
            canvas.Save();
            canvas.Translate(shadow.X, shadow.Y);
            DrawPieces(canvas, layout, style, rectW, blockTop, paint, outline, Pass.Shadow, effects, pixelScale);
            canvas.Restore();
        }
        if (outline > 0)
        {
            using var paint = new SKPaint
            {
                IsAntialias = true,
                Color = style.OutlineColor,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = outline * 2,
                StrokeJoin = SKStrokeJoin.Round,
            };
            DrawPieces(canvas, layout, style, rectW, blockTop, paint, outline, Pass.Outline, effects, pixelScale);
        }
        using (var fill = new SKPaint { IsAntialias = true })
        {
            DrawPieces(canvas, layout, style, rectW, blockTop, fill, outline, Pass.Fill, effects, pixelScale);
        }

        var needed = w * h * 4;
        if (pixels.Length < needed)
            pixels = new byte[pixels.Length == 0 ? needed : Math.Max(needed, pixels.Length * 2)];
        var straight = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            surface.ReadPixels(straight, handle.AddrOfPinnedObject(), w * 4, 0, 0);
        }
        finally
        {
            handle.Free();
        }
        bottom = rectH - (top + h);
        return true;
    }

    enum Pass { Shadow, Outline, Fill }

    static void DrawPieces(SKCanvas canvas, TextLayout layout, in TextStyle style, float rectW, float blockTop, SKPaint paint, float outline, Pass pass,
        CharacterEffects? effects, float pixelScale)
    {
        foreach (var line in layout.Lines)
        {
            var x0 = LineX(style.Alignment, rectW, line.Width);
            var baseline = blockTop + line.Baseline;
            foreach (var p in line.Pieces)
            {
                if (p.Kind == TextPieceKind.Sprite)
                {
                    DrawSprite(canvas, p, x0, baseline, paint, pass, style.SpriteSet);
                    continue;
                }
                if (p.Kind != TextPieceKind.Text || p.Glyphs.Length == 0) continue;
                using var font = p.MakeFont();
                if (pass == Pass.Shadow && outline > 0)
                {
                    // The shadow is of the outlined letters, so draw it fat as well.
                    paint.Style = SKPaintStyle.StrokeAndFill;
                    paint.StrokeWidth = outline * 2;
                    paint.StrokeJoin = SKStrokeJoin.Round;
                }
                if (effects != null)
                {
                    DrawGlyphByGlyph(canvas, p, font, x0, baseline, paint, pass, effects, pixelScale);
                    continue;
                }
                using var builder = new SKTextBlobBuilder();
                var run = builder.AllocatePositionedRun(font, p.Glyphs.Length);
                var glyphs = run.Glyphs;
                var positions = run.Positions;
                for (var g = 0; g < p.Glyphs.Length; g++)
                {
                    glyphs[g] = p.Glyphs[g];
                    positions[g] = new SKPoint(p.Offsets[g].X + x0 + p.X, p.Offsets[g].Y + baseline);
                }
                using var blob = builder.Build();
                if (blob == null) continue;
                if (pass == Pass.Fill) paint.Color = p.Color;
                canvas.DrawText(blob, 0, 0, paint);
            }
        }
    }

    /// <summary>Each glyph on its own, moved and coloured by the effects of the character it came from.</summary>
    static void DrawGlyphByGlyph(SKCanvas canvas, TextPiece p, SKFont font, float x0, float baseline, SKPaint paint, Pass pass, CharacterEffects effects, float pixelScale)
    {
        for (var g = 0; g < p.Glyphs.Length; g++)
        {
            var ch = g < p.GlyphChars.Length ? p.GlyphChars[g] : p.Start;
            var move = effects.OffsetOf(ch) * pixelScale;
            using var builder = new SKTextBlobBuilder();
            var run = builder.AllocatePositionedRun(font, 1);
            run.Glyphs[0] = p.Glyphs[g];
            run.Positions[0] = new SKPoint(p.Offsets[g].X + x0 + p.X + move.X, p.Offsets[g].Y + baseline - move.Y);
            using var blob = builder.Build();
            if (blob == null) continue;
            if (pass == Pass.Fill) paint.Color = effects.ColorOf(ch) ?? p.Color;
            canvas.DrawText(blob, 0, 0, paint);
        }
    }

    static void DrawSprite(SKCanvas canvas, TextPiece p, float x0, float baseline, SKPaint paint, Pass pass, string? spriteSet)
    {
        if (p.Sprite == null) return;
        // A label's own set of inline pictures comes first; a name it lacks is looked up among all of them.
        if (!(spriteSet is { Length: > 0 } && InlineSprites.TryGet(spriteSet + "/" + p.Sprite, out var image)) && !InlineSprites.TryGet(p.Sprite, out image)) return;
        var side = p.Width;
        // Sits on the baseline and dips a little below it, as a capital with a descender would.
        var bottom = baseline + side * 0.12f;
        var aspect = image.Width / (float)Math.Max(1, image.Height);
        var drawW = aspect >= 1 ? side : side * aspect;
        var drawH = aspect >= 1 ? side / aspect : side;
        var x = x0 + p.X + (side - drawW) * 0.5f;
        var rect = new SKRect(x, bottom - drawH, x + drawW, bottom);
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        if (pass == Pass.Fill)
        {
            canvas.DrawImage(image, rect, sampling);
        }
        else if (pass == Pass.Shadow)
        {
            using var tint = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(paint.Color, SKBlendMode.SrcIn), MaskFilter = paint.MaskFilter };
            canvas.DrawImage(image, rect, sampling, tint);
        }
    }

    static int VerticalAlign(TextAnchor a) => (int)a / 3;

    static float LineX(TextAnchor a, float rectW, float lineW) => ((int)a % 3) switch
    {
        0 => 0f,
        1 => (rectW - lineW) * 0.5f,
        _ => rectW - lineW,
    };
}
