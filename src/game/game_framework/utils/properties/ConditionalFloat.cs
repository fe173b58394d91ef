namespace GameCore.Utils.Properties;

/// <summary>A switchable number.</summary>
public sealed class ConditionalFloat : ConditionalProperty<float>;
