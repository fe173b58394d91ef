using Ropeburn.Platform;
using Ropeburn.Platform.Particles;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Gameplay.Crates;

/// <summary>Sits on the animated crate model: its opening animation calls it when the lid breaks and when dust should fly.</summary>
public class CrateAnimationListener : Actor
{
    public ParticleSystem? dustParticle;

    public UiEvent onBroken { get; } = new();

    public void OnOpen() => onBroken.Invoke();

    public void PlayDust() => dustParticle?.Play();
}
