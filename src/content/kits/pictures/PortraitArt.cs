/*
 * Paints a character badge from a look made of colour indices and style choices. Draw scales the
 * canvas so that all coordinates lie in a 100-unit box, clips to a disc, and paints from back to
 * front, each layer covering the one before. Face, Back, HairOnTop and Hat draw on that same
 * canvas and rely on the scale and clip Draw has set, so they only make sense when called from
 * inside it. Sprite runs Draw on a fresh bitmap and wraps the result.
 */
using Ropeburn.Platform.Rendering;
using SkiaSharp;

namespace Ropeburn.Content.Kits.Pictures;

/// <summary>Draws a <see cref="PortraitLook"/> as a round cartoon badge: backdrop, shoulders, head, face, hair and hat.</summary>
public static class PortraitArt
{
    /// <summary>
    /// A look stores positions in these four arrays, so reordering one recolours existing looks.
    /// Draw does not check the indices: a skin of 6 throws, because the tones run from 0 to 5.
    /// </summary>
    public static readonly SKColor[] SkinTones = [.. new[] { "#FFDBC1", "#F2C29B", "#D99E6F", "#B57848", "#8A5634", "#5E3A22" }.Select(SKColor.Parse)];
    public static readonly SKColor[] HairColors = [.. new[] { "#2B1E16", "#6B3E1F", "#C8862B", "#F2D36B", "#D9482B", "#8E95A3", "#4A6CF7" }.Select(SKColor.Parse)];
    public static readonly SKColor[] ShirtColors = [.. new[] { "#FF4D4D", "#3B9CFF", "#3CCB5A", "#FFC531", "#8A4FE0", "#FF8A1F", "#17B8A6" }.Select(SKColor.Parse)];
    public static readonly SKColor[] BackdropColors = [.. new[] { "#FFE1A8", "#BDE3FF", "#C9F2C7", "#FFC9D9", "#E3D4FF" }.Select(SKColor.Parse)];

    public static Sprite Sprite(PortraitLook look, int size = 256) =>
        PictureCanvas.Sprite("Portrait", size, size, c => Draw(c, look, size));

    public static void Draw(SKCanvas c, PortraitLook s, float size)
    {
        // Two nested saves: this one holds the scale, the inner one the disc clip. The clip is
        // dropped before the rings are drawn, while the scale stays until the end.
        c.Save();
        c.Scale(size / 100f);
        using var disc = IconStyle.Circle(50, 50, 46);
        using (var back = PictureCanvas.Fill(BackdropColors[s.Backdrop]))
        {
            // The light spot sits behind the head, above the centre. The foot of the disc, at y =
            // 96, is 61 units from it, just past the radius, and so has the plain backdrop colour.
            back.Shader = SKShader.CreateRadialGradient(new SKPoint(50, 35), 60, [Palette.Lighter(BackdropColors[s.Backdrop], 0.5f), BackdropColors[s.Backdrop]], SKShaderTileMode.Clamp);
            c.DrawPath(disc, back);
        }
        c.Save();
        c.ClipPath(disc, antialias: true);
        var skin = SkinTones[s.Skin];
        var hair = HairColors[s.HairColor];
        // The shirt runs down to y = 120, outside the box; the disc clip cuts it so that only the
        // shoulders show.
        using (var shirt = IconStyle.RoundRect(16, 78, 84, 120, 22)) IconStyle.Shape(c, shirt, ShirtColors[s.Shirt], glint: false);
        using (var neck = IconStyle.RoundRect(42, 66, 58, 84, 6)) IconStyle.Shape(c, neck, Palette.Darker(skin, 0.12f), glint: false);
        // Long hair needs two layers: this one must come before ears and head to hang behind them,
        // and HairOnTop adds the front.
        if (s.Hair == PortraitHair.Long) Back(c, hair);
        using (var ears = new SKPath())
        {
            // The ears are centred on the head's left and right edges (x = 27 and 73), so the head
            // drawn next hides their inner halves.
            ears.AddCircle(27, 52, 7);
            ears.AddCircle(73, 52, 7);
            IconStyle.Shape(c, ears, skin, glint: false);
        }
        using (var head = new SKPath())
        {
            head.AddOval(new SKRect(27, 24, 73, 78));
            IconStyle.Shape(c, head, skin, glint: false);
        }
        Face(c, s, skin);
        // Under a hat only the hair at the sides shows: tall styles would poke through the crown.
        HairOnTop(c, s.Hat != PortraitHat.None && s.Hair is PortraitHair.Mohawk or PortraitHair.Bun or PortraitHair.Spiky ? PortraitHair.Short : s.Hair, hair);
        // The hat colour is taken three places after the shirt's, wrapping round: shirt 5 gives 8
        // % 7 = 1. With seven colours the two indices never meet.
        Hat(c, s.Hat, ShirtColors[(s.Shirt + 3) % ShirtColors.Length]);
        c.Restore();
        // The white ring covers radii 43.5 to 48.5 and hides the clipped edge. The ink ring
        // overlaps it and ends at 49.75, just inside the box.
        using var ring = PictureCanvas.Stroke(SKColors.White, 5f);
        c.DrawPath(disc, ring);
        using var outer = PictureCanvas.Stroke(Palette.Ink, 2.5f);
        c.DrawCircle(50, 50, 48.5f, outer);
        c.Restore();
    }

