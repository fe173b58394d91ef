using Arbolith.Data.Config;

namespace Arbolith.Initialization;

/// <summary>How the framework starts: by itself or when asked, with which remote-config handler, and which failures to forgive.</summary>
public class ServicesFacadeConfig : ConfigNode
{
    public const string ConfigKey = "servicesFacade";
    public const string DefaultNodeFileName = "Services Facade Config Node";

    public bool initializeCoreAutomatically = true;
    public string remoteConfigHandlerTypeName = "Arbolith.Initialization.PluginsRemoteConfigHandler";
    public bool waitForRemoteConfig;
    public string coreInitScenePath = string.Empty;
    public ServicesConfig servicesConfig = new();
    public List<string> ignoredInitializationFailureTypes = [];

    public override string Key => ConfigKey;

    public override bool SupportsCache => false;
}
