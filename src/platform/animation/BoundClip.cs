namespace Ropeburn.Platform.Animation;

/// <summary>A clip tied to the objects of one animator's tree: each curve with the channel it feeds.</summary>
internal sealed class BoundClip
{
    internal readonly AnimationClip Clip;
    readonly (AnimatedChannel Channel, int Component, Curve Curve)[] entries;

    internal BoundClip(AnimationClip clip, (AnimatedChannel, int, Curve)[] entries)
    {
        Clip = clip;
        this.entries = entries;
    }

    /// <summary>Pours the clip's values at <paramref name="time"/> seconds into its channels with <paramref name="weight"/>.</summary>
    internal void Sample(float time, float weight)
    {
        if (weight <= 0f) return;
        for (int i = 0; i < entries.Length; i++)
        {
            ref var e = ref entries[i];
            e.Channel.Add(e.Component, e.Curve.Evaluate(time), weight);
        }
    }
}
