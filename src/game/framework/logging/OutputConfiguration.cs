namespace Arbolith.FilteredLogger;

/// <summary>One entry of the logger: a configuration, its output, and its categories sorted most specific first.</summary>
public sealed class OutputConfiguration
{
    public OutputConfiguration(ILoggerOutputConfig config, ILoggerOutput? output, List<CategoryConfig> sortedCategories)
    {
        this.config = config;
        this.output = output;
        this.sortedCategories = sortedCategories;
    }

    public readonly ILoggerOutputConfig config;
    public readonly ILoggerOutput? output;
    public readonly List<CategoryConfig> sortedCategories;
}
