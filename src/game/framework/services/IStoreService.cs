namespace Arbolith.Services;

/// <summary>The framework's in-app store service; no class of this build implements it, so its slot stays empty.</summary>
[ServiceTypeKey("servicesFacade/servicesConfig/storeServiceType", "Arbolith.Store.StoreService")]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IStoreService : ICoreService
{

}
