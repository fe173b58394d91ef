using System.Globalization;
using System.Numerics;
using Ropeburn.Platform.Rendering;
using Ropeburn.Platform.Ui;
using Ropeburn.TestSupport;
using static Ropeburn.Platform.Tests.Ui.UiFixture;

namespace Ropeburn.Platform.Tests.Ui;

/// <summary>A window of any shape shows the game in a safe area of 4:3 to 21:9, with bars beyond it that take no input.</summary>
public class SafeAreaTests
{
    [Theory]
    // In range, the window is the safe area.
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(1024, 768, 0, 0, 1024, 768)]
    [InlineData(1680, 720, 0, 0, 1680, 720)]
    // Taller than 4:3: bars above and below.
    [InlineData(600, 880, 0, 215, 600, 450)]
    [InlineData(720, 1280, 0, 370, 720, 540)]
    // Wider than 21:9: bars beside.
    [InlineData(3840, 1080, 660, 0, 2520, 1080)]
    [InlineData(2560, 1080, 20, 0, 2520, 1080)]
    public void The_safe_area_clamps_the_shape_and_centres_it(int w, int h, float x, float y, float sw, float sh) =>
        Assert.Equal(new Rect(x, y, sw, sh), Screen.Fit(w, h, Screen.DefaultMinAspect, Screen.DefaultMaxAspect));

    [Theory]
    [InlineData(600, 880)]
    [InlineData(3840, 1080)]
    public void Canvas_camera_and_pointer_all_keep_to_the_safe_area(int w, int h) =>
        FreshGame.Run(typeof(SafeAreaTests), nameof(Letterboxed), w.ToString(CultureInfo.InvariantCulture), h.ToString(CultureInfo.InvariantCulture));

    public static void Letterboxed(string width, string height)
    {
        Screen.SetSize(1280, 720);
        var canvas = Ropeburn.Platform.Ui.Canvas.Create("Screen", new Vector2(1280, 720), 1f);
        var cover = RectTransform.Create("Cover", canvas.Transform);
        cover.AnchorMin = Vector2.Zero;
        cover.AnchorMax = Vector2.One;
        cover.SizeDelta = Vector2.Zero;
        cover.Add<Image>();
        var coverLog = cover.Add<Recorder>();
        var cam = new SceneObject("Cam").AddComponent<Camera>();
        Screen.SetSize(int.Parse(width, CultureInfo.InvariantCulture), int.Parse(height, CultureInfo.InvariantCulture));
        Frames.Run();
        var safe = Screen.SafeArea;
        Assert.True(safe.Width < Screen.Width || safe.Height < Screen.Height, "the window should be out of range");

        // The canvas covers the safe area at the scale of a window of that shape, and the camera draws into it.
        Assert.Equal(safe, canvas.RectTransform.ScreenRect, new RectComparer(0.01f));
        Assert.Equal(safe.Height / 720f, canvas.ScaleFactor, 3);
        Assert.Equal(safe, cam.PixelRect);
        Assert.Equal(safe.Width / safe.Height, cam.Aspect, 3);
        var ahead = cam.WorldToScreenPoint(cam.Transform.Position + (cam.Transform.Forward * 10f));
        Assert.Equal(safe.Center, new Vector2(ahead.X, ahead.Y));
        var ray = cam.ScreenPointToRay(safe.Center);
        Assert.True(Vector3.Dot(Vector3.Normalize(ray.Direction), cam.Transform.Forward) > 0.9999f);

        // A press in a bar is no touch and reaches nothing; in the safe area it hits what is there.
        var bar = safe.X > 0 ? new Vector2(safe.X * 0.5f, safe.Center.Y) : new Vector2(safe.Center.X, safe.Y * 0.5f);
        Input.Feed.PointerDown(bar);
        Frames.Run();
        Assert.Equal(0, Input.TouchCount);
        Assert.False(Input.GetMouseButton(0));
        Input.Feed.PointerUp(bar);
        Frames.Run(2);
        Assert.Null(EventSystem.Raycast(bar));
        Assert.DoesNotContain("click", coverLog.Log);
        Click(safe.Center);
        Assert.Contains("click", coverLog.Log);
    }

    [Fact]
    public void Screens_lay_out_above_a_banner_while_it_shows() => FreshGame.Run(typeof(SafeAreaTests), nameof(Band));

    public static void Band()
    {
        Screen.SetSize(1680, 720);
        var screen = Ropeburn.Platform.Ui.Canvas.Create("Screen", new Vector2(1280, 720), 1f);
        var banner = Ropeburn.Platform.Ui.Canvas.Create("Banner", new Vector2(1280, 720), 0.5f, 50);
        banner.BottomBand = 50;
        var strip = RectTransform.Create("Strip", banner.Transform);
        strip.AnchorMin = Vector2.Zero;
        strip.AnchorMax = new Vector2(1, 0);
        strip.Pivot = new Vector2(0.5f, 0);
        strip.SizeDelta = new Vector2(0, 50);
        Frames.Run();

        // The strip's height in pixels at the banner's own scale, and the screen above it, still 720 units tall.
        var stripTop = strip.ScreenRect.YMax;
        Assert.Equal(50 * MathF.Sqrt(1680f / 1280f), stripTop, 1);
        var above = screen.RectTransform.ScreenRect;
        Assert.Equal(MathF.Ceiling(stripTop), above.Y, 2);
        Assert.Equal(720f, above.YMax, 2);
        Assert.Equal(720f, screen.RectTransform.Rect.Height, 1);
        Assert.Equal(new Rect(0, 0, 1680, 720), banner.RectTransform.ScreenRect, new RectComparer(0.01f));

        // Gone with the banner, and back with it.
        banner.SceneObject.SetActive(false);
        Frames.Run();
        Assert.Equal(new Rect(0, 0, 1680, 720), screen.RectTransform.ScreenRect, new RectComparer(0.01f));
        banner.SceneObject.SetActive(true);
        Frames.Run();
        Assert.Equal(MathF.Ceiling(stripTop), screen.RectTransform.ScreenRect.Y, 2);
    }
}
