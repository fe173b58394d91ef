using System.Numerics;
using Ropeburn.Platform.Rendering;
using SkiaSharp;

namespace Ropeburn.Content.Kits.Pictures;

/// <summary>
/// Rounded slab buttons with a darker lip underneath, as 9-slice sprites. All three states share one size
/// and one set of borders, so a button that is pressed sinks onto its lip without moving its layout.
/// </summary>
public static class ButtonArt
{
    public const int Width = 128;
    public const int Height = 128;
    private const float Radius = 30f;
    private const float Lip = 12f;             // the slab's visible thickness at rest
    private const float PressedLip = 4f;       // what is left of it when held down
    private const float Margin = 4f;           // room for the soft shadow
    private const float HoverLighten = 0.14f;

    /// <summary>Borders that keep the corners and lip unstretched: left, bottom, right, top.</summary>
    public static readonly Vector4 Border = new(Radius + Margin + 2, Radius + Lip + Margin + 2, Radius + Margin + 2, Radius + Margin + 2);

    public static Sprite Slab(SKColor face, ButtonState state, string? name = null) =>
        PictureCanvas.Sprite(name ?? $"Button{face}{state}", Width, Height, c => Draw(c, face, state), Border);

    /// <summary>Draws a slab of any size; the button of the sprite is this at 128 × 128.</summary>
    public static void Draw(SKCanvas c, SKColor face, ButtonState state, float width = Width, float height = Height)
    {
        var lip = state == ButtonState.Pressed ? PressedLip : Lip;
        var sink = Lip - lip;
        var top = Margin + sink;
        var faceColor = state == ButtonState.Hover ? Palette.Lighter(face, HoverLighten) : state == ButtonState.Pressed ? Palette.Darker(face, 0.06f) : face;
        var body = new SKRect(Margin, top, width - Margin, height - Margin);
        using (var shadow = PictureCanvas.Fill(Palette.WithAlpha(Palette.Ink, 0.35f)))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f);
            c.DrawRoundRect(new SKRect(body.Left, body.Top + 2, body.Right, body.Bottom + 1.5f), Radius, Radius, shadow);
        }
        using (var lipPaint = PictureCanvas.Fill(Palette.Darker(face, 0.38f)))
            c.DrawRoundRect(body, Radius, Radius, lipPaint);
        var faceRect = new SKRect(body.Left, body.Top, body.Right, body.Bottom - lip);
        using (var facePaint = PictureCanvas.Fill(faceColor))
        {
            facePaint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, faceRect.Top), new SKPoint(0, faceRect.Bottom),
                [Palette.Lighter(faceColor, 0.18f), faceColor], SKShaderTileMode.Clamp);
            c.DrawRoundRect(faceRect, Radius, Radius, facePaint);
        }
        // A glossy band across the upper half: the toy-plastic look.
        var gloss = new SKRect(faceRect.Left + 10, faceRect.Top + 6, faceRect.Right - 10, faceRect.Top + faceRect.Height * 0.42f);
        using (var glossPaint = PictureCanvas.Fill(Palette.WithAlpha(SKColors.White, state == ButtonState.Pressed ? 0.12f : 0.24f)))
            c.DrawRoundRect(gloss, Radius * 0.6f, Radius * 0.6f, glossPaint);
        using var rim = PictureCanvas.Stroke(Palette.WithAlpha(Palette.Darker(face, 0.5f), 0.55f), 2f);
        c.DrawRoundRect(body, Radius, Radius, rim);
    }
}
