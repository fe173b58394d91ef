/*
 * Tests the mixer without a scene, by publishing voice states and rendering them into plain
 * buffers. Each Publish replaces the whole set of voices: one left out fades away, one with the
 * same id carries on, and a changed start token restarts it. Render then advances the sound by the
 * requested frames, so the order and length of the renders decide where each voice stands. The
 * clips are simple signals whose expected output can be worked out by hand.
 */
using Ropeburn.Platform.Audio;

namespace Ropeburn.Platform.Tests.Audio;

[Collection(MeasuredAlone.Name)]
public class MixerTests
{
    const int Rate = 48000;

    /// <summary>
    /// A flat signal turns the output into a picture of the gain: any jump between samples is a
    /// jump in gain, not part of the sound.
    /// </summary>
    static AudioClip Constant(float value, float seconds = 1f) =>
        new("dc", Rate, 1, Filled((int)(Rate * seconds), _ => value));

    static AudioClip Sine(float hz, int sampleRate, float seconds) =>
        new("sine", sampleRate, 1, Filled((int)(sampleRate * seconds), i => MathF.Sin(2f * MathF.PI * hz * i / sampleRate) * 0.5f));

    static float[] Filled(int n, Func<int, float> f)
    {
        var a = new float[n];
        for (int i = 0; i < n; i++) a[i] = f(i);
        return a;
    }

    /// <summary>
    /// The defaults describe one steady voice. Calling it again with the same id and token
    /// continues that voice, while a new token asks for a restart.
    /// </summary>
    static VoiceState Voice(AudioClip clip, int id = 1, int token = 1, float gain = 1f, float pitch = 1f, bool loop = false, bool paused = false, double start = 0) =>
        new() { Id = id, Clip = clip, StartToken = token, Gain = gain, Pitch = pitch, Loop = loop, Paused = paused, StartTime = start };

    static float[] Render(Mixer mixer, int frames, int channels = 1)
    {
        var buffer = new float[frames * channels];
        mixer.Render(buffer, channels, Rate);
        return buffer;
    }

    /// <summary>
    /// Finds the largest jump between neighbouring samples, which is how a click shows up. It suits
    /// mono buffers, since in interleaved stereo the neighbours belong to different channels. The
    /// lower bound of 1 keeps s[i - 1] inside the array.
    /// </summary>
    static float MaxStep(float[] s, int from = 1)
    {
        float max = 0f;
        for (int i = Math.Max(1, from); i < s.Length; i++) max = MathF.Max(max, MathF.Abs(s[i] - s[i - 1]));
        return max;
    }

    /// <summary>
    /// Counts upward passes through zero, one per cycle. A sine that starts at zero has no negative
    /// sample before it, so its first rise is not counted.
    /// </summary>
    static int Crossings(float[] s)
    {
        int n = 0;
        for (int i = 1; i < s.Length; i++)
        {
            if (s[i - 1] < 0f && s[i] >= 0f) n++;
        }
        return n;
    }

    [Fact]
    public void StartsStopsAndPausesRampInsteadOfClicking()
    {
        var mixer = new Mixer();
        AudioClip dc = Constant(0.5f);
        mixer.Publish([Voice(dc)]);
        float[] start = Render(mixer, 1024);
        Assert.True(start[0] < 0.01f);
        Assert.True(MaxStep(start) < 0.01f);
        // The ramp must be complete within these 1024 frames, about 21 ms.
        Assert.Equal(0.5f, start[^1], 4);

        mixer.Publish([Voice(dc, paused: true)]);
        float[] pause = Render(mixer, 1024);
        Assert.True(MaxStep(pause) < 0.01f);
        Assert.Equal(0f, pause[^1]);

        // Brings the voice back to full level first, so that the stop fades from 0.5 and not from
        // silence.
        mixer.Publish([Voice(dc)]);
        Render(mixer, 1024);
        mixer.Publish([]);
        float[] stop = Render(mixer, 1024);
        Assert.Equal(0.5f, stop[0], 2);
        Assert.True(MaxStep(stop) < 0.01f);
        Assert.Equal(0f, stop[^1]);
        Assert.Equal(0, mixer.Sounding);
    }

