using Arbolith.Utils;
using Ropeburn.Platform;

namespace Arbolith.FilteredLogger;

/// <summary>Finds the configuration loaders of the program, loads their configurations into the logger and follows their changes.</summary>
public sealed class LoggerOutputInitializer
{
    private readonly Logger logger;
    private readonly List<ILoggerOutputConfigLoader> loaders = [];

    public LoggerOutputInitializer(Logger logger)
    {
        this.logger = logger;
        GetOutputLoaders();
        LoadOutputsConfigs();
    }

    public IReadOnlyList<ILoggerOutputConfigLoader> Loaders => loaders;

    private void GetOutputLoaders()
    {
        foreach (var type in ReflectionUtility.GetInheritingTypes(typeof(ILoggerOutputConfigLoader)))
        {
            try
            {
                if (Activator.CreateInstance(type) is ILoggerOutputConfigLoader loader)
                    loaders.Add(loader);
            }
            catch (Exception)
            {
                // A loader that cannot be made is passed over, as a module that cannot be listed would be.
            }
        }
    }

    private void LoadOutputsConfigs()
    {
        if (loaders.Count == 0)
        {
            logger.AutogenerateCategories = true;
            return;
        }
        var any = false;
        foreach (var loader in loaders)
        {
            loader.LoggerOutputConfigChangedFrom += OutputLoaderOnLoggerOutputConfigChangedFrom;
            ILoggerOutputConfig? config;
            try
            {
                config = loader.Load();
            }
            catch (Exception e)
            {
                // The logger is not there yet to report its own trouble; the engine's log is.
                EngineLog.Exception(e, "loading a logger configuration");
                continue;
            }
            if (config is not null)
            {
                logger.AddConfig(config);
                any |= loader.AutogenerateCategories;
            }
        }
        logger.AutogenerateCategories = any;
    }

    private void OutputLoaderOnLoggerOutputConfigChangedFrom(ILoggerOutputConfig? newConfig, ILoggerOutputConfig? oldConfig)
    {
        if (oldConfig is not null)
            logger.RemoveConfig(oldConfig);
        if (newConfig is not null)
            logger.AddConfig(newConfig);
        var any = false;
        foreach (var l in loaders)
            any |= l.AutogenerateCategories;
        logger.AutogenerateCategories = any;
    }
}
