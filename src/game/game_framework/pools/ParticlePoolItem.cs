using System.Numerics;
using Ropeburn.Platform.Particles;

namespace Ropeburn.GameFramework;

/// <summary>A pooled burst of particles (with an optional sound) that goes back to its pool once it has played out.</summary>
public class ParticlePoolItem : SceneObjectPoolItem
{
    public ParticleSystem? mainParticle;
    public bool useAudio;
    public string audioEffect = string.Empty;

    public virtual void Play()
    {
        if (useAudio)
            SoundsController.Instance.Play(audioEffect, 0f, 1f, Vector3.Zero);
        mainParticle?.Play();
        Enabled = true;
    }

    public virtual void Show(Vector3 position)
    {
        Transform.Position = position;
        Play();
    }

    protected override void OnUpdate()
    {
        if (mainParticle is not null && mainParticle.IsPlaying)
            return;
        ReturnObjectToPool();
        Enabled = false;
    }
}
