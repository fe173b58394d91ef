using Arbolith.Data.Config;
using Arbolith.FilteredLogger;

namespace Arbolith.FilteredLoggerConfigurator;

/// <summary>Loads the "logger" node for the logger and hands it in again whenever a patch updates it.</summary>
public sealed class LoggerConfiguratorOutputLoader : ILoggerOutputConfigLoader
{
    private static LoggerConfiguratorConfigNode? loadedNode;

    public event Action<ILoggerOutputConfig?, ILoggerOutputConfig?>? LoggerOutputConfigChangedFrom;

    /// <summary>The node loaded for the whole process, or null before the logger started.</summary>
    public static LoggerConfiguratorConfigNode? LoadedNode => loadedNode;

    public bool AutogenerateCategories => loadedNode?.releaseBuildFilterSettings.autogenerateCategories ?? false;

    public ILoggerOutputConfig? Load()
    {
        if (loadedNode is not null)
            loadedNode.UpdatedExternally -= OnUpdatedExternally;
        var node = ConfigTools.LoadConfig().GetDeserializedPropertyTree<LoggerConfiguratorConfigNode>(LoggerConfiguratorConfigNode.ConfigKey);
        node.Validate();
        node.UpdatedExternally += OnUpdatedExternally;
        loadedNode = node;
        return node;
    }

    private void OnUpdatedExternally() => LoggerOutputConfigChangedFrom?.Invoke(loadedNode, loadedNode);
}
