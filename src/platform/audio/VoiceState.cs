namespace Ropeburn.Platform.Audio;

/// <summary>
/// What the main thread says about one playing sound for the next stretch of output: the clip, where to start,
/// how loud, how fast. The mixer keeps its own read position; it jumps only when <see cref="StartToken"/>
/// changes, which the main thread does on every play and seek.
/// </summary>
public struct VoiceState
{
    public int Id;
    public AudioClip Clip;
    public int StartToken;

    /// <summary>Seconds into the clip where the sound (re)starts when <see cref="StartToken"/> is new.</summary>
    public double StartTime;

    /// <summary>Final gain: the source's volume times the listener's, 0 when muted.</summary>
    public float Gain;

    /// <summary>Playback rate: 2 is an octave up and twice as fast.</summary>
    public float Pitch;

    public bool Loop;
    public bool Paused;
}
