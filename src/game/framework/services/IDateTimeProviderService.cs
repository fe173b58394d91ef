namespace Arbolith.Services;

/// <summary>A source of trusted time; no class of this build implements it and none is configured by default.</summary>
[ServiceTypeKey("servicesFacade/servicesConfig/dateTimeServiceType", "")]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = false)]
public interface IDateTimeProviderService : ICoreService
{

}
