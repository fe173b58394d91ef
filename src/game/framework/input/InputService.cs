using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Arbolith.Input;

/// <summary>
/// Creates the persistent "Event System" object for the interface's pointer and keyboard events, carrying the
/// pointer-event system's component, unless the configuration says not to.
/// </summary>
[InitializeAfterServices(typeof(FilteredLoggerConfigurator.ILoggerConfiguratorService))]
public sealed class InputService : CoreService, IInputService
{
    private SceneObject? eventSystemObject;

    public PointerEventSystem? EventSystem { get; private set; }

    protected override void Initialize()
    {
        var config = Core.Config?.GetDeserializedPropertyTree<InputConfig>(InputConfig.ConfigKey) ?? new InputConfig();
        if (!config.createEventSystem)
            return;
        eventSystemObject = new SceneObject("Event System");
        SceneObject.DontDestroyOnLoad(eventSystemObject);
        EventSystem = eventSystemObject.AddComponent<PointerEventSystem>();
    }

    protected override void Deinitialize()
    {
        if (eventSystemObject)
            SceneObject.Destroy(eventSystemObject);
        eventSystemObject = null;
        EventSystem = null;
    }
}
