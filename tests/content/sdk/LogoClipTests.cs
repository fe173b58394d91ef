/*
 * Plays the logo clip through a VideoPlayer in a fresh game, once with LogoClip.Prepare called
 * beforehand and once without. The clip itself is checked first, then its picture is compared at
 * two moments and its end is counted.
 */
using Ropeburn.Content.Sdk;
using Ropeburn.Platform;
using Ropeburn.Platform.Text;
using Ropeburn.Platform.Video;
using Ropeburn.TestSupport;

namespace Ropeburn.Content.Tests.Sdk;

public class LogoClipTests
{
    // Drawn when the splash first asks for it, or beforehand on workers while the game gets ready.
    [Theory]
    [InlineData("at first use")]
    [InlineData("prepared")]
    public void The_logo_clip_plays_for_about_two_seconds_and_its_frames_change(string drawn) =>
        FreshGame.Run(typeof(LogoClipTests), nameof(Clip), drawn);

    public static void Clip(string drawn)
    {
        FontChain.Default = FontChain.Load(Path.Combine(AppContext.BaseDirectory, "fonts"));
        GameLoop.Start();
        if (drawn == "prepared")
            LogoClip.Prepare();
        var clip = LogoClip.Clip;
        Assert.Same(clip, LogoClip.Clip);
        Assert.Null(clip.Problem);
        Assert.Equal(LogoClip.FrameCount, clip.FrameCount);
        Assert.InRange(clip.Length, 1.8, 2.3);

        var player = new SceneObject("Player").AddComponent(new VideoPlayer { Clip = clip });
        var ended = 0;
        player.LoopPointReached += _ => ended++;
        Frames.Run(2);
        // The copy is needed because the player may draw later frames into the same array, which
        // would then be compared with itself.
        var early = (byte[])player.TargetTexture!.Pixels.Clone();
        Frames.RunSeconds(0.6);
        Assert.NotEqual(early, player.TargetTexture.Pixels);
        Frames.RunSeconds(2);
        // About 2.6 seconds have run by now: past the longest length allowed, 2.3, but short of a
        // second ending, which could come at 3.6 at the earliest.
        Assert.Equal(1, ended);
    }
}
