using Ropeburn.Content.Kits.Pictures;
using SkiaSharp;

namespace Ropeburn.Content.Sdk;

/// <summary>The round badge that sits on the top edge of the notices before the game: a shadow, a white rim and a lit face.</summary>
internal static class NoticeBadge
{
    /// <summary>Draws the badge's disc on a 192-pixel square picture; its face is <paramref name="face"/>, lit from above.</summary>
    public static void DrawDisc(SKCanvas c, SKColor face)
    {
        using (var shadow = PictureCanvas.Fill(Palette.WithAlpha(Palette.Ink, 0.35f)))
            c.DrawCircle(96, 104, 84, shadow);
        using (var rim = PictureCanvas.Fill(SKColors.White))
            c.DrawCircle(96, 94, 84, rim);
        using var paint = PictureCanvas.Fill(face);
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 20), new SKPoint(0, 170), [Palette.Lighter(face, 0.25f), Palette.Darker(face, 0.15f)], SKShaderTileMode.Clamp);
        c.DrawCircle(96, 94, 72, paint);
    }
}
