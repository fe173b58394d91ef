using Ropeburn.Platform;

namespace GameCore.Utils.Properties;

/// <summary>A switchable colour gradient.</summary>
public sealed class ConditionalGradient : ConditionalProperty<Gradient?>;
