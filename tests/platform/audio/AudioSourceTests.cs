/*
 * Plays generated tones through audio sources in a running game and checks both what a source
 * reports and what the main mixer renders. Each fact hands its static scenario method to
 * FreshGame.Run by type and name. A scenario builds sources with Source, moves game time on with
 * Frames, then reads the source's properties or calls Loudness. Source changes are followed by a
 * frame before the mixer is measured.
 */
using Ropeburn.Platform.Audio;
using Ropeburn.TestSupport;

namespace Ropeburn.Platform.Tests.Audio;

public class AudioSourceTests
{
    static AudioClip Tone(float seconds) =>
        new("tone", 48000, 1, Enumerable.Range(0, (int)(48000 * seconds)).Select(i => MathF.Sin(i * 0.05f) * 0.5f).ToArray());

    /// <summary>
    /// Configures the component while its object is inactive, so the final SetActive(true) is what
    /// meets the finished Clip and PlayOnAwake. Activating first would start the source before it
    /// had a clip.
    /// </summary>
    static AudioSource Source(AudioClip clip, bool playOnAwake = false, bool loop = false)
    {
        var obj = new SceneObject("Speaker");
        obj.SetActive(false);
        var source = obj.AddComponent<AudioSource>();
        source.Clip = clip;
        source.PlayOnAwake = playOnAwake;
        source.Loop = loop;
        obj.SetActive(true);
        return source;
    }

    /// <summary>
    /// Renders the next 0.1 s in stereo and returns its peak. Rendering consumes sound: where
    /// silence is expected, callers render once to let the fade-out pass and assert on the second
    /// call.
    /// </summary>
    static float Loudness()
    {
        var buffer = new float[4800 * 2];
        Mixer.Main.Render(buffer, 2, 48000);
        return buffer.Max(MathF.Abs);
    }

    [Fact]
    public void TheClockDecidesPlayingTimeAndEnd() => FreshGame.Run(typeof(AudioSourceTests), nameof(Clock));

    public static void Clock()
    {
        AudioSource once = Source(Tone(1f), playOnAwake: true);
        AudioSource looped = Source(Tone(1f), loop: true);
        looped.Pitch = 2f;
        looped.Play();
        Assert.True(once.IsPlaying);
        Frames.RunSeconds(0.5);
        Assert.Equal(0.5f, once.Time, 1);
        Assert.Equal(0.0f, looped.Time, 1); // twice as fast: a whole second of clip has gone by
        // 1.1 s have now passed, beyond the end of the 1 s clip, so the unlooped source has ended
        // by itself.
        Frames.RunSeconds(0.6);
        Assert.False(once.IsPlaying);
        Assert.True(looped.IsPlaying);

        looped.Pause();
        float held = looped.Time;
        Assert.False(looped.IsPlaying);
        Frames.RunSeconds(0.3);
        Assert.Equal(held, looped.Time);
        looped.UnPause();
        Assert.True(looped.IsPlaying);
        // Moves off zero first, so the zero after Stop proves a rewind.
        looped.Time = 0.25f;
        looped.Stop();
        Assert.Equal(0f, looped.Time);
        Assert.False(looped.IsPlaying);
    }

    [Fact]
    public void DisablingStopsAndEnablingPlaysOnAwakeAgain() => FreshGame.Run(typeof(AudioSourceTests), nameof(EnableDisable));

    public static void EnableDisable()
    {
        AudioSource s = Source(Tone(2f), playOnAwake: true);
        Frames.RunSeconds(0.5);
        s.SceneObject.SetActive(false);
        Assert.False(s.IsPlaying);
        s.Play();
        Assert.False(s.IsPlaying); // an inactive source plays nothing
        s.SceneObject.SetActive(true);
        Assert.True(s.IsPlaying);
        // The clip restarts from the beginning instead of resuming at the 0.5 s reached before.
        Assert.Equal(0f, s.Time);
        s.Clip = Tone(0.5f);
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void TheMixerHearsWhatTheSourcesSay() => FreshGame.Run(typeof(AudioSourceTests), nameof(Mixing));

    public static void Mixing()
    {
        AudioSource s = Source(Tone(5f), playOnAwake: true);
        s.Volume = 0.5f;
        Frames.Run();
        // The tone peaks at 0.5, and volume 0.5 halves that to 0.25.
        Assert.InRange(Loudness(), 0.2f, 0.26f);

        AudioListener.Volume = 0f;
        Frames.Run();
        Loudness();
        Assert.Equal(0f, Loudness());
        AudioListener.Volume = 1f;
        s.Mute = true;
        Frames.Run();
        Loudness();
        Assert.Equal(0f, Loudness());
        s.Mute = false;
        Frames.Run();
        Assert.True(Loudness() > 0.2f);

        // In the background time stands still and nothing sounds, until the game comes back.
        GameLoop.SetPaused(true);
        float at = s.Time;
        Frames.RunSeconds(1);
        Loudness();
        Assert.Equal(0f, Loudness());
        Assert.Equal(at, s.Time);
        Assert.True(s.IsPlaying);
        GameLoop.SetPaused(false);
        Frames.Run();
        Assert.True(Loudness() > 0.2f);

        s.Stop();
        Frames.Run();
        Loudness();
        Assert.Equal(0f, Loudness());
    }

    [Fact]
    public void VolumeFadesAreTweensOfTheSource() => FreshGame.Run(typeof(AudioSourceTests), nameof(Fades));

    public static void Fades()
    {
        AudioSource s = Source(Tone(5f), playOnAwake: true);
        Ropeburn.Platform.Tweening.Tween fade = s.VolumeTo(0.2f, 0.5f);
        Frames.RunSeconds(0.6);
        Assert.Equal(0.2f, s.Volume, 4);
        Assert.False(fade.IsActive);
        s.VolumeTo(1f, 1f);
        // The count is 1 because the first fade has already finished; only the new one still
        // belongs to the source.
        Assert.Equal(1, Ropeburn.Platform.Tweening.Tween.Kill(s));
        Frames.RunSeconds(0.2);
        Assert.Equal(0.2f, s.Volume, 4);
    }

    [Fact]
    public void OneShotsPlayBesideTheClipAndEndOnTheirOwn() => FreshGame.Run(typeof(AudioSourceTests), nameof(OneShots));

    public static void OneShots()
    {
        AudioSource s = Source(Tone(5f));
        s.PlayOneShot(Tone(0.2f), 0.5f);
        s.PlayOneShot(Tone(0.4f));
        Assert.False(s.IsPlaying);
        Frames.Run();
        // The one-shots peak at 0.25 and 0.5, so only both together can exceed 0.5.
        Assert.True(Loudness() > 0.5f);
        Frames.RunSeconds(0.5);
        Loudness();
        Assert.Equal(0f, Loudness());
        Assert.Empty(s.OneShots);
    }
}
