using Arbolith.Assets;
using Arbolith.Data.Config;
using Arbolith.FilteredLoggerConfigurator;
using Arbolith.Initialization;
using Arbolith.Localization;
using Arbolith.Services;
using Arbolith.Stage;
using Ropeburn.Platform;

namespace Arbolith;

/// <summary>
/// The framework's static service facade: the configuration, one slot per framework service, the start-up
/// flags and events, and the operations that start, stop and find the services. The start-up fills every
/// writable slot whose type is a service's identifying type. Nothing starts by itself inside this type: the
/// load hooks (<see cref="FrameworkLoadHooks"/>) do that. Main thread only; subscribing is safe from any thread.
/// </summary>
public static class Core
{
    private static readonly CoreInitializer<ICoreService, TypeConfigurableCoreServiceInitializer<ICoreService>, ServiceTypeKeyAttribute> coreInitializer = new(typeof(Core));
    private static Scene? scene;

    public static Config? Config { get; private set; }

    public static IDataService? Data { get; private set; }

    public static IActorHostService? ActorHost { get; private set; }

    public static IActivityService? Activity { get; private set; }

    public static IStateService? States { get; private set; }

    public static Input.IInputService? Input { get; private set; }

    public static IAssetsService? Assets { get; private set; }

    public static IAdvertsService? Adverts { get; private set; }

    public static IAudioService? Audio { get; private set; }

    public static ILocalizationService? Localization { get; private set; }

    /// <summary>The same instance as <see cref="Localization"/>.</summary>
    public static ILocalizationService? Locale => Localization;

    public static IPluginsService? Plugins { get; private set; }

    public static IStoreService? Store { get; private set; }

    public static IUIService? UI { get; private set; }

    public static ILoggerConfiguratorService? LoggerConfigurator { get; private set; }

    public static IRemoteConfigHandler? RemoteConfigHandler { get; private set; }

    public static bool IsInitialized => coreInitializer.IsInitialized;

    public static bool IsInitializing => coreInitializer.IsInitializing;

    public static bool IsShuttingDown { get; set; }

    public static bool IsDeinitializing { get; set; }

    /// <summary>The framework's own empty scene, named "Core", made on first use and kept; deinitializing empties it.</summary>
    public static Scene Scene => scene ??= Scenes.Create("Core");

    public static event Action? WillInitialize;

    public static event Action? InitializationSucceeded;

    public static event Action? InitializationFailed;

    public static event Action? WillDeinitialize;

    public static event Action? Deinitialized;

    public static CoreInitializer<ICoreService, TypeConfigurableCoreServiceInitializer<ICoreService>, ServiceTypeKeyAttribute> CoreInitializer => coreInitializer;

    /// <summary>Loads the configuration and starts the framework when it asks to start by itself.</summary>
    public static void AutoStart()
    {
        coreInitializer.LoadLocalConfig();
        if (coreInitializer.FacadeConfig.initializeCoreAutomatically)
            Initialize();
    }

    public static void Initialize() => Initialize(null);

    public static void Initialize(Action<bool>? callback)
    {
        if (IsInitialized)
            return;
        if (IsInitializing)
        {
            coreInitializer.AddWaitingCallback(callback);
            return;
        }
        WillInitialize?.Invoke();
        coreInitializer.LoadLocalConfig();
        var scenePath = coreInitializer.FacadeConfig.coreInitScenePath;
        if (!string.IsNullOrEmpty(scenePath))
        {
            if (Scenes.IsRegistered(scenePath))
                Scenes.Load(scenePath, LoadMode.Additive);
            else
                FilteredLogger.Log.ErrorFormat("The framework's start-up scene '{0}' is not registered.", scenePath);
        }
        coreInitializer.Initialize(result =>
        {
            if (!string.IsNullOrEmpty(scenePath) && Scenes.IsRegistered(scenePath))
                Scenes.Unload(scenePath);
            if (result)
            {
                States?.StartUp();
                InitializationSucceeded?.Invoke();
            }
            else
            {
                InitializationFailed?.Invoke();
            }
            callback?.Invoke(result);
        });
    }

    public static void Deinitialize() => Deinitialize(null);

    public static void Deinitialize(Action? callback)
    {
        IsDeinitializing = true;
        WillDeinitialize?.Invoke();
        void Continue()
        {
            if (scene is not null)
            {
                for (var i = scene.Roots.Count - 1; i >= 0; i--)
                    SceneObject.Destroy(scene.Roots[i]);
            }
            coreInitializer.Deinitialize(true, () =>
            {
                IsDeinitializing = false;
                Deinitialized?.Invoke();
                callback?.Invoke();
            });
        }
        if (States is { } states)
            states.ShutDown(Continue);
        else
            Continue();
    }

    public static void ShutDown(bool clearServiceInstances) => ShutDown(clearServiceInstances, null);

    public static void ShutDown(bool clearServiceInstances, Action? callback)
    {
        IsShuttingDown = true;
        WillDeinitialize?.Invoke();
        coreInitializer.Deinitialize(clearServiceInstances, () =>
        {
            IsDeinitializing = false;
            IsShuttingDown = false;
            Deinitialized?.Invoke();
            callback?.Invoke();
        });
    }

    /// <summary>The first service, in initialization order, whose class is a T; null when none (or before a start-up).</summary>
    public static T? GetService<T>() where T : class => coreInitializer.GetService<T>();

    /// <summary>Older name of <see cref="GetService{T}"/>.</summary>
    public static T? GetModule<T>() where T : class => coreInitializer.GetService<T>();

    public static void RequestBack()
    {
        if (UI is null)
        {
            States?.ProcessBackRequest();
            return;
        }
        if (UI.GetCurrentFocusedWindow() is IBackRequestHandler handler)
        {
            handler.ProcessBackRequest();
            return;
        }
        States?.ProcessBackRequest();
    }
}
