using Ropeburn.Platform.Audio;

namespace Ropeburn.Content.Kits.Sounds;

/// <summary>Hands synthesised sounds to the audio layer as clips; a loop's flag goes on the source that plays it.</summary>
public static class ClipExport
{
    private static readonly Dictionary<string, AudioClip> Clips = [];
    private static readonly Lock Gate = new();

    public static AudioClip ToAudioClip(this SoundClip clip) => new(clip.Name, clip.SampleRate, 1, clip.Samples);

    /// <summary>The library's sound of that name as an engine clip, made once.</summary>
    public static AudioClip Clip(string name)
    {
        lock (Gate)
        {
            if (!Clips.TryGetValue(name, out var clip))
            {
                clip = SoundLibrary.Get(name).ToAudioClip();
                Clips[name] = clip;
            }
            return clip;
        }
    }
}
