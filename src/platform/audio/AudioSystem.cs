/*
 * Sources enter the list through Track when enabled or started, and leave through Untrack when
 * disabled or destroyed. Tick advances their clocks, writes their clips and one-shots into a
 * reused array of voice states, and publishes the filled part to Mixer.Main. A voice missing from
 * that snapshot fades out there.
 */
namespace Ropeburn.Platform.Audio;

/// <summary>
/// Once a frame, in the animate phase: moves every source's clock on and hands the mixer what should sound.
/// While the game is paused (in the background) or the listener is paused, every voice is held silent.
/// </summary>
internal static class AudioSystem
{
    static readonly List<AudioSource> Sources = new();
    static readonly VoiceState[] States = new VoiceState[Mixer.MaxVoices];

    /// <summary>
    /// Runs on the first use of the class, so the first Track call also hooks Tick into the loop.
    /// </summary>
    static AudioSystem() => GameLoop.Hooks.Add(LoopPhase.Animate, "audio", Tick);

    internal static void Track(AudioSource source)
    {
        // Enabling and playing both call this; a second entry would advance the clock twice a
        // frame.
        if (!Sources.Contains(source)) Sources.Add(source);
    }

    internal static void Untrack(AudioSource source) => Sources.Remove(source);

    internal static void Tick()
    {
        float dt = Time.UnscaledDelta;
        bool held = AudioListener.Pause || GameLoop.IsPaused;
        if (held) dt = 0f;
        float master = AudioListener.Volume;
        int count = 0;
        for (int i = 0; i < Sources.Count; i++)
        {
            AudioSource s = Sources[i];
            s.Advance(dt);
            float gain = s.Mute ? 0f : s.Volume * master;
            // Once the array is full, voices go unpublished but their clocks still advance, so one
            // that gets a slot later starts mid-clip at StartTime.
            if (s.Playing && s.Clip != null && count < States.Length)
            {
                States[count++] = new VoiceState
                {
                    Id = s.Id,
                    Clip = s.Clip,
                    StartToken = s.Token,
                    StartTime = s.Time,
                    Gain = gain,
                    Pitch = s.Pitch,
                    Loop = s.Loop,
                    Paused = held || s.Paused,
                };
            }
            for (int k = 0; k < s.OneShots.Count && count < States.Length; k++)
            {
                OneShot shot = s.OneShots[k];
                States[count++] = new VoiceState
                {
                    Id = shot.Id,
                    Clip = shot.Clip,
                    StartToken = 0,
                    StartTime = shot.Time,
                    Gain = gain * shot.VolumeScale,
                    Pitch = s.Pitch,
                    Paused = held,
                };
            }
        }
        Mixer.Main.Publish(States.AsSpan(0, count));
    }
}
