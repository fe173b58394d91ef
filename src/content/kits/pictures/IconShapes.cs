/*
 * Holds the drawing of each icon as fixed coordinates, on a canvas that IconArt.Draw has already
 * scaled and padded. A method builds its paths, passes the main ones to IconStyle.Shape or
 * IconStyle.Line, and adds small details with plain paints. What is drawn later covers what came
 * before, so the order of the calls is part of the design. Parts that should read as one body are
 * merged with path operations first. Wrench and Flag also change the canvas state and restore it
 * before they return.
 */
using SkiaSharp;

namespace Ropeburn.Content.Kits.Pictures;

/// <summary>The design of each icon in a 100 × 100 box, y down.</summary>
internal static class IconShapes
{
    public static void Coin(SKCanvas c)
    {
        // The edge spans y 8 to 96 and the face 8 to 88: they meet at the top, and 8 units of the
        // darker edge show below as the coin's thickness.
        using var edge = IconStyle.Circle(50, 52, 44);
        IconStyle.Shape(c, edge, Palette.Darker(Palette.Coin, 0.15f), glint: false);
        using var face = IconStyle.Circle(50, 48, 40);
        IconStyle.Shape(c, face, Palette.Coin);
        using var ring = PictureCanvas.Stroke(Palette.Darker(Palette.Coin, 0.25f), 4f);
        c.DrawCircle(50, 48, 30, ring);
        using var star = IconStyle.Star(50, 49, 20, 9);
        using var starPaint = PictureCanvas.Fill(Palette.Lighter(Palette.Coin, 0.55f));
        c.DrawPath(star, starPaint);
        using var starEdge = PictureCanvas.Stroke(Palette.Darker(Palette.Coin, 0.3f), 2.5f);
        c.DrawPath(star, starEdge);
    }

    public static void Video(SKCanvas c)
    {
        using var body = IconStyle.RoundRect(6, 26, 70, 78, 12);
        IconStyle.Shape(c, body, Palette.Video);
        using var lens = new SKPath();
        // The lens starts on the body's right side, x = 70, and flares from 16 to 44 units high
        // around y = 52, the middle of the body.
        lens.MoveTo(70, 44);
        lens.LineTo(94, 30);
        lens.LineTo(94, 74);
        lens.LineTo(70, 60);
        lens.Close();
        IconStyle.Shape(c, lens, Palette.Darker(Palette.Video, 0.1f), glint: false);
        using var play = new SKPath();
        play.MoveTo(29, 39);
        play.LineTo(50, 52);
        play.LineTo(29, 65);
        play.Close();
        using var white = PictureCanvas.Fill(SKColors.White);
        // The effect rounds the triangle's corners as it is painted; the path itself stays sharp.
        white.PathEffect = SKPathEffect.CreateCorner(3);
        c.DrawPath(play, white);
    }

    public static void Lock(SKCanvas c)
    {
        using var shackle = new SKPath();
        shackle.MoveTo(30, 48);
        shackle.LineTo(30, 32);
        // Half a turn from the left side over the top to the right. With the last argument false
        // the arc joins the left leg instead of starting a new contour.
        shackle.ArcTo(new SKRect(30, 10, 70, 50), 180, 180, false);
        shackle.LineTo(70, 48);
        IconStyle.Line(c, shackle, Palette.Steel, 10);
        // Drawn after the shackle, whose legs end at y = 48, so the body's top at 44 hides their
        // ends.
        using var body = IconStyle.RoundRect(16, 44, 84, 94, 12);
        IconStyle.Shape(c, body, Palette.Coin);
        using var hole = new SKPath();
        hole.AddCircle(50, 64, 7);
        // The slot overlaps the circle and runs clockwise like it, so the path's default winding
        // rule fills the overlap; wound the other way, the two would cancel there and leave a gap.
        hole.MoveTo(46, 66);
        hole.LineTo(54, 66);
        hole.LineTo(56, 80);
        hole.LineTo(44, 80);
        hole.Close();
        using var ink = PictureCanvas.Fill(Palette.Ink);
        c.DrawPath(hole, ink);
    }

    public static void StarIcon(SKCanvas c)
    {
        using var star = IconStyle.Star(50, 54, 47, 21);
        using var rounded = new SKPath();
        // Bakes the rounding into a new path, because IconStyle.Shape is given a path and not a
        // paint that could carry the effect.
        using (var corner = SKPathEffect.CreateCorner(6))
        using (var p = new SKPaint { PathEffect = corner })
            p.GetFillPath(star, rounded);
        IconStyle.Shape(c, rounded, Palette.Coin);
    }

