/*
 * Keeps the squeal source playing and sets its volume from the car's engine speed on each frame,
 * once OnStart has found the car among the parents and read the mute. ExplosionAudio stands apart
 * from that loop: it runs only when called and does not look at CanPlay.
 */
using Ropeburn.Platform;
using Ropeburn.Platform.Audio;

namespace Ropeburn.Gameplay;

/// <summary>A car's tyre squeal, louder as the engine runs past its peak torque, and its explosion when it loses.</summary>
public class CarAudio : Actor, ILevelReset, ILevelStop
{
    public AudioSource? explosionSource;
    public List<AudioClip> explosionSounds = [];
    public AudioSource? skidmarksSource;
    public Car? MyCar;
    public bool CanPlay;

    protected override void OnEnable() => LevelElementRegistration.Register(this);

    protected override void OnDisable() => LevelElementRegistration.Unregister(this);

    public void OnLevelReset()
    {
    }

    public void OnLevelStop()
    {
    }

    protected override void OnStart()
    {
        // Read once at the start, so a mute switched later does not change CanPlay.
        CanPlay = !EngineAudio.MutedNow;
        MyCar = GetComponentInParent<Car>();
    }

    protected override void OnUpdate()
    {
        if (!CanPlay || skidmarksSource is null || !skidmarksSource.Enabled || MyCar is null)
            return;
        if (skidmarksSource.IsPlaying)
        {
            var peak = FAST_AnimationCuvers.animBiggestValueTime(MyCar.Engine.RpmToTorque);
            // With peak torque at 6000 rpm and full scale at 9000, the squeal is silent up to
            // 6000, at half volume at 7500 and full from 9000.
            skidmarksSource.Volume = MathX.Clamp01(FAST.map(peak, EngineAudio.FullScaleRpm, 0f, 1f, MyCar.rpm));
        }
        else
        {
            skidmarksSource.Play();
        }
    }

    /// <summary>Plays one of the explosion clips, each with the same chance.</summary>
    public void ExplosionAudio()
    {
        if (explosionSource is null || explosionSounds.Count == 0)
            return;
        explosionSource.Clip = explosionSounds[Rng.Range(0, explosionSounds.Count)];
        explosionSource.Play();
    }
}
