namespace Arbolith.Services;

/// <summary>The framework's adverts service; no class of this build implements it, so its slot stays empty.</summary>
[ServiceTypeKey("servicesFacade/servicesConfig/advertsServiceType", "Arbolith.Adverts.AdvertsService")]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IAdvertsService : ICoreService
{

}
