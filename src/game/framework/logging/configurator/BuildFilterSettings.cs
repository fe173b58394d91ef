using Arbolith.FilteredLogger;
using Arbolith.Utils;

namespace Arbolith.FilteredLoggerConfigurator;

/// <summary>One build flavour's logging: the output class, the severities it passes, and whether categories are generated.</summary>
[Serializable]
public class BuildFilterSettings
{
    public const string StageOutputTypeName = "Arbolith.FilteredLogger.Output.StageOutput";

    public string outputType = StageOutputTypeName;
    public Severity typeFilter = (Severity)int.MaxValue;
    public bool autogenerateCategories = true;

    public Type? OutputProviderType
    {
        get => ReflectionUtility.GetTypeIncludingFormerNames(outputType);
        set => outputType = value?.FullName ?? string.Empty;
    }
}
