using Ropeburn.Platform;

namespace GameCore.Utils.Properties;

/// <summary>A switchable curve.</summary>
public sealed class ConditionalAnimationCurve : ConditionalProperty<Curve?>;