    [Fact]
    public void ARestartCrossFadesTheOldSoundOut()
    {
        var mixer = new Mixer();
        AudioClip sine = Sine(300f, Rate, 1f);
        mixer.Publish([Voice(sine, token: 1)]);
        // A 300 Hz cycle is 160 samples, so 700 frames end 4.375 cycles in, where the sine is near
        // 0.35. Cutting straight to the new start at zero would show as a step of that size.
        Render(mixer, 700);
        mixer.Publish([Voice(sine, token: 2)]);
        float[] s = Render(mixer, 2048);
        Assert.True(MaxStep(s) < 0.03f); // a 300 Hz sine at 0.5 moves at most 0.02 a sample
        Assert.Equal(1, mixer.Sounding);
    }

    /// <summary>
    /// The expected count is 441 Hz times pitch over one rendered second. Pitch 0.5 gives 220.5,
    /// which the tolerance of two covers.
    /// </summary>
    [Theory]
    [InlineData(48000, 1f, 441)]
    [InlineData(48000, 2f, 882)]
    [InlineData(24000, 1f, 441)]   // a clip at half the device rate keeps its pitch
    [InlineData(24000, 0.5f, 220)]
    public void PitchAndSampleRateAreResampled(int clipRate, float pitch, int expectedCycles)
    {
        var mixer = new Mixer();
        // Four seconds of clip outlast the render even at pitch 2, which uses up two.
        mixer.Publish([Voice(Sine(441f, clipRate, 4f), pitch: pitch)]);
        float[] s = Render(mixer, Rate);
        Assert.InRange(Crossings(s), expectedCycles - 2, expectedCycles + 2);
    }

    [Fact]
    public void LoopsHaveNoSeamAndOneShotsEndOnceAndStaySilent()
    {
        var mixer = new Mixer();
        AudioClip loop = Sine(100f, Rate, 0.05f); // exactly five cycles
        mixer.Publish([Voice(loop, loop: true)]);
        float[] s = Render(mixer, Rate / 2);
        // The loop wraps every 2400 samples. The sine itself moves at most about 0.0065 a sample,
        // so a bad seam would exceed 0.01. The first 400 samples are skipped to leave out the
        // start ramp.
        Assert.True(MaxStep(s, 400) < 0.01f);
        Assert.InRange(Crossings(s), 48, 50);

        var once = new Mixer();
        AudioClip shortClip = Constant(0.25f, 0.01f);
        once.Publish([Voice(shortClip)]);
        float[] first = Render(once, Rate / 10);
        Assert.Equal(0f, first[^1]);
        // The main thread may keep publishing it for a frame after it ends; that must not start it again.
        once.Publish([Voice(shortClip)]);
        Assert.All(Render(once, 4800), v => Assert.Equal(0f, v));
        // The id is unchanged; the new token alone makes the ended voice play again.
        once.Publish([Voice(shortClip, token: 2)]);
        Assert.Contains(Render(once, 4800), v => v > 0.2f);
    }

    [Fact]
    public void PauseKeepsThePlace()
    {
        var mixer = new Mixer();
        // Each sample's value is its own position in seconds, so the output level tells how far
        // the voice has come: about 0.1 after 4800 frames.
        var ramp = new AudioClip("ramp", Rate, 1, Filled(Rate, i => i / (float)Rate));
        mixer.Publish([Voice(ramp, gain: 1f)]);
        float[] before = Render(mixer, 4800);
        mixer.Publish([Voice(ramp, paused: true)]);
        Render(mixer, 9600);
        mixer.Publish([Voice(ramp)]);
        float[] after = Render(mixer, 4800);
        // Resumed about 0.1 s in (plus the fade-out frames), not at the start and not 0.3 s in.
        Assert.InRange(after[^1], 0.19f, 0.21f);
        Assert.True(before[^1] < after[^1]);
    }

