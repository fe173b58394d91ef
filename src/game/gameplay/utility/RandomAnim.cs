using Ropeburn.Platform;
using Ropeburn.Platform.Animation;

namespace Ropeburn.Gameplay.Utility;

/// <summary>Plays a random one of its animator states when enabled, and again whenever an animation says it has finished.</summary>
public sealed class RandomAnim : Actor
{
    public string[] animations = [];
    private Animator? animator;

    public void AnimationCompleted()
    {
        animator ??= GetComponent<Animator>();
        if (animator is null || animations.Length == 0)
            return;
        animator.Play(animations[Rng.Range(0, animations.Length)]);
    }

    protected override void OnEnable() => AnimationCompleted();
}
