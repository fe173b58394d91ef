/*
 * Measures the samples of the clips that SoundLibrary hands out. The theories take their names
 * from AllNames, Loops and Voices, fetch each clip by name and judge it with the level, step and
 * single-frequency measurements in Spectrum. When PreviewOutput.Folder is set, the first theory
 * also writes each clip there as a WAV file. The two facts cover name lookup and the character of
 * the squeal and the explosions.
 */
using Ropeburn.Content.Kits.Sounds;
using Ropeburn.Content.Tests.Kits.Preview;
using Xunit.Abstractions;

namespace Ropeburn.Content.Tests.Kits.Sounds;

public class SoundTests(ITestOutputHelper output)
{
    public static TheoryData<string> AllNames()
    {
        var data = new TheoryData<string>();
        foreach (var n in SoundLibrary.Names) data.Add(n);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void EverySoundIsAudibleAndNeverClips(string name)
    {
        var clip = SoundLibrary.Get(name);
        Assert.Equal(44100, clip.SampleRate);
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s)));
        // WavFile maps a sample of 1 to full scale, so a peak below 0.95 leaves some room under
        // it.
        Assert.True(clip.Peak < 0.95f, $"{name} peaks at {clip.Peak}");
        Assert.True(Spectrum.Rms(clip.Samples) > 0.02, $"{name} is nearly silent");
        Assert.InRange(clip.Seconds, 0.03f, 5f);
        if (!clip.Loop)
        {
            // One-shots end at rest, or the player hears a click when they stop.
            Assert.True(MathF.Abs(clip.Samples[^1]) < 0.01f, $"{name} ends on {clip.Samples[^1]}");
        }
        if (PreviewOutput.Folder is { } folder)
        {
            Directory.CreateDirectory(folder);
            WavFile.Write(Path.Combine(folder, name + ".wav"), clip);
        }
    }

    public static TheoryData<string> Loops()
    {
        // Engine voices join by themselves through EngineVoice.All, but any other new loop must be
        // added to these names to have its seam tested.
        var data = new TheoryData<string> { "TireSqueal", "CrowdLoop", "RopeHum" };
        foreach (var v in EngineVoice.All) data.Add(v.Name);
        return data;
    }

    public static TheoryData<string> Voices()
    {
        var data = new TheoryData<string>();
        foreach (var v in EngineVoice.All) data.Add(v.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void LoopsRunOnAcrossTheirSeam(string name)
    {
        var clip = SoundLibrary.Get(name);
        Assert.True(clip.Loop);
        var x = clip.Samples;
        // The limit is the 0.999 quantile, not the largest step, so a single jump elsewhere cannot
        // excuse a bad seam. In a loop of 44100 samples about 45 steps may lie above the limit.
        var seam = MathF.Abs(x[0] - x[^1]);
        // The step from the last sample to the first must look like any other step inside the loop,
        // and the level just before the seam must match the level just after it.
        Assert.True(seam <= Spectrum.StepQuantile(x, 0.999), $"{name}: seam step {seam}");
        // A twentieth of the loop is taken on each side: a clip of 2 seconds at 44100 Hz compares
        // its last 4410 samples with its first 4410.
        var window = x.Length / 20;
        var tail = Spectrum.Rms(x[^window..]);
        var head = Spectrum.Rms(x[..window]);
        Assert.InRange(tail / head, 0.6, 1.6);
    }

    [Theory]
    [MemberData(nameof(Voices))]
    public void EngineHasFiringHarmonicsNotASine(string voice)
    {
        // The voice's name is used twice, to find its firing rate here and its clip in the
        // library, so both must use the same name.
        var firing = Array.Find(EngineVoice.All, v => v.Name == voice)!.FiringHz;
        var x = SoundLibrary.Get(voice).Samples;
        var harmonics = new double[16];
        // k starts at 1 so that the first entry is the firing frequency itself; the last is 16
        // times that.
        for (var k = 1; k <= harmonics.Length; k++) harmonics[k - 1] = Spectrum.Magnitude(x, 44100, firing * k);
        var strongest = harmonics.Max();
        // These are amplitudes, so 20 dB is a factor of 10: 20 * log10(1 / 10) = -20. The
        // strongest harmonic counts itself, so four others must come near it.
        var within20Db = harmonics.Count(h => h > strongest / 10);
        output.WriteLine(string.Join(" ", harmonics.Select((h, i) => $"{(i + 1) * firing}Hz:{20 * Math.Log10(h / strongest):F0}dB")));
        Assert.True(within20Db >= 5, $"only {within20Db} harmonics within 20 dB of the strongest");
        // Energy goes with the square of the amplitude. Five equal harmonics give the strongest a
        // share of 1 / 5 = 0.2, while a pure sine at one of them would hold nearly everything and
        // fail.
        var energy = harmonics.Sum(h => h * h);
        Assert.True(strongest * strongest < 0.6 * energy, "one harmonic carries most of the sound: it is close to a sine");
        // Between the orders of the firing rhythm there is much less, so pitch shifting reads as revs.
        var between = Spectrum.Magnitude(x, 44100, firing * 2.5625);
        // The factor 2.5625 falls between the second and third harmonics: for a firing rate of 80
        // Hz it probes 205 Hz, between 160 and 240.
        Assert.True(between < strongest / 4);
    }

    [Fact]
    public void GameSoundNamesExistAndUnknownNamesSaySo()
    {
        // Comparing the clip's own name catches a lookup that answers with some other clip.
        foreach (var name in SoundLibrary.GameNames) Assert.Equal(name, SoundLibrary.Get(name).Name);
        var e = Assert.Throws<KeyNotFoundException>(() => SoundLibrary.Get("Nope"));
        Assert.Contains("Nope", e.Message);
    }

    [Fact]
    public void SquealRingsAtItsPitchAndExplosionsBoomLow()
    {
        var squeal = SoundLibrary.Get("TireSqueal").Samples;
        // The probes at 800 and 1600 Hz lie on either side of the pitch. Noise would be about as
        // strong there, so the tone must be three times stronger than both.
        var tone = Spectrum.Magnitude(squeal, 44100, 1150);
        Assert.True(tone > 3 * Spectrum.Magnitude(squeal, 44100, 800) && tone > 3 * Spectrum.Magnitude(squeal, 44100, 1600), "the squeal is a tone, not a hiss");
        for (var i = 1; i <= 3; i++)
        {
            // At 44100 Hz, 22050 samples are half a second. A shorter clip would make the slices
            // throw, and in one shorter than a second the head and tail would overlap.
            var blast = SoundLibrary.Get($"Explosion{i}").Samples;
            // Most of an explosion's weight is in its first half second, and it carries real bass.
            var head = Spectrum.Rms(blast[..22050]);
            var tail = Spectrum.Rms(blast[^22050..]);
            Assert.True(head > 4 * tail, $"explosion {i} does not die away");
            Assert.True(Spectrum.Magnitude(blast[..22050], 44100, 50) > Spectrum.Magnitude(blast[..22050], 44100, 5000), $"explosion {i} has no boom");
        }
    }
}
