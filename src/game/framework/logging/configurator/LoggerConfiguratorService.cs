namespace Arbolith.FilteredLoggerConfigurator;

/// <summary>The logger configurator as a framework service: ready at once; the node itself was loaded when the logger started.</summary>
public sealed class LoggerConfiguratorService : AsyncCoreService, ILoggerConfiguratorService
{
    public LoggerConfiguratorConfigNode? LoggerOutputConfig => LoggerConfiguratorOutputLoader.LoadedNode;

    protected override void Initialize(Action<bool> callback) => callback?.Invoke(true);

    protected override void Deinitialize(Action callback) => callback?.Invoke();
}