    private static void Face(SKCanvas c, PortraitLook s, SKColor skin)
    {
        using var ink = PictureCanvas.Fill(Palette.Ink);
        using var white = PictureCanvas.Fill(SKColors.White);
        using var line = PictureCanvas.Stroke(Palette.Ink, 2.6f);
        using var cheek = PictureCanvas.Fill(Palette.WithAlpha(SKColor.Parse("#FF7A7A"), 0.35f));
        c.DrawCircle(36, 60, 5, cheek);
        c.DrawCircle(64, 60, 5, cheek);
        if (s.Freckles)
        {
            using var freckle = PictureCanvas.Fill(Palette.Darker(skin, 0.35f));
            foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(34, 57), (37, 59), (33, 61), (66, 57), (63, 59), (67, 61)]) c.DrawCircle(x, y, 0.9f, freckle);
        }
        // Both eyes share one block, with x as the eye's centre; only the angry brow has to be
        // mirrored by side.
        foreach (var x in (ReadOnlySpan<float>)[40f, 60f])
        {
            switch (s.Eyes)
            {
                case PortraitEyes.Round:
                    c.DrawOval(new SKRect(x - 5, 44, x + 5, 56), white);
                    c.DrawOval(new SKRect(x - 5, 44, x + 5, 56), line);
                    // The pupil is shifted the same way in both eyes, so they look in one
                    // direction.
                    c.DrawCircle(x + 1, 51, 2.8f, ink);
                    break;
                case PortraitEyes.Sleepy:
                    c.DrawLine(x - 5, 51, x + 5, 51, line);
                    // Skia measures angles clockwise from the right, so this sweep is the lower
                    // half of the oval. Its ends meet the lid line at y = 51.
                    c.DrawArc(new SKRect(x - 5, 46, x + 5, 56), 0, 180, false, line);
                    break;
                case PortraitEyes.Angry:
                    c.DrawCircle(x, 51, 3.2f, ink);
                    // The brow drops towards the nose: for x = 40 it runs from (34, 42) to (46,
                    // 46), and for x = 60 from (66, 42) to (54, 46).
                    var inner = x < 50 ? x + 6 : x - 6;
                    c.DrawLine(x < 50 ? x - 6 : x + 6, 42, inner, 46, line);
                    break;
            }
        }
        using var nose = PictureCanvas.Fill(Palette.Darker(skin, 0.15f));
        c.DrawOval(new SKRect(46, 55, 54, 62), nose);
        switch (s.Mouth)
        {
            case PortraitMouth.Grin:
                using (var m = new SKPath())
                {
                    m.MoveTo(40, 66);
                    m.QuadTo(50, 76, 60, 66);
                    // Closing the path adds the straight upper edge, which the outline needs; the
                    // smirk stays open because it is only a stroke.
                    m.Close();
                    c.DrawPath(m, white);
                    c.DrawPath(m, line);
                }
                break;
            case PortraitMouth.Smirk:
                using (var m = new SKPath())
                {
                    m.MoveTo(42, 68);
                    m.QuadTo(52, 71, 59, 65);
                    c.DrawPath(m, line);
                }
                break;
            case PortraitMouth.Open:
                c.DrawOval(new SKRect(45, 64, 55, 73), ink);
                using (var tongue = PictureCanvas.Fill(SKColor.Parse("#FF6B81"))) c.DrawOval(new SKRect(47, 68, 53, 73), tongue);
                break;
            case PortraitMouth.Moustache:
                using (var m = new SKPath())
                {
                    m.MoveTo(50, 63);
                    m.CubicTo(44, 60, 36, 64, 35, 69);
                    m.CubicTo(41, 67, 46, 68, 50, 66);
                    m.CubicTo(54, 68, 59, 67, 65, 69);
                    m.CubicTo(64, 64, 56, 60, 50, 63);
                    m.Close();
                    // Uses the look's hair colour directly, so a bald head still gets a coloured
                    // moustache.
                    IconStyle.Shape(c, m, HairColors[s.HairColor], glint: false);
                }
                break;
        }
    }

    private static void Back(SKCanvas c, SKColor hair)
    {
        using var back = IconStyle.RoundRect(22, 30, 78, 86, 20);
        IconStyle.Shape(c, back, Palette.Darker(hair, 0.1f), glint: false);
    }

    private static void HairOnTop(SKCanvas c, PortraitHair style, SKColor hair)
    {
        using var p = new SKPath();
        switch (style)
        {
            case PortraitHair.Bald:
                // Leaves before the shared Shape call below, which paints whatever path the other
                // styles have built.
                return;
            case PortraitHair.Short:
            case PortraitHair.Long:
                p.MoveTo(27, 46);
                p.CubicTo(26, 20, 74, 20, 73, 46);
                p.CubicTo(64, 36, 50, 40, 44, 32);
                p.CubicTo(40, 40, 32, 40, 27, 46);
                break;
            case PortraitHair.Spiky:
                p.MoveTo(27, 44);
                // Seven spikes from x = 27 to 73, with tips alternating between y = 18 and 24. For
                // i = 3, x is 50: the tip is at (47, 24) and the notch after it at (54, 34).
                for (var i = 0; i <= 6; i++)
                {
                    var x = 27 + i * 46 / 6f;
                    p.LineTo(x - 3, 18 + (i % 2) * 6);
                    p.LineTo(x + 4, 34);
                }
                p.LineTo(73, 44);
                p.CubicTo(60, 34, 40, 34, 27, 44);
                break;
            case PortraitHair.Bun:
                // Bun and hair are one path, so the ink lies under both and no outline is drawn
                // where they overlap.
                p.AddCircle(50, 18, 9);
                p.MoveTo(27, 44);
                p.CubicTo(27, 20, 73, 20, 73, 44);
                p.CubicTo(60, 32, 40, 32, 27, 44);
                break;
            case PortraitHair.Mohawk:
                p.MoveTo(44, 36);
                p.CubicTo(42, 16, 46, 8, 50, 6);
                p.CubicTo(54, 8, 58, 16, 56, 36);
                p.Close();
                break;
        }
        IconStyle.Shape(c, p, hair, glint: true);
    }

    private static void Hat(SKCanvas c, PortraitHat hat, SKColor color)
    {
        switch (hat)
        {
            case PortraitHat.None:
                return;
            case PortraitHat.Cap:
                using (var crown = new SKPath())
                {
                    crown.MoveTo(27, 40);
                    crown.CubicTo(26, 16, 74, 16, 73, 40);
                    crown.Close();
                    IconStyle.Shape(c, crown, color);
                }
                // The brim reaches x = 88, well past the head on one side only, which turns the
                // cap to the right.
                using (var brim = IconStyle.RoundRect(48, 36, 88, 44, 4)) IconStyle.Shape(c, brim, Palette.Darker(color, 0.2f), glint: false);
                break;
            case PortraitHat.Cowboy:
                using (var brim = new SKPath())
                {
                    // The brim comes first so that the crown, whose base is at the oval's middle
                    // (y = 37), stands in front of its back half. This hat has fixed browns and
                    // ignores the colour passed in.
                    brim.AddOval(new SKRect(10, 30, 90, 44));
                    IconStyle.Shape(c, brim, SKColor.Parse("#B8793A"), glint: false);
                }
                using (var crown = new SKPath())
                {
                    crown.MoveTo(30, 37);
                    crown.CubicTo(30, 10, 42, 14, 50, 18);
                    crown.CubicTo(58, 14, 70, 10, 70, 37);
                    crown.Close();
                    IconStyle.Shape(c, crown, SKColor.Parse("#C98A47"));
                }
                using (var band = PictureCanvas.Fill(Palette.Ink)) c.DrawRect(new SKRect(31, 31, 69, 35), band);
                break;
            case PortraitHat.Beanie:
                using (var crown = new SKPath())
                {
                    crown.MoveTo(26, 42);
                    crown.CubicTo(24, 10, 76, 10, 74, 42);
                    crown.Close();
                    IconStyle.Shape(c, crown, color);
                }
                // The cuff is drawn after the crown to cover its lower edge at y = 42.
                using (var cuff = IconStyle.RoundRect(24, 34, 76, 44, 4)) IconStyle.Shape(c, cuff, Palette.Darker(color, 0.15f), glint: false);
                using (var pom = IconStyle.Circle(50, 12, 6)) IconStyle.Shape(c, pom, SKColors.White, glint: false);
                break;
            case PortraitHat.Helmet:
                using (var shell = new SKPath())
                {
                    shell.MoveTo(24, 52);
                    shell.CubicTo(20, 8, 80, 8, 76, 52);
                    // From here the outline turns back and arches up to about y = 43, leaving the
                    // face open while the sides reach down over the ears.
                    shell.LineTo(70, 52);
                    shell.CubicTo(66, 40, 34, 40, 30, 52);
                    shell.Close();
                    IconStyle.Shape(c, shell, color);
                    // The clip trims the stripe to the shell's curve. It has to be restored before
                    // the edge is stroked, or the outer half of that line would be cut off.
                    c.Save();
                    c.ClipPath(shell, antialias: true);
                    using (var stripe = PictureCanvas.Fill(SKColors.White)) c.DrawRect(new SKRect(46, 0, 54, 42), stripe);
                    c.Restore();
                    using var edge = PictureCanvas.Stroke(Palette.Ink, 2.5f);
                    c.DrawPath(shell, edge);
                }
                break;
        }
    }
}
