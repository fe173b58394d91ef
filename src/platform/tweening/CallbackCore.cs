namespace Ropeburn.Platform.Tweening;

/// <summary>A zero-length entry of a sequence, or a delayed call on its own: runs its action when time crosses it.</summary>
internal sealed class CallbackCore : TweenCore
{
    internal override void Capture() { }

    internal override void Apply(float eased, int loop) { }

    internal override void ReturnToPool() => TweenPool<CallbackCore>.Return(this);
}
