using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Audio;

namespace Ropeburn.GameFramework;

/// <summary>
/// One named sound of the sounds controller (the object's name is the sound's). Its audio source holds the
/// clip, volume and loop flag but never plays itself: each request takes a playback item from a pool below it,
/// so the sound can ring several times at once, no more often than <see cref="coolDown"/>, or only once at a
/// time with <see cref="isSingleSound"/>. <see cref="nextSounds"/> follow whenever a playback ends.
/// </summary>
public class SoundSource : Actor
{
    /// <summary>Seconds of real time that must pass between two starts.</summary>
    public float coolDown = 0.2f;

    public string[] nextSounds = [];

    public bool isSingleSound;

    private readonly List<SoundSourceItem> released = [];
    private AudioSource? _audioSource;
    private SceneObjectPool<SoundSourceItem>? _pool;

    // A sound never played is not cooling down, even in the first moments of the run.
    private float lastTimePlayed = float.NegativeInfinity;

    private AudioSource Source => _audioSource ??= GetComponent<AudioSource>()
        ?? throw new InvalidOperationException($"The sound '{Name}' has no audio source");

    private SceneObjectPool<SoundSourceItem> Pool => _pool ??= new SceneObjectPool<SoundSourceItem>().Init(Transform, ItemOnOnReturningToPool);

    public float Volume
    {
        get => Source.Volume;
        set => Source.Volume = value;
    }

    /// <summary>The playback items now handed out, oldest first.</summary>
    public IReadOnlyList<SoundSourceItem> Released => released;

    public void Play(float fadeDuration, float volume, Vector3 pos)
    {
        if (isSingleSound && released.Count > 0)
        {
            var first = released[0];
            if (!first.IsFading)
                return;
            first.Stop(0f);
        }
        var now = (float)Time.Real;
        if (now - lastTimePlayed < coolDown)
            return;
        lastTimePlayed = now;
        var item = Pool.GetItem();
        item.Play(Source.Clip, Source.Volume * volume, fadeDuration);
        item.Loop = Source.Loop;
        item.Transform.Position = pos;
        released.Add(item);
    }

    /// <summary>Stops every playback under way when the call begins.</summary>
    public void Stop(float fadeDuration)
    {
        if (released.Count == 0)
            return;
        var playing = released.ToArray();
        foreach (var item in playing)
            item.Stop(fadeDuration);
    }

    public void Pause()
    {
        for (var i = 0; i < released.Count; i++)
            released[i].Pause();
    }

    public void UnPause()
    {
        for (var i = 0; i < released.Count; i++)
            released[i].UnPause();
    }

    /// <summary>The pool's return handler: a playback that was handed out ends here, and the follow-up sounds start.</summary>
    public void ItemOnOnReturningToPool(SoundSourceItem item)
    {
        if (!released.Contains(item))
            return;
        if (SoundsController.InstanceExists)
        {
            for (var i = 0; i < nextSounds.Length; i++)
                SoundsController.Instance.Play(nextSounds[i], 0f, 1f, Vector3.Zero);
        }
        released.Remove(item);
    }
}
