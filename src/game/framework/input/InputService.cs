using Ropeburn.Platform;

namespace Arbolith.Input;

/// <summary>
/// Creates the persistent "Event System" object for the interface's pointer and keyboard events. The interface
/// layer supplies its event-system component through <see cref="EventSystemFactory"/>; the object is made either way.
/// </summary>
[InitializeAfterServices(typeof(FilteredLoggerConfigurator.ILoggerConfiguratorService))]
public sealed class InputService : CoreService, IInputService
{
    /// <summary>Adds the interface layer's event-system component (and its input module) to the object it is given.</summary>
    public static Func<SceneObject, Component?>? EventSystemFactory { get; set; }

    private SceneObject? eventSystemObject;

    public Component? EventSystem { get; private set; }

    protected override void Initialize()
    {
        var config = Core.Config?.GetDeserializedPropertyTree<InputConfig>(InputConfig.ConfigKey) ?? new InputConfig();
        if (!config.createEventSystem)
            return;
        eventSystemObject = new SceneObject("Event System");
        SceneObject.DontDestroyOnLoad(eventSystemObject);
        EventSystem = EventSystemFactory?.Invoke(eventSystemObject);
    }

    protected override void Deinitialize()
    {
        if (eventSystemObject)
            SceneObject.Destroy(eventSystemObject);
        eventSystemObject = null;
        EventSystem = null;
    }
}
