/*
 * Gives other services the loaded logger configuration; its attributes name the implementing class
 * and tie a failed start to the core's.
 */
namespace Arbolith.FilteredLoggerConfigurator;

/// <summary>The framework service that exposes the logger's configuration node.</summary>
[ServiceTypeKey("servicesFacade/servicesConfig/loggerConfiguratorServiceType", "Arbolith.FilteredLoggerConfigurator.LoggerConfiguratorService")]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface ILoggerConfiguratorService : IAsyncCoreService
{
    LoggerConfiguratorConfigNode? LoggerOutputConfig { get; }
}