    [Fact]
    public void TheSumNeverClipsAndQuietSoundsPassUnchanged()
    {
        var mixer = new Mixer();
        AudioClip loud = Constant(1f);
        var states = new VoiceState[12];
        // Distinct ids make these twelve separate voices, whose plain sum would be 12.
        for (int i = 0; i < states.Length; i++) states[i] = Voice(loud, id: i + 1);
        mixer.Publish(states);
        float[] s = Render(mixer, 2048, channels: 2);
        Assert.All(s, v => Assert.InRange(v, -1f, 1f));

        var quiet = new Mixer();
        quiet.Publish([Voice(Constant(0.4f))]);
        float[] q = Render(quiet, 2048, channels: 2);
        // The last two samples are the two channels of the final frame: the mono clip reaches both
        // at its own level.
        Assert.Equal(0.4f, q[^1], 5);
        Assert.Equal(0.4f, q[^2], 5);
    }

    [Fact]
    public void BrokenValuesAreSilenceNotNoise()
    {
        var mixer = new Mixer();
        mixer.Publish([Voice(Constant(0.5f), gain: float.NaN, pitch: float.NaN)]);
        Assert.All(Render(mixer, 1024), v => Assert.Equal(0f, v));
    }

    [Fact]
    public void RenderingAllocatesNothing()
    {
        var mixer = new Mixer();
        AudioClip clip = Sine(220f, Rate, 1f);
        // Both voices loop because the renders below cover more than the one second of clip; ended
        // voices would leave little work to measure.
        mixer.Publish([Voice(clip, loop: true), Voice(clip, id: 2, pitch: 1.3f, loop: true)]);
        var buffer = new float[1024];
        // Warms up first, so that one-time allocations fall outside the measured rounds.
        for (int i = 0; i < 50; i++) mixer.Render(buffer, 2, Rate);
        // The least of three rounds: a steady leak shows in each, a one-off stall of a loaded machine in one.
        long least = long.MaxValue;
        for (int round = 0; round < 3; round++)
        {
            // This counter covers the current thread only, so work on other threads does not
            // disturb it.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 100; i++) mixer.Render(buffer, 2, Rate);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
    }

    [Fact]
    public void PublishingAndRenderingOnTwoThreadsNeverTear()
    {
        var mixer = new Mixer();
        AudioClip a = Constant(0.3f);
        AudioClip b = Constant(0.2f);
        using var stop = new CancellationTokenSource();
        // An exception escaping the thread would end the process, so it is kept here and read
        // after Join.
        Exception? failure = null;
        var renderer = new Thread(() =>
        {
            try
            {
                var buffer = new float[512];
                while (!stop.IsCancellationRequested)
                {
                    mixer.Render(buffer, 2, Rate);
                    foreach (float v in buffer)
                    {
                        // The finite check is needed beside the range check, because comparing NaN
                        // with 1 is false.
                        if (!float.IsFinite(v) || MathF.Abs(v) > 1f) throw new InvalidOperationException($"bad sample {v}");
                    }
                }
            }
            catch (Exception e)
            {
                failure = e;
            }
        });
        renderer.Start();
        var states = new VoiceState[3];
        for (int frame = 0; frame < 20000; frame++)
        {
            int n = frame % 4;
            // The voice count cycles from 0 to 3 and the token changes every 50 frames, mixing
            // stops, starts and restarts. The same array is refilled while the renderer runs, so a
            // mixer reading it directly could meet half-written states.
            for (int i = 0; i < n && i < states.Length; i++) states[i] = Voice(i % 2 == 0 ? a : b, id: i + 1, token: frame / 50, loop: true);
            mixer.Publish(states.AsSpan(0, Math.Min(n, states.Length)));
        }
        stop.Cancel();
        renderer.Join();
        Assert.Null(failure);
    }
}
