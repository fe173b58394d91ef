namespace Ropeburn.Platform.Animation;

/// <summary>Shows an object from <c>from</c> to <c>to</c> seconds and hides it outside that span.</summary>
public sealed class ActivationTrack(SceneObject target, double from, double to) : TimelineTrack
{
    public override double End => to;

    public override void Evaluate(double previous, double time)
    {
        if (target)
            target.SetActive(time >= from && time < to);
    }
}
