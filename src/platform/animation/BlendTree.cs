namespace Ropeburn.Platform.Animation;

/// <summary>
/// A state's motion that mixes clips by one float parameter: each clip sits at a threshold, and a value between
/// two thresholds weighs those two clips by how near it is to each. Clips play in step, by normalized time.
/// </summary>
public sealed class BlendTree
{
    public BlendTree(string parameter)
    {
        ArgumentNullException.ThrowIfNull(parameter);
        Parameter = parameter;
    }

    public string Parameter { get; }

    internal List<(float Threshold, AnimationClip Clip)> Children { get; } = new();

    public BlendTree Add(float threshold, AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        int at = Children.Count;
        while (at > 0 && Children[at - 1].Threshold > threshold) at--;
        Children.Insert(at, (threshold, clip));
        return this;
    }

    /// <summary>The two children around <paramref name="value"/> and the weight of the second; a single child has weight 0 on its pair.</summary>
    internal (int A, int B, float WeightB) Locate(float value)
    {
        int n = Children.Count;
        if (n == 0) return (-1, -1, 0f);
        if (n == 1 || value <= Children[0].Threshold) return (0, 0, 0f);
        if (value >= Children[n - 1].Threshold) return (n - 1, n - 1, 0f);
        int b = 1;
        while (Children[b].Threshold < value) b++;
        float lo = Children[b - 1].Threshold;
        float hi = Children[b].Threshold;
        float w = hi > lo ? (value - lo) / (hi - lo) : 1f;
        return (b - 1, b, w);
    }

    internal float Length(float value)
    {
        (int a, int b, float w) = Locate(value);
        if (a < 0) return 0f;
        return Children[a].Clip.Length * (1f - w) + Children[b].Clip.Length * w;
    }
}
