using Arbolith.FilteredLogger.Output;

namespace Arbolith.FilteredLogger;

/// <summary>The built-in output's configuration: everything to the engine's log, no categories.</summary>
public sealed class DefaultOutputConfig : ILoggerOutputConfig
{
    public List<CategoryConfig>? Categories => null;

    public Severity TypeFilter => (Severity)int.MaxValue;

    public Type? OutputProviderType { get; set; } = typeof(StageOutput);

    public bool DisableBuiltInOutput => false;
}
