using Ropeburn.Platform.Audio;
using Ropeburn.Platform.Tweening;

namespace Ropeburn.GameFramework;

/// <summary>
/// One playback of a sound: a pooled object with its own audio source. It plays, fades, pauses and stops; once
/// its clip has ended it reports completion and goes back to its pool. Volume fades run on unscaled time, the
/// clock that sound itself follows.
/// </summary>
public class SoundSourceItem : SceneObjectPoolItem
{
    /// <summary>The object deactivates itself when created, as a pooled item waits unseen.</summary>
    public bool disableOnAwake = true;

    public bool autoReturnToPool = true;

    public Action? OnCompleted;

    /// <summary>Called each frame while playing, with the position in the clip from 0 to 1.</summary>
    public Action<float>? OnUpdateProgress;

    private AudioSource? _audioSource;
    private bool isPlaying;
    private bool isPaused;
    private Tween fadeTween;
    private bool tweenWasPaused;

    private AudioSource Source => _audioSource ??= GetComponent<AudioSource>()
        ?? throw new InvalidOperationException($"The sound item '{Name}' has no audio source");

    public bool Loop
    {
        get => Source.Loop;
        set => Source.Loop = value;
    }

    public float Volume
    {
        get => Source.Volume;
        set => Source.Volume = value;
    }

    public bool IsPlaying => isPlaying;

    public bool IsFading => fadeTween.IsActive && fadeTween.IsPlaying;

    /// <summary>Plays <paramref name="clip"/>, unless that clip is already sounding here.</summary>
    public void Play(AudioClip? clip, float volume, float fadeDuration)
    {
        if (Source.Clip == clip && Source.IsPlaying)
            return;
        Source.Clip = clip;
        Play(volume, fadeDuration);
    }

    /// <summary>Starts the clip held; with a fade the volume glides there from where it is.</summary>
    public void Play(float volume, float fadeDuration)
    {
        isPlaying = true;
        isPaused = false;
        // A playback object outside a pool may still be waiting inactive; it has to be live to sound.
        if (!SceneObject.ActiveSelf)
            SceneObject.SetActive(true);
        Enabled = true;
        Source.Play();
        if (fadeDuration == 0f)
        {
            fadeTween.Kill();
            Source.Volume = volume;
        }
        else
            Fade(fadeDuration, volume, null);
    }

    /// <summary>Stops at once and goes back to the pool, or fades out and lets the frame step finish it.</summary>
    public void Stop(float fadeDuration)
    {
        if (fadeDuration == 0f)
        {
            fadeTween.Kill();
            Source.Stop();
            isPlaying = false;
            isPaused = false;
            ReturnObjectToPool();
            return;
        }
        Fade(fadeDuration, 0f, Source.Stop);
    }

    /// <summary>Stops the audio source only.</summary>
    public void Stop() => Source.Stop();

    public void Fade(float duration, float volume, Action? onCompleted)
    {
        fadeTween.Kill();
        var source = Source;
        var tween = Tween.To(() => source.Volume, v => source.Volume = v, volume, duration).SetTarget(source).SetUpdate(true);
        tween.OnKill(() =>
        {
            if (fadeTween == tween)
                fadeTween = default;
        });
        if (onCompleted is not null)
            tween.OnComplete(onCompleted);
        fadeTween = tween;
    }

    /// <summary>Holds the sound and its fade where they are; a paused item stays handed out.</summary>
    public void Pause()
    {
        if (fadeTween.IsPlaying)
        {
            fadeTween.Pause();
            tweenWasPaused = true;
        }
        Source.Pause();
        isPaused = isPlaying;
    }

    public void UnPause()
    {
        if (fadeTween.IsActive && tweenWasPaused)
        {
            fadeTween.Play();
            tweenWasPaused = false;
        }
        Source.UnPause();
        isPaused = false;
    }

    protected override void OnCreate()
    {
        // Made inside a scene build, an item can be handed out before its creation hook runs; that one stays up.
        if (disableOnAwake && !isPlaying)
            SceneObject.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (!isPlaying)
            return;
        var source = Source;
        if (OnUpdateProgress is not null && source.Clip is { Length: > 0f } clip)
            OnUpdateProgress(source.Time / clip.Length);
        if (source.IsPlaying || isPaused)
            return;
        isPlaying = false;
        OnCompleted?.Invoke();
        if (autoReturnToPool)
            ReturnObjectToPool();
    }

    protected override void OnDestroy()
    {
        fadeTween.Kill();
        if (_audioSource is not null)
            Tween.Kill(_audioSource);
    }
}
