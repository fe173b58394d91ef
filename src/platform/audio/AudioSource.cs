namespace Ropeburn.Platform.Audio;

/// <summary>
/// Plays a clip on a scene object: volume, pitch, loop, mute, pause. Its state (playing, the time into the clip)
/// follows the game's unscaled clock, not the sound device, so the game behaves the same with no device at all;
/// the mixer plays what the state says. Sound is heard flat. Disabling the source stops it; with <see cref="PlayOnAwake"/> enabling starts it.
/// </summary>
public sealed class AudioSource : Actor
{
    static int nextId;

    AudioClip? clip;
    float volume = 1f;
    float pitch = 1f;
    float time;
    internal bool Playing;
    internal bool Paused;
    internal int Token;
    internal readonly int Id = Interlocked.Increment(ref nextId);
    internal readonly List<OneShot> OneShots = new();

    /// <summary>Setting another clip stops the one playing.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            clip = value;
            Playing = false;
            Paused = false;
            time = 0f;
        }
    }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback rate, 0..3: 2 is an octave up and twice as fast; 0 holds the sound still.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 3f);
    }

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>True from <see cref="Play"/> until the clip ends (if it does not loop), <see cref="Stop"/> or <see cref="Pause"/>.</summary>
    public bool IsPlaying => Playing && !Paused;

    /// <summary>Seconds into the clip; setting it jumps there.</summary>
    public float Time
    {
        get => time;
        set
        {
            float length = clip?.Length ?? 0f;
            time = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, length);
            Token++;
        }
    }

    /// <summary>Starts the clip from the beginning, also when it was playing. An inactive source plays nothing.</summary>
    public void Play()
    {
        if (clip == null || !IsActiveAndEnabled) return;
        Playing = true;
        Paused = false;
        time = 0f;
        Token++;
        AudioSystem.Track(this);
    }

    public void Stop()
    {
        Playing = false;
        Paused = false;
        time = 0f;
        OneShots.Clear();
    }

    /// <summary>Holds the clip where it is; <see cref="UnPause"/> goes on from there.</summary>
    public void Pause()
    {
        if (Playing) Paused = true;
    }

    public void UnPause() => Paused = false;

    /// <summary>Plays <paramref name="shot"/> once beside the source's own clip, at its volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip shot, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(shot);
        if (IsDestroyed || !IsActiveAndEnabled) return;
        OneShots.Add(new OneShot { Clip = shot, VolumeScale = Math.Clamp(volumeScale, 0f, 4f), Id = Interlocked.Increment(ref nextId) });
        AudioSystem.Track(this);
    }

    /// <summary>Moves the clock on by <paramref name="seconds"/> of unscaled time.</summary>
    internal void Advance(float seconds)
    {
        float step = seconds * pitch;
        if (Playing && !Paused && clip != null)
        {
            time += step;
            float length = clip.Length;
            if (time >= length)
            {
                if (Loop && length > 0f) time %= length;
                else
                {
                    Playing = false;
                    time = 0f;
                }
            }
        }
        for (int i = OneShots.Count - 1; i >= 0; i--)
        {
            OneShot shot = OneShots[i];
            shot.Time += step;
            if (shot.Time >= shot.Clip.Length) OneShots.RemoveAt(i);
            else OneShots[i] = shot;
        }
    }

    protected internal override void OnEnable()
    {
        AudioSystem.Track(this);
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        AudioSystem.Untrack(this);
    }

    protected internal override void OnDestroy()
    {
        Stop();
        AudioSystem.Untrack(this);
    }
}
