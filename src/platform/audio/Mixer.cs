namespace Ropeburn.Platform.Audio;

/// <summary>
/// Mixes the playing sounds into float frames for the audio device. The main thread publishes every voice's
/// state once a frame with <see cref="Publish"/>; the device's thread pulls output with <see cref="Render"/>.
/// They meet through a triple buffer swapped with atomic exchanges, so neither ever waits for the other.
/// Starts, stops, pauses and volume changes ramp over a few milliseconds so that nothing clicks, pitch is
/// played by resampling, and the sum passes through a soft limiter so that nothing clips.
/// </summary>
public sealed class Mixer
{
    /// <summary>The mixer that the game's sources play through and the desktop's device pulls from.</summary>
    public static Mixer Main { get; } = new();

    /// <summary>Voices that can sound at once; further ones are dropped until a slot frees.</summary>
    public const int MaxVoices = 64;

    /// <summary>Seconds over which a gain change is spread.</summary>
    public const float RampSeconds = 0.005f;

    sealed class Snapshot
    {
        public readonly VoiceState[] Voices = new VoiceState[MaxVoices];
        public int Count;
    }

    // Triple buffer: the main thread owns `back`, the audio thread owns `front`, `pending` is handed across.
    Snapshot back = new();
    Snapshot pending = new();
    Snapshot front = new();
    int fresh;

    // Audio-thread state. Twice the voices, so that sounds being cut can fade out beside their replacements.
    readonly MixVoice[] voices = CreateVoices(MaxVoices * 2);
    int stamp;

    /// <summary>Main thread: hands over the state of every voice that should sound now. Anything left out fades away.</summary>
    public void Publish(ReadOnlySpan<VoiceState> states)
    {
        int count = Math.Min(states.Length, MaxVoices);
        states[..count].CopyTo(back.Voices);
        // Drop clip references beyond the count, so that a mixer never keeps old clips alive.
        Array.Clear(back.Voices, count, back.Count > count ? back.Count - count : 0);
        back.Count = count;
        back = Interlocked.Exchange(ref pending, back);
        Volatile.Write(ref fresh, 1);
    }

    /// <summary>
    /// Audio thread: fills <paramref name="output"/> with interleaved frames of <paramref name="channels"/>
    /// channels at <paramref name="sampleRate"/>. Allocates nothing.
    /// </summary>
    public void Render(Span<float> output, int channels, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1000);
        if (Interlocked.Exchange(ref fresh, 0) == 1) front = Interlocked.Exchange(ref pending, front);
        Sync(front);
        output.Clear();
        int frames = output.Length / channels;
        float step = 1f / MathF.Max(1f, RampSeconds * sampleRate);
        for (int i = 0; i < voices.Length; i++)
        {
            MixVoice v = voices[i];
            if (v.Mode is VoiceMode.Playing or VoiceMode.Tail) v.Mix(output, frames, channels, sampleRate, step);
        }
        SoftClip.Apply(output);
    }

    // Matches the published voices to the ones sounding, by id and start token.
    void Sync(Snapshot snapshot)
    {
        stamp++;
        for (int i = 0; i < snapshot.Count; i++)
        {
            ref VoiceState state = ref snapshot.Voices[i];
            if (state.Clip == null) continue;
            MixVoice? voice = Find(state.Id);
            if (voice != null && voice.Token != state.StartToken)
            {
                voice.Cut();
                voice = null;
            }
            voice ??= Start(ref state);
            if (voice == null) continue;
            voice.Seen = stamp;
            // A NaN from a broken fade would poison the whole mix; treat it as silence or standstill.
            voice.Target = state.Paused || float.IsNaN(state.Gain) ? 0f : Math.Clamp(state.Gain, 0f, 4f);
            voice.Pitch = float.IsNaN(state.Pitch) ? 0f : Math.Clamp(state.Pitch, 0f, 8f);
            voice.Loop = state.Loop;
            voice.Paused = state.Paused;
        }
        for (int i = 0; i < voices.Length; i++)
        {
            MixVoice v = voices[i];
            if (v.Mode is VoiceMode.Playing or VoiceMode.Finished && v.Seen != stamp) v.Cut();
        }
    }

    MixVoice? Find(int id)
    {
        for (int i = 0; i < voices.Length; i++)
        {
            MixVoice v = voices[i];
            if (v.Id == id && v.Mode is VoiceMode.Playing or VoiceMode.Finished) return v;
        }
        return null;
    }

    MixVoice? Start(ref VoiceState state)
    {
        for (int i = 0; i < voices.Length; i++)
        {
            MixVoice v = voices[i];
            if (v.Mode != VoiceMode.Free) continue;
            v.Begin(state.Id, state.StartToken, state.Clip, state.StartTime);
            return v;
        }
        return null;
    }

    /// <summary>How many voices are sounding or fading out; for tests and the bench.</summary>
    internal int Sounding
    {
        get
        {
            int n = 0;
            for (int i = 0; i < voices.Length; i++)
            {
                if (voices[i].Mode is VoiceMode.Playing or VoiceMode.Tail) n++;
            }
            return n;
        }
    }

    static MixVoice[] CreateVoices(int count)
    {
        var list = new MixVoice[count];
        for (int i = 0; i < count; i++) list[i] = new MixVoice();
        return list;
    }
}
