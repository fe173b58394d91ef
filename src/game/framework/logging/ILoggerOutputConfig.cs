namespace Arbolith.FilteredLogger;

/// <summary>What one output accepts: its severity mask and, optionally, categories with their own masks and priorities.</summary>
public interface ILoggerOutputConfig
{
    List<CategoryConfig>? Categories { get; }

    Severity TypeFilter { get; }

    Type? OutputProviderType { get; }

    /// <summary>While this configuration is loaded, the built-in engine-log entry is taken out.</summary>
    bool DisableBuiltInOutput { get; }
}
