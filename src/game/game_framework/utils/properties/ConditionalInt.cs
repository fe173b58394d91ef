namespace GameCore.Utils.Properties;

/// <summary>A switchable whole number.</summary>
public sealed class ConditionalInt : ConditionalProperty<int>;
