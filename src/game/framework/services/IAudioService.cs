namespace Arbolith.Services;

/// <summary>The framework's audio service; no class of this build implements it, so its slot stays empty.</summary>
[ServiceTypeKey("servicesFacade/servicesConfig/audioServiceType", "Arbolith.Audio.AudioService")]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IAudioService : ICoreService
{

}
