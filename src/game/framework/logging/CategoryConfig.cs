namespace Arbolith.FilteredLogger;

/// <summary>One configured category of an output: which severities pass for it and from which priority on.</summary>
[Serializable]
public class CategoryConfig
{
    public string category = string.Empty;
    public Severity logTypeFilter = (Severity)int.MaxValue;
    public uint minimumPriority;

    /// <summary>A hint for editing tools; filtering ignores it.</summary>
    public bool readOnlyCategory;

    public CategoryConfig()
    {
    }

    public CategoryConfig(string category, Severity logTypeFilter = (Severity)int.MaxValue, uint minimumPriority = 0)
    {
        this.category = category;
        this.logTypeFilter = logTypeFilter;
        this.minimumPriority = minimumPriority;
    }

    public static Severity EvaluateSeverityFilter(bool logInfo, bool logWarning, bool logError) =>
        (logInfo ? Severity.Info : 0) | (logWarning ? Severity.Warning : 0) | (logError ? Severity.Error : 0);

    public static Severity EvaluateSeverityFilter(bool[] flags) => EvaluateSeverityFilter(flags[0], flags[1], flags[2]);
}
