using Ropeburn.Platform.Audio;

namespace Ropeburn.GameFramework;

/// <summary>One ambient layer: loud in its own state, quiet in the others, never stopped by a change.</summary>
public sealed class AmbientSourceSetup
{
    public AmbientSoundState state;
    public SoundSourceItem? source;
    public AudioClip? clip;
    public float fadeInDuration;
    public float fadeOutDuration;
    public float maxVolume = 1f;
    public float minVolume;

    /// <summary>Starts the layer at the volume of <paramref name="soundState"/>; a layer already sounding its clip is left as it is.</summary>
    public void Play(AmbientSoundState soundState) =>
        source?.Play(clip, soundState == state ? maxVolume : minVolume, fadeInDuration);

    public void StateChanged(AmbientSoundState soundState)
    {
        if (soundState == state)
            source?.Fade(fadeInDuration, maxVolume, null);
        else
            source?.Fade(fadeOutDuration, minVolume, null);
    }

    public void Stop() => source?.Stop(fadeOutDuration);
}
