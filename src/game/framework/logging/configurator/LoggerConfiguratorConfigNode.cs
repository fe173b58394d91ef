/*
 * Describes the logger's output as read from the configuration: the release settings supply the
 * output type and severity filter, and three sources of categories are merged into one list. The
 * merge is done on the first read of Categories and kept until an external update clears it.
 * Validate rewrites an output type name before the settings are used.
 */
using Arbolith.Data.Config;
using Arbolith.FilteredLogger;
using Arbolith.Json;

namespace Arbolith.FilteredLoggerConfigurator;

/// <summary>
/// The "logger" node of the framework configuration as an output configuration: which output, which
/// severities, which categories at which priority. It always replaces the built-in output.
/// </summary>
public class LoggerConfiguratorConfigNode : ConfigNode, ILoggerOutputConfig
{
    public const string ConfigKey = "logger";

    public BuildFilterSettings releaseBuildFilterSettings = new();
    public BuildFilterSettings devBuildFilterSettings = new();
    public BuildFilterSettings editorFilterSettings = new();
    public CategoryGroup predefinedCategories = new("Predefined Categories", true);
    public List<CategoryConfig> customCategories = [];
    public List<CategoryGroup> groupedCategories = [];

    /// <summary>
    /// Cache of the merged list, derived from the three sources above and therefore kept out of the
    /// JSON.
    /// </summary>
    [DontSerializeToJson]
    public List<CategoryConfig>? allCategories;

    public override string Key => ConfigKey;

    public override bool SupportsGoogleSheets => false;

    /// <summary>The device build always uses the release settings.</summary>
    public BuildFilterSettings CurrentBuildFilterSettings => releaseBuildFilterSettings;

    /// <summary>
    /// Order is predefined, custom, then each group in turn. The cached list itself is returned, so
    /// later additions to a source list stay unseen until the cache is cleared.
    /// </summary>
    public List<CategoryConfig>? Categories
    {
        get
        {
            if (allCategories is not null)
                return allCategories;
            var all = new List<CategoryConfig>();
            all.AddRange(predefinedCategories.categories);
            all.AddRange(customCategories);
            foreach (var g in groupedCategories)
                all.AddRange(g.categories);
            return allCategories = all;
        }
    }

    public Severity TypeFilter => CurrentBuildFilterSettings.typeFilter;

    public Type? OutputProviderType => CurrentBuildFilterSettings.OutputProviderType;

    public bool DisableBuiltInOutput => true;

    public override bool Validate()
    {
        foreach (var s in (BuildFilterSettings[])[releaseBuildFilterSettings, devBuildFilterSettings, editorFilterSettings])
        {
            // Maps the name without its root namespace to the full one, so the type lookup
            // searches for the full name; any other value is kept.
            if (s.outputType == "FilteredLogger.Output.StageOutput")
                s.outputType = BuildFilterSettings.StageOutputTypeName;
        }
        return base.Validate();
    }

    /// <summary>
    /// The node object survives an update, so a merged list built from its earlier content has to
    /// be dropped here.
    /// </summary>
    protected override void OnContentExternallyUpdated() => allCategories = null;
}
