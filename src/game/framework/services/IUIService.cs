namespace Arbolith.Services;

/// <summary>The framework's window service; no class of this build implements it, so its slot stays empty.</summary>
[ServiceTypeKey("servicesFacade/servicesConfig/uiModuleType", "Arbolith.UI.UIService")]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IUIService : ICoreService
{
    IWindow? GetCurrentFocusedWindow();

    T? GetWindow<T>() where T : class, IWindow;
}
