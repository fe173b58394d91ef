using System.Numerics;
using Ropeburn.Platform;

namespace Ropeburn.GameFramework;

/// <summary>A named sound that content binds to events (a click, an animation moment) without code of its own.</summary>
public class Sound : Actor
{
    public string soundName = string.Empty;

    public void Play() => Play(0f);

    public void Play(float fadeDuration) => SoundsController.Instance.Play(soundName, fadeDuration, 1f, Vector3.Zero);

    public void Stop() => Stop(0f);

    public void Stop(float fadeDuration) => SoundsController.Instance.Stop(soundName, fadeDuration);

    public void Pause() => SoundsController.Instance.Pause(soundName);

    /// <summary>Pauses; a fade does not apply to a pause.</summary>
    public void Pause(float fadeDuration) => Pause();
}
