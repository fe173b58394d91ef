/*
 * Draws the settings page's pictures with Skia, each method returning a sprite painted by its own
 * callback. The methods do not depend on one another; SettingsPageView calls them and places the
 * results. Where a picture has an on and an off look, the flag picks both the sprite's name and
 * what is painted, so the two states go by different names.
 */
using System.Numerics;
using Ropeburn.Content.Kits.Pictures;
using Ropeburn.Platform.Rendering;
using SkiaSharp;

namespace Ropeburn.Content.Screens.Menu;

/// <summary>The settings page's pictures: the switch's track in both states, its knob, and the vibration and language icons.</summary>
public static class SettingsArt
{
    /// <summary>
    /// The borders of 46 cover the 4-pixel inset plus the corner radius of 42, so slicing keeps the
    /// round ends in shape when the track is resized.
    /// </summary>
    public static Sprite Track(bool on) => PictureCanvas.Sprite(on ? "SwitchTrackOn" : "SwitchTrackOff", 192, 96, c =>
    {
        var face = on ? Palette.Go : SKColor.Parse("#9AA1B2");
        var r = new SKRect(4, 6, 188, 90);
        // The lip reaches down to 90 but the face drawn over it stops at 84, so 6 pixels of the
        // darker colour show along the bottom and give the track thickness.
        using (var lip = PictureCanvas.Fill(Palette.Darker(face, 0.35f)))
            c.DrawRoundRect(r, 42, 42, lip);
        using (var fill = PictureCanvas.Fill(face))
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 6), new SKPoint(0, 84), [Palette.Darker(face, 0.15f), face], SKShaderTileMode.Clamp);
            c.DrawRoundRect(new SKRect(4, 6, 188, 84), 40, 40, fill);
        }
        using var rim = PictureCanvas.Stroke(Palette.Ink, 4f);
        c.DrawRoundRect(r, 42, 42, rim);
    }, new Vector4(46, 46, 46, 46));

    public static Sprite Knob() => PictureCanvas.Sprite("SwitchKnob", 96, 96, static c =>
    {
        using (var shadow = PictureCanvas.Fill(Palette.WithAlpha(Palette.Ink, 0.35f)))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f);
            // Centred 4 pixels lower than the knob and drawn first, so that only its blurred lower
            // edge shows.
            c.DrawCircle(48, 52, 38, shadow);
        }
        using (var fill = PictureCanvas.Fill(SKColors.White))
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 10), new SKPoint(0, 86), [SKColors.White, SKColor.Parse("#DDE2EA")], SKShaderTileMode.Clamp);
            c.DrawCircle(48, 48, 38, fill);
        }
        using var rim = PictureCanvas.Stroke(Palette.Ink, 4f);
        c.DrawCircle(48, 48, 38, rim);
    });

    /// <summary>A phone with shake lines beside it; without them, and struck through, when vibration is off.</summary>
    public static Sprite Vibration(bool on) => PictureCanvas.Sprite(on ? "VibrationOn" : "VibrationOff", 128, 128, c =>
    {
        // The icon is laid out on a 100-unit square; 1.28 scales that to the 128-pixel canvas.
        c.Scale(1.28f);
        using var phone = new SKPath();
        phone.AddRoundRect(new SKRect(34, 14, 66, 86), 8, 8);
        IconStyle.Shape(c, phone, Palette.Video);
        using var screen = PictureCanvas.Fill(Palette.Lighter(Palette.Video, 0.6f));
        c.DrawRoundRect(new SKRect(40, 22, 60, 70), 3, 3, screen);
        if (on)
        {
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                using var wave = new SKPath();
                // Mirrors one zigzag about the phone's centre at x = 50: side -1 runs between 22
                // and 16, side 1 between 78 and 84. Both stay clear of the body, which spans 34 to
                // 66.
                var x = 50 + (side * 28);
                wave.MoveTo(x, 34);
                wave.LineTo(x + (side * 6), 42);
                wave.LineTo(x, 50);
                wave.LineTo(x + (side * 6), 58);
                wave.LineTo(x, 66);
                IconStyle.Line(c, wave, Palette.Coin, 4f);
            }
        }
        else
        {
            // Drawn after the phone so that the stroke crosses over it.
            using var slash = new SKPath();
            slash.MoveTo(22, 84);
            slash.LineTo(80, 18);
            IconStyle.Line(c, slash, Palette.Danger, 6f);
        }
    });

    /// <summary>A globe with its meridians, for the language button.</summary>
    public static Sprite Globe() => PictureCanvas.Sprite("Globe", 128, 128, static c =>
    {
        c.Scale(1.28f);
        using var ball = new SKPath();
        ball.AddCircle(50, 50, 36);
        IconStyle.Shape(c, ball, Palette.Video);
        using var lines = PictureCanvas.Stroke(Palette.Ink, 4f);
        c.DrawOval(new SKRect(34, 14, 66, 86), lines);
        c.DrawLine(14, 50, 86, 50, lines);
        // At 18 units above and below the centre the radius of 36 leaves a half-width of about 31,
        // so lines from 20 to 80 end just inside the globe's edge.
        c.DrawLine(20, 32, 80, 32, lines);
        c.DrawLine(20, 68, 80, 68, lines);
        c.DrawLine(50, 14, 50, 86, lines);
    });
}
