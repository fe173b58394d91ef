using Ropeburn.Content.Sdk;
using Ropeburn.Platform;
using Ropeburn.Platform.Text;
using Ropeburn.Platform.Video;
using Ropeburn.TestSupport;

namespace Ropeburn.Content.Tests.Sdk;

public class LogoClipTests
{
    [Fact]
    public void The_logo_clip_plays_for_about_two_seconds_and_its_frames_change() => FreshGame.Run(typeof(LogoClipTests), nameof(Clip));

    public static void Clip()
    {
        FontChain.Default = FontChain.Load(Path.Combine(AppContext.BaseDirectory, "fonts"));
        GameLoop.Start();
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var clip = LogoClip.Clip;
        var made = watch.Elapsed;
        Assert.Null(clip.Problem);
        Assert.Equal(LogoClip.FrameCount, clip.FrameCount);
        Assert.InRange(clip.Length, 1.8, 2.3);
        // Built at the splash's first frame, so it must be quick.
        Assert.True(made < TimeSpan.FromSeconds(2), $"the clip took {made.TotalMilliseconds:F0} ms to make");

        var player = new SceneObject("Player").AddComponent(new VideoPlayer { Clip = clip });
        var ended = 0;
        player.LoopPointReached += _ => ended++;
        Frames.Run(2);
        var early = (byte[])player.TargetTexture!.Pixels.Clone();
        Frames.RunSeconds(0.6);
        Assert.NotEqual(early, player.TargetTexture.Pixels);
        Frames.RunSeconds(2);
        Assert.Equal(1, ended);
    }
}
