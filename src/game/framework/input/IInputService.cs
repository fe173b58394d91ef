using Ropeburn.Platform.Ui;

namespace Arbolith.Input;

/// <summary>Makes sure the scene has the pointer-event system that the 2D interface needs.</summary>
[ServiceTypeKey("servicesFacade/servicesConfig/inputServiceType", "Arbolith.Input.InputService")]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IInputService : ICoreService
{
    PointerEventSystem? EventSystem { get; }
}
