/*
 * Checks VideoPlayer against a one-second GIF that TinyGif writes in memory: timing, events,
 * looping, pause, stop, file sources and errors. Each test method only hands the name of a public
 * static body to FreshGame.Run, which runs it with fresh statics on a thread of its own. Inside a
 * body time moves only through Frames, so each check depends on game time stepped, not on real
 * time.
 */
using Ropeburn.Platform.Video;
using Ropeburn.TestSupport;

namespace Ropeburn.Platform.Tests.Video;

public class VideoPlayerTests
{
    // Red 0.1 s, green 0.2 s, blue 0.3 s, then red over the top-left corner of the blue for 0.4 s: 1 s in all.
    static byte[] Film() => TinyGif.Encode(4, 4,
        new TinyGif.Frame(0, 0, 4, 4, 1, 10),
        new TinyGif.Frame(0, 0, 4, 4, 2, 20),
        new TinyGif.Frame(0, 0, 4, 4, 3, 30),
        new TinyGif.Frame(0, 0, 2, 2, 1, 40));

    static VideoPlayer Player(Action<VideoPlayer> setUp)
    {
        var obj = new SceneObject("Screen");
        // The object stays inactive until setUp has run, so the player wakes with its source and
        // flags already in place.
        obj.SetActive(false);
        var player = obj.AddComponent<VideoPlayer>();
        // Set before setUp, so that a test can still turn it on, as Control does.
        player.PlayOnAwake = false;
        setUp(player);
        obj.SetActive(true);
        return player;
    }

    static (byte R, byte G, byte B) Pixel(VideoPlayer p, int x, int y)
    {
        // Row 0 is the top of the picture: the film's top-left patch is read at (0, 0). The
        // texture must already exist, so step some frames first.
        Color32 c = p.TargetTexture!.GetPixel(x, y);
        return (c.R, c.G, c.B);
    }

    [Fact]
    public void PlaysFramesOnTheClockAndReportsOnLaterFrames() => FreshGame.Run(typeof(VideoPlayerTests), nameof(Playback));

    public static void Playback()
    {
        var clip = new VideoClip("film", Film());
        // Delays of 10 + 20 + 30 + 40 hundredths make 1 s; rounding absorbs floating-point error
        // in the sum.
        Assert.Equal((4, 1.0), (clip.FrameCount, Math.Round(clip.Length, 3)));
        var log = new List<string>();
        VideoPlayer p = Player(v => v.Clip = clip);
        p.Prepared += _ => log.Add("prepared");
        p.PlaybackStarted += _ => log.Add("started");
        p.LoopPointReached += _ => log.Add("end");
        p.Play();
        // Play raises no event itself; they come while later frames are stepped.
        Assert.Empty(log);
        Frames.Run(2);
        Assert.Equal(["prepared", "started"], log);
        Assert.Equal((255, 0, 0), Pixel(p, 3, 3));

        // Green shows from 0.1 s to 0.3 s, so 0.15 s is clear of both edges.
        Frames.Until(() => p.Time >= 0.15);
        Assert.Equal((0, 255, 0), Pixel(p, 3, 3));
        Frames.Until(() => p.Time >= 0.65);
        // Frames count from zero, and the fourth begins at 0.1 + 0.2 + 0.3 = 0.6 s.
        Assert.Equal(3, p.Frame);
        Assert.Equal((255, 0, 0), Pixel(p, 0, 0)); // the corner frame lies over the blue one
        Assert.Equal((0, 0, 255), Pixel(p, 3, 3));

        // From about 0.65 s this passes the end at 1 s; the extra frame leaves time for the end to
        // be reported.
        Frames.RunSeconds(0.5);
        Frames.Run();
        Assert.False(p.IsPlaying);
        Assert.Equal(["prepared", "started", "end"], log);
        int version = p.TargetTexture!.Version;
        Frames.RunSeconds(0.5);
        Assert.Equal(version, p.TargetTexture.Version); // nothing is decoded while it stands still
    }

