using Ropeburn.Platform;

namespace Ropeburn.GameFramework.Components;

/// <summary>Passes the start and end events placed in animation clips on to whoever listens, with the animation's name.</summary>
public sealed class AnimatorEventReceiver : Actor
{
    public Action<string>? OnAnimStartEvent;
    public Action<string>? OnAnimEndEvent;

    public void AnimStartEvent(string animation) => OnAnimStartEvent?.Invoke(animation);

    public void AnimEndEvent(string animation) => OnAnimEndEvent?.Invoke(animation);
}
