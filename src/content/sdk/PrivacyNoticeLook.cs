using Arbolith;
using Ropeburn.Content.Kits.Pictures;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.StandIns.Privacy;
using SkiaSharp;

namespace Ropeburn.Content.Sdk;

/// <summary>
/// The first launch's privacy notice dressed as the game's other windows, like the note before the tracking
/// question: the cream panel that pops in over the dim, a green badge with a shield across its top edge, the
/// title in ink capitals, the notice in the body's colour, and slab buttons with outlined capital captions.
/// </summary>
public static class PrivacyNoticeLook
{
    public const float PopSeconds = 0.35f;

    public static PrivacyPopupSkin Skin() => new()
    {
        Panel = PanelArt.Panel(),
        AcceptButton = ButtonArt.Slab(Palette.Go, ButtonState.Normal, "PrivacyAccept"),
        LinkButton = ButtonArt.Slab(Palette.Video, ButtonState.Normal, "PrivacyLink"),
        Badge = Badge(),
        Dim = new Color(0.06f, 0.08f, 0.15f, 0.62f),
        Body = Color.FromHex("#3A4466"),
        Capitals = true,
        // The texts arrive in the active language; its capitals follow its own rules.
        Culture = static () => Core.Localization?.ActiveLanguage?.CultureInfo,
        PopSeconds = PopSeconds,
    };

    /// <summary>A round green badge with a white rim and a shield that carries a tick: the player's data kept safe.</summary>
    private static Sprite Badge() => PictureCanvas.Sprite("PrivacyBadge", 192, 192, static c =>
    {
        NoticeBadge.DrawDisc(c, Palette.Go);
        using var shield = new SKPath();
        shield.MoveTo(96, 48);
        shield.CubicTo(112, 58, 126, 60, 138, 60);
        shield.CubicTo(138, 100, 124, 128, 96, 144);
        shield.CubicTo(68, 128, 54, 100, 54, 60);
        shield.CubicTo(66, 60, 80, 58, 96, 48);
        shield.Close();
        using (var fill = PictureCanvas.Fill(SKColors.White))
            c.DrawPath(shield, fill);
        using (var edge = PictureCanvas.Stroke(Palette.Ink, 4f))
            c.DrawPath(shield, edge);
        using (var tick = PictureCanvas.Stroke(Palette.Go, 11f))
        {
            tick.StrokeCap = SKStrokeCap.Round;
            tick.StrokeJoin = SKStrokeJoin.Round;
            using var mark = new SKPath();
            mark.MoveTo(76, 96);
            mark.LineTo(91, 111);
            mark.LineTo(117, 80);
            c.DrawPath(mark, tick);
        }
        using var outline = PictureCanvas.Stroke(Palette.Ink, 4f);
        c.DrawCircle(96, 94, 84, outline);
    });
}
