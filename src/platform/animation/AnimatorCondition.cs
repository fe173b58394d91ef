namespace Ropeburn.Platform.Animation;

/// <summary>One test of a transition on a parameter; <see cref="Threshold"/> is compared for numbers.</summary>
public sealed record AnimatorCondition(string Parameter, ConditionMode Mode, float Threshold = 0f);
