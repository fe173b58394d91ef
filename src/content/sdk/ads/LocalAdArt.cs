using System.Numerics;
using Ropeburn.Content.Kits.Pictures;
using Ropeburn.Platform.Rendering;
using Ropeburn.StandIns.Sdk.Ads;
using SkiaSharp;

namespace Ropeburn.Content.Sdk.Ads;

/// <summary>The game's own pictures for the local ad screen, so the placeholder is plainly ours and plainly a placeholder.</summary>
public static class LocalAdArt
{
    public static LocalAdSkin Skin() => new()
    {
        Panel = PanelArt.Panel(),
        CloseButton = ButtonArt.Slab(Palette.Lighter(Palette.Ink, 0.12f), ButtonState.Normal, "AdClose"),
        Stamp = PanelArt.Pill(Palette.Coin),
        CautionTape = CautionTape(),
        RewardedIcon = IconArt.Sprite(Icon.Video, 192),
        InterstitialIcon = IconArt.Sprite(Icon.Star, 192),
        Track = PanelArt.Pill(Palette.WithAlpha(Palette.Ink, 0.16f)),
        TrackFill = PanelArt.Pill(Palette.Video),
        Ring = Ring(),
    };

    /// <summary>Yellow and ink stripes, as on a site that is not finished yet.</summary>
    private static Sprite CautionTape() => PictureCanvas.Sprite("AdCautionTape", 1024, 32, static c =>
    {
        using var back = PictureCanvas.Fill(Palette.Coin);
        c.DrawRoundRect(new SKRect(0, 0, 1024, 32), 8, 8, back);
        using var stripe = PictureCanvas.Fill(Palette.Ink);
        c.Save();
        c.ClipRoundRect(new SKRoundRect(new SKRect(0, 0, 1024, 32), 8, 8), antialias: true);
        for (var x = -32f; x < 1056f; x += 40f)
        {
            using var path = new SKPath();
            path.MoveTo(x, 32);
            path.LineTo(x + 20, 32);
            path.LineTo(x + 40, 0);
            path.LineTo(x + 20, 0);
            path.Close();
            c.DrawPath(path, stripe);
        }
        c.Restore();
    }, new Vector4(10, 0, 10, 0));

    /// <summary>An ink disc with a coin-yellow rim, behind the count-down's number.</summary>
    private static Sprite Ring() => PictureCanvas.Sprite("AdRing", 96, 96, static c =>
    {
        using var disc = PictureCanvas.Fill(Palette.WithAlpha(Palette.Ink, 0.9f));
        c.DrawCircle(48, 48, 44, disc);
        using var rim = PictureCanvas.Stroke(Palette.Coin, 5f);
        c.DrawCircle(48, 48, 41, rim);
    });
}
