/*
 * Draws simple shapes with SkiaSharp for the canvas tests to use as sprites. Slab and Disc draw
 * into a bitmap, pass it through ToTexture to get plain RGBA bytes, and add those to the shared UI
 * atlas. Coin returns an SKImage instead, which is what the language preview registers as an
 * inline sprite.
 */
using System.Runtime.InteropServices;
using Ropeburn.Platform.Rendering;
using SkiaSharp;

namespace Ropeburn.Platform.Tests.Ui;

/// <summary>Small pictures drawn for canvas tests: a rounded slab with a darker lip, a coin.</summary>
static class TestArt
{
    public static Texture2D ToTexture(SKBitmap bitmap, string name)
    {
        // Asking for this format makes Skia convert while copying, so the bytes are RGBA with
        // straight alpha whatever the bitmap's own layout is.
        var info = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[bitmap.Width * bitmap.Height * 4];
        // Pinned so the garbage collector cannot move the array while Skia writes through its raw
        // address. The handle is freed even if the copy throws.
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            bitmap.PeekPixels().ReadPixels(info, handle.AddrOfPinnedObject(), bitmap.Width * 4, 0, 0);
        }
        finally
        {
            handle.Free();
        }
        return new Texture2D(bitmap.Width, bitmap.Height, pixels, name);
    }

    /// <summary>A white rounded slab, 64 pixels square, with a darker lower lip; borders of 24 pixels slice it.</summary>
    public static Sprite Slab()
    {
        using var bmp = new SKBitmap(64, 64);
        // The canvas is disposed at the end of this block, before the bitmap's pixels are read.
        using (var c = new SKCanvas(bmp))
        {
            c.Clear(SKColors.Transparent);
            using var lip = new SKPaint { Color = new SKColor(0xC8, 0xC8, 0xC8), IsAntialias = true };
            c.DrawRoundRect(new SKRect(2, 8, 62, 62), 18, 18, lip);
            using var top = new SKPaint { Color = SKColors.White, IsAntialias = true };
            // Drawn over the lip and ending 8 pixels higher, at 54 against 62, so a grey strip
            // shows along the lower edge.
            c.DrawRoundRect(new SKRect(2, 2, 62, 54), 18, 18, top);
        }
        var t = ToTexture(bmp, "slab");
        // The rounded corners end 2 + 18 = 20 pixels in from each side, inside the 24-pixel
        // border, so widening the slab does not stretch them sideways.
        return Ropeburn.Platform.Ui.UiAtlas.Shared.AddSprite(t.Width, t.Height, t.Pixels, new System.Numerics.Vector4(24, 24, 24, 24), "slab");
    }

    public static SKImage Coin()
    {
        using var surface = SKSurface.Create(new SKImageInfo(64, 64));
        surface.Canvas.Clear(SKColors.Transparent);
        using var rim = new SKPaint { Color = new SKColor(0xD9, 0x98, 0x12), IsAntialias = true };
        using var face = new SKPaint { Color = new SKColor(0xFF, 0xC5, 0x31), IsAntialias = true };
        surface.Canvas.DrawCircle(32, 32, 30, rim);
        // Raised 2 pixels, the face leaves 4 pixels of rim above and 8 below.
        surface.Canvas.DrawCircle(32, 30, 24, face);
        // The snapshot stays valid after the surface is disposed on return.
        return surface.Snapshot();
    }

    public static Sprite Disc()
    {
        using var bmp = new SKBitmap(128, 128);
        using (var c = new SKCanvas(bmp))
        {
            c.Clear(SKColors.Transparent);
            using var p = new SKPaint { Color = SKColors.White, IsAntialias = true };
            // A radius of 62 leaves a 2-pixel clear margin for the smoothed edge.
            c.DrawCircle(64, 64, 62, p);
        }
        var t = ToTexture(bmp, "disc");
        return Ropeburn.Platform.Ui.UiAtlas.Shared.AddSprite(t.Width, t.Height, t.Pixels, name: "disc");
    }
}
