/*
 * Reads a clip at a fractional position, interpolates between neighbouring frames and adds the
 * result to the output. Mixer.Sync calls Begin and Cut and sets target, pitch, loop and pause;
 * Mixer.Render then calls Mix. A voice goes from Free to Playing, then to Tail when cut or to
 * Finished at the clip's end, and from either back to Free.
 */
namespace Ropeburn.Platform.Audio;

/// <summary>One sound as the audio thread plays it: its own read position and a gain that ramps toward a target.</summary>
internal sealed class MixVoice
{
    internal VoiceMode Mode;
    internal int Id;
    internal int Token;
    /// <summary>
    /// Stamp of the last Sync that matched this voice; if it is not the current one, the sound is
    /// no longer published and gets cut.
    /// </summary>
    internal int Seen;
    internal AudioClip? Clip;
    internal double Position; // in clip frames
    internal float Gain;
    internal float Target;
    internal float Pitch = 1f;
    internal bool Loop;
    internal bool Paused;

    internal void Begin(int id, int token, AudioClip clip, double startSeconds)
    {
        Mode = VoiceMode.Playing;
        Id = id;
        Token = token;
        Clip = clip;
        Position = Math.Clamp(startSeconds * clip.SampleRate, 0, clip.Frames);
        Gain = 0f; // every start fades in from silence
        Target = 0f;
    }

    internal void Cut()
    {
        // A finished voice is already silent, so it needs no fade.
        if (Mode == VoiceMode.Finished)
        {
            Free();
            return;
        }
        Mode = VoiceMode.Tail;
        Target = 0f;
        Paused = false;
    }

    void Free()
    {
        Mode = VoiceMode.Free;
        Clip = null;
        Gain = 0f;
    }

    internal void Mix(Span<float> output, int frames, int channels, int sampleRate, float step)
    {
        AudioClip clip = Clip!;
        float[] data = clip.Samples;
        int clipFrames = clip.Frames;
        int clipChannels = clip.Channels;
        // Clip frames per output frame: pitch 2 with a 22050 Hz clip on a 44100 Hz output gives 1.
        double rate = Pitch * clip.SampleRate / (double)sampleRate;
        for (int f = 0; f < frames; f++)
        {
            if (Gain != Target)
            {
                // Min and Max land Gain exactly on Target, which the equality test needs; at 48000
                // Hz step is 1/240, so 0 to 1 takes 240 frames.
                Gain = Gain < Target ? MathF.Min(Target, Gain + step) : MathF.Max(Target, Gain - step);
            }
            else if (Gain == 0f)
            {
                // A voice at zero gain that is neither a tail nor paused goes on, so a muted sound
                // keeps its place in time.
                if (Mode == VoiceMode.Tail) { Free(); return; }
                if (Paused) return; // holds its place until resumed
            }
            if (clipFrames == 0)
            {
                End();
                return;
            }
            int i0 = (int)Position;
            float frac = (float)(Position - i0);
            int i1 = i0 + 1;
            if (i1 >= clipFrames) i1 = Loop ? 0 : clipFrames - 1; // across the seam of a loop
            int o = f * channels;
            if (clipChannels == 1)
            {
                float s = (data[i0] + (data[i1] - data[i0]) * frac) * Gain;
                for (int c = 0; c < channels && c < 2; c++) output[o + c] += s;
            }
            else
            {
                float l = data[i0 * 2] + (data[i1 * 2] - data[i0 * 2]) * frac;
                float r = data[i0 * 2 + 1] + (data[i1 * 2 + 1] - data[i0 * 2 + 1]) * frac;
                if (channels == 1) output[o] += (l + r) * 0.5f * Gain;
                else
                {
                    output[o] += l * Gain;
                    output[o + 1] += r * Gain;
                }
            }
            Position += rate;
            if (Position >= clipFrames)
            {
                // Removes whole lengths however far the step overran: 250.5 in a 100-frame clip
                // becomes 50.5.
                if (Loop) Position -= clipFrames * Math.Floor(Position / clipFrames);
                else
                {
                    End();
                    return;
                }
            }
        }
    }

    void End()
    {
        if (Mode == VoiceMode.Tail) Free();
        else
        {
            // Keeps the slot and id while the sound is still published; freeing it here would let
            // the next Sync start the clip again.
            Mode = VoiceMode.Finished;
            Gain = 0f;
        }
    }
}