    public static void Wrench(SKCanvas c)
    {
        c.Save();
        // The wrench is designed upright and turned 45° clockwise about the box's centre, which
        // takes the head to the upper right.
        c.RotateDegrees(45, 50, 50);
        using var handle = IconStyle.RoundRect(41, 38, 59, 100, 9);
        using var head = IconStyle.Circle(50, 24, 22);
        // Begins at -4, above the head's top at 2, so the cut opens the jaw at the rim; it ends at
        // the head's centre.
        using var notch = IconStyle.RoundRect(42, -4, 58, 24, 3);
        using var jaw = head.Op(notch, SKPathOp.Difference);
        // The handle reaches 8 units into the head, and the union removes the edges between them,
        // so the wrench has one contour.
        using var whole = jaw.Op(handle, SKPathOp.Union);
        IconStyle.Shape(c, whole, Palette.Steel);
        c.Restore();
    }

    public static void SprayCan(SKCanvas c)
    {
        using var body = IconStyle.RoundRect(26, 32, 66, 96, 10);
        IconStyle.Shape(c, body, Palette.Danger);
        using var band = PictureCanvas.Fill(Palette.Lighter(Palette.Danger, 0.7f));
        c.DrawRect(new SKRect(26, 52, 66, 66), band);
        // The cap reaches 2 units down over the body, and the nozzle 2 over the cap, so no gap
        // opens between the parts.
        using var cap = IconStyle.RoundRect(33, 16, 59, 34, 5);
        IconStyle.Shape(c, cap, Palette.Steel, glint: false);
        using var nozzle = IconStyle.RoundRect(40, 8, 52, 18, 3);
        IconStyle.Shape(c, nozzle, Palette.Ink, glint: false);
        using var mist = PictureCanvas.Fill(Palette.Go);
        // Each entry is a centre x, centre y and radius; the drops lie to the right of the nozzle,
        // which ends at x = 52.
        foreach (var (x, y, r) in (ReadOnlySpan<(float, float, float)>)[(66, 10, 4), (76, 6, 3), (78, 16, 5), (88, 10, 3.5f), (90, 22, 4), (72, 22, 3)])
            c.DrawCircle(x, y, r, mist);
    }

    public static void Fuel(SKCanvas c)
    {
        using var body = IconStyle.RoundRect(14, 14, 62, 94, 9);
        IconStyle.Shape(c, body, Palette.Danger);
        using var window = IconStyle.RoundRect(22, 24, 54, 46, 5);
        using var white = PictureCanvas.Fill(Palette.Panel);
        c.DrawPath(window, white);
        using var hose = new SKPath();
        hose.MoveTo(62, 30);
        // The last control point lies straight above the end, so the hose arrives vertically and
        // runs smoothly into the line, whose end the gun then covers.
        hose.CubicTo(90, 30, 84, 62, 84, 72);
        hose.LineTo(84, 78);
        IconStyle.Line(c, hose, Palette.Ink, 6);
        using var gun = IconStyle.RoundRect(76, 72, 92, 90, 4);
        IconStyle.Shape(c, gun, Palette.Steel, glint: false);
        using var drop = new SKPath();
        drop.MoveTo(38, 56);
        // Two curves mirrored about x = 38, the middle of the pump's body.
        drop.CubicTo(46, 66, 46, 74, 38, 78);
        drop.CubicTo(30, 74, 30, 66, 38, 56);
        using var dropPaint = PictureCanvas.Fill(Palette.Coin);
        c.DrawPath(drop, dropPaint);
    }

    public static void Gear(SKCanvas c)
    {
        using var gear = new SKPath();
        const int teeth = 8;
        for (var i = 0; i < teeth * 4; i++)
        {
            var a = MathF.Tau * i / (teeth * 4) - MathF.PI / 2;
            // Four corners make one tooth of 45°: two on the outer radius, two on the inner.
            // Corners 0 and 1 are the tip, and the step from 1 to 2 is a sloping flank.
            var r = i % 4 is 0 or 1 ? 46f : 33f;
            var p = new SKPoint(50 + MathF.Cos(a) * r, 50 + MathF.Sin(a) * r);
            if (i == 0) gear.MoveTo(p);
            else gear.LineTo(p);
        }
        gear.Close();
        using var hole = IconStyle.Circle(50, 50, 14);
        // Cut out rather than painted over, so the background shows through the hole.
        using var ring = gear.Op(hole, SKPathOp.Difference);
        using var rounded = new SKPath();
        using (var corner = SKPathEffect.CreateCorner(1.5f))
        using (var p = new SKPaint { PathEffect = corner })
            p.GetFillPath(ring, rounded);
        IconStyle.Shape(c, rounded, Palette.Steel);
    }

