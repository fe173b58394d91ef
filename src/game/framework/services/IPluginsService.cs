namespace Arbolith.Services;

/// <summary>The phone platform's plugins: remote configuration, tracking and system events; absent from this build.</summary>
[ServiceTypeKey("servicesFacade/servicesConfig/pluginsServiceType", "Arbolith.Plugins.PluginsService")]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = false)]
public interface IPluginsService : ICoreService
{
    event Action? Initialized;

    IRemoteConfigPlugin Config { get; }

    ITrackingPlugin Tracking { get; }

    ISystemPlugin System { get; }
}