    [Fact]
    public void LoopsPausesAndStops() => FreshGame.Run(typeof(VideoPlayerTests), nameof(Control));

    public static void Control()
    {
        int ends = 0;
        VideoPlayer p = Player(v =>
        {
            v.Clip = new VideoClip("film", Film());
            v.IsLooping = true;
            v.PlayOnAwake = true;
        });
        // The player is already active here, but the handler misses nothing, since the first end
        // is a second away.
        p.LoopPointReached += _ => ends++;
        Frames.RunSeconds(2.5);
        // In 2.5 s a one-second film passes its end at 1 s and 2 s.
        Assert.Equal(2, ends);
        Assert.True(p.IsPlaying);
        Assert.Equal(2, p.Frame); // about 0.5 s into the third pass: blue

        p.Pause();
        double at = p.Time;
        Frames.RunSeconds(1);
        // Exact equality is meant: a paused clock must not drift at all.
        Assert.Equal(at, p.Time);
        Assert.True(p.IsPaused);
        // Stop rewinds, and after one more frame the texture shows the red first picture again.
        p.Stop();
        Frames.Run();
        Assert.Equal(0, p.Time);
        Assert.Equal(0, p.Frame);
        Assert.Equal((255, 0, 0), Pixel(p, 3, 3));
    }

    [Fact]
    public void PlaysFilesByPathOrAddress() => FreshGame.Run(typeof(VideoPlayerTests), nameof(Files));

    public static void Files()
    {
        string path = Path.Combine(FreshGame.NewDataFolder(), "intro.gif");
        File.WriteAllBytes(path, Film());
        // The same file is given as a plain path and as a file URI; both must load.
        foreach (string url in new[] { path, new Uri(path).AbsoluteUri })
        {
            VideoPlayer p = Player(v => v.Url = url);
            // Prepare alone, without Play, must make the frame count and the texture available.
            p.Prepare();
            Frames.Run(2);
            Assert.True(p.IsPrepared, url);
            Assert.Equal(4, p.FrameCount);
            Assert.Equal(4, p.TargetTexture!.Width);
        }
    }

    [Theory]
    [InlineData("mp4", "only animated WebP and GIF")]
    [InlineData("http", "only files are played")]
    [InlineData("missing", "cannot be read")]
    [InlineData("none", "neither a clip nor a file")]
    public void UnplayableSourcesRaiseAClearError(string kind, string expected) =>
        FreshGame.Run(typeof(VideoPlayerTests), nameof(Unplayable), kind, expected);

    /// <summary>
    /// The case comes in as a word because FreshGame.Run passes only strings; the paths are built
    /// here, inside the fresh game.
    /// </summary>
    public static void Unplayable(string kind, string expected)
    {
        string folder = FreshGame.NewDataFolder();
        string mp4 = Path.Combine(folder, "intro.mp4");
        // The start of an MP4: a file-type box.
        File.WriteAllBytes(mp4, [0, 0, 0, 0x18, (byte)'f', (byte)'t', (byte)'y', (byte)'p', (byte)'i', (byte)'s', (byte)'o', (byte)'m', 0, 0, 2, 0, 0, 0, 0, 0, 0, 0, 0, 0]);
        string? error = null;
        // The "none" case falls to the last arm, leaving the player with neither Url nor Clip.
        VideoPlayer p = Player(v => v.Url = kind switch
        {
            "mp4" => mp4,
            "http" => "http://example.invalid/intro.webp",
            "missing" => Path.Combine(folder, "nothing.webp"),
            _ => null,
        });
        // Attached before Play, so an error raised at once would be caught too.
        p.ErrorReceived += (_, message) => error = message;
        p.Play();
        Frames.Run(3);
        Assert.NotNull(error);
        Assert.Contains(expected, error);
        Assert.False(p.IsPrepared);
        Assert.False(p.IsPlaying);
        // The failure must reach the caller through the event alone, without also counting as an
        // engine error.
        Assert.Equal(0, EngineLog.ErrorCount);
    }
}
