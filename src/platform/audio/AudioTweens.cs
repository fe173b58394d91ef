using Ropeburn.Platform.Tweening;

namespace Ropeburn.Platform.Audio;

/// <summary>Tween shortcuts for sound: fades. Tied to the source, so <c>Tween.Kill(source)</c> ends them.</summary>
public static class AudioTweens
{
    /// <summary>Fades the source's volume from where it is to <paramref name="volume"/> (0..1).</summary>
    public static Tween VolumeTo(this AudioSource source, float volume, float duration)
    {
        ArgumentNullException.ThrowIfNull(source);
        return Tween.Make<FloatCore, float>(source, static s => ((AudioSource)s).Volume, static (s, v) => ((AudioSource)s).Volume = v, volume, duration);
    }
}
