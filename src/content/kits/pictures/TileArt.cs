using System.Numerics;
using Ropeburn.Platform.Rendering;
using SkiaSharp;

namespace Ropeburn.Content.Kits.Pictures;

/// <summary>
/// Garage tiles and their marks: the tile behind a part or paint (plain, selected, locked), the red dot of
/// something new, and the steps of the level's progress bar.
/// </summary>
public static class TileArt
{
    public const int Size = 128;
    private const float Radius = 22f;
    public static readonly Vector4 Border = new(30, 30, 30, 30);

    public static Sprite Tile(bool selected) =>
        PictureCanvas.Sprite(selected ? "TileSelected" : "Tile", Size, Size, c =>
        {
            var r = new SKRect(6, 6, Size - 6, Size - 8);
            using (var shadow = PictureCanvas.Fill(Palette.WithAlpha(Palette.Ink, 0.3f)))
            {
                shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f);
                c.DrawRoundRect(new SKRect(r.Left, r.Top + 3, r.Right, r.Bottom + 3), Radius, Radius, shadow);
            }
            using (var fill = PictureCanvas.Fill(SKColors.White))
            {
                fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom), [SKColors.White, Palette.Panel], SKShaderTileMode.Clamp);
                c.DrawRoundRect(r, Radius, Radius, fill);
            }
            using var rim = PictureCanvas.Stroke(selected ? Palette.Go : Palette.WithAlpha(Palette.Ink, 0.2f), selected ? 7f : 3f);
            c.DrawRoundRect(r, Radius, Radius, rim);
        }, Border);

    /// <summary>
    /// A dark veil with a lock, laid over a tile that is not owned yet. Over a named tile the lock is smaller and sits
    /// on the picture, so that a name of two lines below it stays readable.
    /// </summary>
    public static Sprite LockedVeil(bool named = false) =>
        PictureCanvas.Sprite(named ? "TileLockedNamed" : "TileLocked", Size, Size, c =>
        {
            var r = new SKRect(6, 6, Size - 6, Size - 8);
            using var veil = PictureCanvas.Fill(Palette.WithAlpha(Palette.Ink, 0.55f));
            c.DrawRoundRect(r, Radius, Radius, veil);
            var lockSize = named ? 60f : 80f;
            var lockCentreY = named ? 48f : (Size / 2f) - 2f;
            c.Save();
            c.Translate((Size - lockSize) / 2f, lockCentreY - (lockSize / 2f));
            IconArt.Draw(c, Icon.Lock, lockSize);
            c.Restore();
        }, Border);

    /// <summary>The red dot on something the player has not looked at yet.</summary>
    public static Sprite NewDot(int size = 40) =>
        PictureCanvas.Sprite("NewDot", size, size, c =>
        {
            var r = size / 2f;
            using var rim = PictureCanvas.Fill(SKColors.White);
            c.DrawCircle(r, r, r * 0.95f, rim);
            using var dot = PictureCanvas.Fill(Palette.Danger);
            dot.Shader = SKShader.CreateRadialGradient(new SKPoint(r * 0.8f, r * 0.7f), r, [Palette.Lighter(Palette.Danger, 0.35f), Palette.Danger], SKShaderTileMode.Clamp);
            c.DrawCircle(r, r, r * 0.72f, dot);
        });

    /// <summary>One step of the level's progress: done (go green with a tick), the current one (coin) or still ahead (dim).</summary>
    public static Sprite ProgressStep(int state, int size = 48) =>
        PictureCanvas.Sprite($"ProgressStep{state}", size, size, c =>
        {
            var r = size / 2f;
            var color = state switch { < 0 => Palette.Go, 0 => Palette.Coin, _ => Palette.WithAlpha(SKColors.White, 0.35f) };
            using var ink = PictureCanvas.Fill(Palette.Ink);
            c.DrawCircle(r, r, r * 0.95f, ink);
            using var fill = PictureCanvas.Fill(color);
            c.DrawCircle(r, r, r * 0.72f, fill);
            if (state >= 0) return;
            using var tick = PictureCanvas.Stroke(SKColors.White, r * 0.22f);
            using var path = new SKPath();
            path.MoveTo(r * 0.55f, r * 1.0f);
            path.LineTo(r * 0.88f, r * 1.32f);
            path.LineTo(r * 1.45f, r * 0.7f);
            c.DrawPath(path, tick);
        });
}
