/*
 * Keeps an ambient loop's clip, volume and loop flag on its own audio source and hands them to a
 * child playback item, which does the sounding, fading and pausing.
 */
using Ropeburn.Platform;
using Ropeburn.Platform.Audio;

namespace Ropeburn.GameFramework;

/// <summary>An ambient loop of the sounds controller, keyed by its object's name; only one plays at a time.</summary>
public class AmbientSource : Actor
{
    private AudioSource? _audioSource;
    private SoundSourceItem? _soundSourceItem;

    private AudioSource Source => _audioSource ??= GetComponent<AudioSource>()
        ?? throw new InvalidOperationException($"The ambient loop '{Name}' has no audio source");

    /// <summary>
    /// Inactive children are searched too, because an item with disableOnAwake switches its object
    /// off when created.
    /// </summary>
    private SoundSourceItem Item => _soundSourceItem ??= GetComponentInChildren<SoundSourceItem>(includeInactive: true)
        ?? throw new InvalidOperationException($"The ambient loop '{Name}' has no playback item below it");

    /// <summary>
    /// Play passes this on once, as the level to reach; setting it later does not retarget a fade
    /// under way.
    /// </summary>
    public float Volume
    {
        get => Source.Volume;
        set => Source.Volume = value;
    }

    public void Play(float fadeDuration)
    {
        Item.Play(Source.Clip, Source.Volume, fadeDuration);
        Item.Loop = Source.Loop;
    }

    public void Stop(float fadeDuration) => Item.Stop(fadeDuration);

    public void Pause() => Item.Pause();

    public void UnPause() => Item.UnPause();
}