    public static void Speaker(SKCanvas c, bool muted)
    {
        using var cone = new SKPath();
        cone.MoveTo(10, 38);
        cone.LineTo(28, 38);
        cone.LineTo(50, 18);
        cone.LineTo(50, 82);
        cone.LineTo(28, 62);
        cone.LineTo(10, 62);
        cone.Close();
        using var rounded = new SKPath();
        using (var corner = SKPathEffect.CreateCorner(4))
        using (var p = new SKPaint { PathEffect = corner })
            p.GetFillPath(cone, rounded);
        IconStyle.Shape(c, rounded, SKColors.White);
        if (muted)
        {
            using var x = new SKPath();
            x.MoveTo(64, 36);
            x.LineTo(90, 64);
            // A second MoveTo keeps the two strokes of the cross separate.
            x.MoveTo(90, 36);
            x.LineTo(64, 64);
            IconStyle.Line(c, x, Palette.Danger, 7);
            // The cross takes the place of the sound waves.
            return;
        }
        for (var i = 0; i < 2; i++)
        {
            using var wave = new SKPath();
            var r = 16f + i * 14f;
            // Quarter circles facing right, from -45° to 45° about (50, 50); radii 16 and 30 reach
            // x = 66 and 80.
            wave.AddArc(new SKRect(50 - r, 50 - r, 50 + r, 50 + r), -45, 90);
            IconStyle.Line(c, wave, SKColors.White, 6);
        }
    }

    public static void Flag(SKCanvas c)
    {
        using var pole = new SKPath();
        pole.MoveTo(20, 10);
        pole.LineTo(20, 94);
        IconStyle.Line(c, pole, Palette.Steel, 6);
        using var cloth = new SKPath();
        cloth.MoveTo(22, 12);
        cloth.CubicTo(44, 2, 62, 22, 88, 12);
        cloth.LineTo(88, 56);
        cloth.CubicTo(62, 66, 44, 46, 22, 56);
        cloth.Close();
        IconStyle.Shape(c, cloth, SKColors.White, glint: false);
        // Chequers clipped to the waving cloth.
        c.Save();
        c.ClipPath(cloth, antialias: true);
        using var ink = PictureCanvas.Fill(Palette.Ink);
        for (var row = 0; row < 4; row++)
            for (var col = 0; col < 6; col++)
                if ((row + col) % 2 == 0) c.DrawRect(new SKRect(22 + col * 11, 4 + row * 14 + MathF.Sin(col) * 4, 33 + col * 11, 18 + row * 14 + MathF.Sin(col) * 4), ink);
        c.Restore();
        // The squares cover the inner half of an outline on the cloth's edge, so it is stroked
        // again, and after the restore, or the clip would cut off its outer half.
        using var edge = PictureCanvas.Stroke(Palette.Ink, 4);
        c.DrawPath(cloth, edge);
    }

    public static void Hand(SKCanvas c)
    {
        using var finger = IconStyle.RoundRect(38, 4, 56, 60, 9);
        using var palm = IconStyle.RoundRect(30, 40, 80, 94, 16);
        using var thumb = IconStyle.RoundRect(14, 52, 44, 68, 8);
        using var knuckles = new SKPath();
        knuckles.AddRoundRect(new SKRect(54, 36, 68, 62), 7, 7);
        knuckles.AddRoundRect(new SKRect(66, 40, 80, 64), 7, 7);
        // The parts overlap and are merged step by step, so that the outline runs around the whole
        // hand and not around each finger.
        using var a = finger.Op(palm, SKPathOp.Union);
        using var b = a.Op(thumb, SKPathOp.Union);
        using var hand = b.Op(knuckles, SKPathOp.Union);
        IconStyle.Shape(c, hand, SKColors.White);
        using var crease = PictureCanvas.Stroke(Palette.WithAlpha(Palette.Ink, 0.4f), 3f);
        // The union removed the edges between the fingers; these lines mark them again, in the
        // middle of the overlaps at x 54 to 56 and 66 to 68.
        c.DrawLine(55, 62, 55, 72, crease);
        c.DrawLine(67, 64, 67, 72, crease);
    }
}
