/*
 * Checks how a promo creative is laid out on screen and which pictures and clips are refused for
 * their size. Draw and Rewarded run through FreshGame.Run: each starts the game loop, writes a
 * creative into a new data folder, lets CreativeOverlay show it, runs three frames and then finds
 * scene objects by name to measure them. The tests of the size limits call PictureLimits and
 * VideoClip directly, without a game loop.
 */
using System.Globalization;
using Ropeburn.Game.Tests.Framework;
using Ropeburn.Game.Tests.Screens.Fit;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;
using Ropeburn.Platform.Web;
using Ropeburn.StandIns.CrossPromo;
using Ropeburn.TestSupport;
using Ropeburn.TestSupport.Promo;

namespace Ropeburn.Game.Tests.CrossPromo;

public class WebViewStandInTests
{
    [Theory]
    [InlineData("picture")]
    [InlineData("clip")]
    [InlineData("not-a-picture")]
    [InlineData("huge-gif")]
    [InlineData("huge-png")]
    public void A_creative_keeps_its_shape_and_a_file_that_cannot_be_decoded_shows_a_card(string kind) =>
        FreshGame.Run(typeof(WebViewStandInTests), nameof(Draw), kind);

    public static void Draw(string kind)
    {
        GameLoop.Start();
        using var log = new LogCapture();
        // The name has no extension, so it gives no hint of the format; the bytes alone decide
        // what can be drawn.
        var file = Path.Combine(FreshGame.NewDataFolder(), "creative");
        File.WriteAllBytes(file, kind switch
        {
            "picture" => PromoCreatives.InterstitialPng(),
            "clip" => PromoCreatives.Clip(480, 270, "CLIP", 4),
            // A hundred bytes that declare a gigabyte of pixels, and a PNG that declares 1.6 GB.
            "huge-gif" => OversizedCreatives.Gif(16000, 16000),
            "huge-png" => OversizedCreatives.Png(20000, 20000),
            _ => "<html>not a picture</html>"u8.ToArray(),
        });
        var view = CreativeOverlay.Create(CreativeKind.Interstitial, "id", file);
        Frames.Run(3);
        var card = kind is "not-a-picture" or "huge-gif" or "huge-png";
        Assert.Equal(!card, view.Decoded);
        // Only the two oversized files are logged as refused. The HTML text also ends as a card,
        // but without that warning.
        Assert.Equal(kind.StartsWith("huge", StringComparison.Ordinal) ? 1 : 0, log.Count(LogSeverity.Warning, "refused"));
        var creative = (RectTransform)SceneObject.Find("CrossPromoCreative")!.Transform;
        var size = creative.Rect.Size;
        // Both quotients are about 1.778, so with the 2% tolerance the accepted ratio runs from
        // about 1.742 to 1.813 for card and creative alike.
        var expected = card ? 480f / 270f : 16f / 9f;
        Assert.InRange(size.X / size.Y, expected * 0.98f, expected * 1.02f);
    }

    // The bound counts every frame of an animation; a still picture up to 4096 a side passes.
    [Theory]
    [InlineData(4096, 4096, 1, true)]
    [InlineData(4097, 16, 1, false)]
    [InlineData(16, 4097, 1, false)]
    [InlineData(4096, 4096, 2, false)]
    [InlineData(768, 288, 40, true)]
    [InlineData(1024, 1024, 17, false)]
    public void A_picture_is_refused_beyond_4096_a_side_or_16_megapixels_in_all_its_frames(int width, int height, int frames, bool allowed) =>
        Assert.Equal(allowed, PictureLimits.Refusal(width, height, frames, "creative") is null);

    /// <summary>
    /// 16000 x 16000 is 256,000,000 pixels against a bound of 4096 x 4096 = 16,777,216. The
    /// constructor does not throw; it reports the refusal through Problem.
    /// </summary>
    [Fact]
    public void A_clip_that_declares_too_many_pixels_is_not_played() =>
        Assert.Contains("declares", new Ropeburn.Platform.Video.VideoClip("square.gif", OversizedCreatives.Gif(16000, 16000)).Problem, StringComparison.Ordinal);

    // From 4:3 to 21:9 and on a large screen: the caption fits the window and keeps clear of the creative and the
    // close control, and the creative is never blown up past its own pixels.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1680, 720)]
    [InlineData(800, 450)]
    [InlineData(3840, 2160)]
    public void A_rewarded_creative_keeps_its_caption_and_close_control_apart_inside_the_window(int width, int height) =>
        FreshGame.Run(typeof(WebViewStandInTests), nameof(Rewarded), width.ToString(CultureInfo.InvariantCulture), height.ToString(CultureInfo.InvariantCulture));

    public static void Rewarded(string width, string height)
    {
        GameLoop.Start();
        // The window gets its size before the overlay exists, so the overlay is laid out for that
        // size from its first frame.
        Screen.SetSize(int.Parse(width, CultureInfo.InvariantCulture), int.Parse(height, CultureInfo.InvariantCulture));
        var file = Path.Combine(FreshGame.NewDataFolder(), "creative");
        File.WriteAllBytes(file, PromoCreatives.Clip(960, 540, "WIN", 2));
        CreativeOverlay.Create(CreativeKind.Rewarded, "id", file);
        Frames.Run(3);
        // Reads the rectangle at the moment of the call, so it is only useful once the frames
        // above have run the layout.
        Rect At(string name) => ((RectTransform)SceneObject.Find(name)!.Transform).ScreenRect;
        var window = new Rect(0, 0, Screen.Width, Screen.Height);
        var (caption, close, creative) = (At("CrossPromoCountdown"), At("CrossPromoCloseButton"), At("CrossPromoCreative"));
        // The comparisons are inclusive: an element that touches the window's edge still counts as
        // inside.
        foreach (var (name, rect) in (ReadOnlySpan<(string, Rect)>)[("caption", caption), ("close control", close), ("creative", creative)])
            Assert.True(rect.X >= window.X && rect.XMax <= window.XMax && rect.Y >= window.Y && rect.YMax <= window.YMax, $"the {name} leaves the window");
        // Three elements form three pairs, and each pair is checked once here and in the next two
        // lines.
        Assert.False(caption.Overlaps(creative), "the caption lies on the creative");
        Assert.False(caption.Overlaps(close), "the caption runs into the close control");
        Assert.False(close.Overlaps(creative), "the close control covers the creative");
        // The clip is 960 wide; the extra half pixel allows for rounding, and the lower bound
        // catches a creative collapsed to nothing. The 3840 x 2160 window has room for far more,
        // so it is the case that would show any upscaling.
        Assert.InRange(creative.Width, 1f, 960.5f);
        var faults = new List<string>();
        Assert.Equal(1, LabelFit.Measure("rewarded", faults));
        Assert.Empty(faults);
    }
}
