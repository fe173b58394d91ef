namespace Arbolith.Services;

/// <summary>The framework's stored-data service; no class of this build implements it, so its slot stays empty.</summary>
[ServiceTypeKey("servicesFacade/servicesConfig/dataServiceType", "Arbolith.Data.DataService")]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IDataService : ICoreService
{
    string DefaultLocalContainerKey { get; }

    event Action<string>? ContainerInitializationSucceeded;

    Arbolith.Data.Config.SmartProperty<T> GetProperty<T>(string key, T defaultValue, string containerKey);

    bool IsContainerInitialized(string containerKey);

    void Save(string containerKey, Action<string, bool>? callback);
}
