/*
 * Takes one service from a class to a running instance and back. A derived class sets ServiceType
 * and fills the dependency lists through ReadDependencies; CreateServiceInstance then makes the
 * object and puts it in its facade slot, InitializeService starts it, and DeinitializeService
 * followed by ClearServiceInstance takes it down. A service that implements IAsyncCoreService
 * reports by events, which reach the caller through pendingCallback and Report; any other service
 * is judged by IsInitialized once its call returns. CreateServiceInstance has to come before
 * InitializeService, which otherwise answers false.
 */
using System.Reflection;
using Arbolith.FilteredLogger;
using Arbolith.Utils;

namespace Arbolith.Initialization;

/// <summary>
/// One service of the start-up: its class, the type it is known by, its facade slot, its dependencies and its
/// instance. Runs the service's own initialization and reports the result once.
/// </summary>
/// <typeparam name="T">The interface every service of this start-up implements.</typeparam>
public abstract class CoreServiceInitializer<T>
    where T : class, ICoreServiceBase
{
    /// <summary>
    /// The caller waiting for an async initialization, or null when nobody waits. There is one
    /// slot, so only one such initialization may be under way at a time.
    /// </summary>
    private Action<bool>? pendingCallback;

    public virtual Type? ServiceType { get; protected set; }

    public virtual Type ServiceIdentifyingType { get; protected set; } = typeof(T);

    public T? ServiceInstance { get; private set; }

    /// <summary>
    /// The facade property that exposes the service. It is written with a null target, so it has to
    /// be static; when it is null, the instance is reachable only through this record.
    /// </summary>
    public PropertyInfo? CorePropertyInfo { get; set; }

    public List<Type> RequiredServices { get; } = [];

    public List<Type> InitializeAfterServices { get; } = [];

    /// <summary>Required service names that name no class at all.</summary>
    public List<string> UnresolvedRequiredServices { get; } = [];

    public bool IsServiceInitialized => ServiceInstance?.IsInitialized ?? false;

    /// <summary>
    /// The same object as ServiceInstance if that reports by events, else null; InitializeService
    /// and DeinitializeService choose their path by it.
    /// </summary>
    public IAsyncCoreService? AsyncService { get; private set; }

    /// <summary>
    /// Says only that a class is known; whether it fits is tested in CreateServiceInstance.
    /// </summary>
    public bool CanCreateInstance => ServiceType is not null;

    /// <summary>
    /// A mark on the class replaces the one on the identifying type as a whole. InputService has no
    /// mark of its own, for example, so the one on IInputService applies.
    /// </summary>
    public ServiceInitializationConfigurationAttribute? ServiceInitializationConfiguration =>
        ServiceType?.GetCustomAttribute<ServiceInitializationConfigurationAttribute>(false)
        ?? ServiceIdentifyingType.GetCustomAttribute<ServiceInitializationConfigurationAttribute>(false);

    public bool FailCoreInitializationOnServiceInitializationFail => ServiceInitializationConfiguration?.FailCoreInitializationOnServiceInitializationFail ?? false;

    public override string ToString() => (ServiceType ?? ServiceIdentifyingType).FullName ?? "service";

    /// <summary>Prepares the record: resolves its class and reads its dependencies.</summary>
    public abstract void Initialize();

    public virtual void CreateServiceInstance()
    {
        // A repeated call keeps the existing instance, so the event handlers are not attached
        // twice.
        if (ServiceInstance is not null || ServiceType is null)
            return;
        // The class is checked before it is made, so a configuration cannot have some other class constructed.
        var fits = typeof(T).IsAssignableFrom(ServiceType) && ServiceIdentifyingType.IsAssignableFrom(ServiceType) && !ServiceType.IsAbstract;
        var made = fits ? ReflectionUtility.CreateInstance(ServiceType) : null;
        // A class that does not fit leaves made null and ends here too. The return keeps the
        // record and the facade slot untouched even if Exceptions.Throw comes back.
        if (made is not T service)
        {
            Exceptions.Throw(new InvalidOperationException($"'{ServiceType}' is not an implementation of '{ServiceIdentifyingType}'. Invalid 'Services Facade Config'."));
            return;
        }
        ServiceInstance = service;
        if (service is IAsyncCoreService async)
        {
            AsyncService = async;
            async.InitializationSucceeded += OnSucceeded;
            async.InitializationFailed += OnFailed;
            async.Deinitialized += OnDeinitialized;
        }
        CorePropertyInfo?.SetValue(null, service);
    }

    public virtual void ClearServiceInstance()
    {
        // Handlers go before the reference does; otherwise a late event of the old service could
        // still answer a caller waiting on its successor.
        if (AsyncService is not null)
        {
            AsyncService.InitializationSucceeded -= OnSucceeded;
            AsyncService.InitializationFailed -= OnFailed;
            AsyncService.Deinitialized -= OnDeinitialized;
        }
        AsyncService = null;
        ServiceInstance = null;
        CorePropertyInfo?.SetValue(null, null);
    }

    /// <summary>Runs the service's initialization; the callback gets its result, at once or when it reports.</summary>
    public void InitializeService(Action<bool> callback)
    {
        if (IsServiceInitialized)
        {
            callback(true);
            return;
        }
        var instance = ServiceInstance;
        if (instance is null)
        {
            callback(false);
            return;
        }
        if (AsyncService is not null)
        {
            Log.InfoFormat("Will initialize service async: {0}", this);
            // Stored before Initialize runs, because the service may raise its event inside that
            // call and Report would then find no callback.
            pendingCallback = callback;
            try
            {
                instance.Initialize();
            }
            catch (Exception e)
            {
                // A service that throws has failed; the start-up must still come to an end.
                Log.ErrorFormat("Service '{0}' failed to initialize: {1}", this, e);
                // Does nothing if the service had already reported before it threw, since Report
                // has emptied the slot by then.
                Report(false);
            }
            return;
        }
        if (ServiceType?.Name != "EditorLoggerConfiguratorService")
            Log.InfoFormat("Will initialize service synch: {0}", this);
        try
        {
            instance.Initialize();
        }
        catch (Exception e)
        {
            Log.ErrorFormat("Service '{0}' failed to initialize: {1}", this, e);
            callback(false);
            return;
        }
        // Returning without an exception is not enough: the service must also say that it is
        // initialized.
        callback(instance.IsInitialized);
    }

    /// <summary>Runs the service's deinitialization; the callback runs when it has ended.</summary>
    public void DeinitializeService(Action callback)
    {
        var instance = ServiceInstance;
        if (instance is null)
        {
            callback();
            return;
        }
        if (AsyncService is { } async)
        {
            var done = false;
            // Attached before Deinitialize so that an event raised inside the call is not missed.
            // It holds the service in a local, so it can detach even after AsyncService is
            // cleared, and done keeps the callback to one run.
            void OnDone()
            {
                async.Deinitialized -= OnDone;
                if (done)
                    return;
                done = true;
                callback();
            }
            async.Deinitialized += OnDone;
            instance.Deinitialize();
            return;
        }
        instance.Deinitialize();
        callback();
    }

    /// <summary>
    /// Replaces the three lists from the attributes of the class or its bases. A modules attribute
    /// hides the matching services attribute; the two are not merged. An unknown required name is
    /// kept in UnresolvedRequiredServices, while an unknown name that only affects order is
    /// dropped.
    /// </summary>
    protected void ReadDependencies(Type serviceClass)
    {
        RequiredServices.Clear();
        InitializeAfterServices.Clear();
        UnresolvedRequiredServices.Clear();
        var required = (ServiceTypesAttribute?)serviceClass.GetCustomAttribute<RequiredModulesAttribute>(true) ?? serviceClass.GetCustomAttribute<RequiredServicesAttribute>(true);
        var after = (ServiceTypesAttribute?)serviceClass.GetCustomAttribute<InitializeAfterModulesAttribute>(true) ?? serviceClass.GetCustomAttribute<InitializeAfterServicesAttribute>(true);
        foreach (var name in required?.TypeNames ?? [])
        {
            if (ReflectionUtility.GetTypeIncludingFormerNames(name) is { } t)
                RequiredServices.Add(t);
            else
                UnresolvedRequiredServices.Add(name);
        }
        foreach (var name in after?.TypeNames ?? [])
        {
            if (ReflectionUtility.GetTypeIncludingFormerNames(name) is { } t)
                InitializeAfterServices.Add(t);
        }
    }

    private void OnSucceeded() => Report(true);

    private void OnFailed() => Report(false);

    private void OnDeinitialized()
    {
    }

    private void Report(bool result)
    {
        // The slot is emptied before the call, so a second event finds nothing to invoke and the
        // callback is free to start another initialization.
        var callback = pendingCallback;
        pendingCallback = null;
        callback?.Invoke(result);
    }
}
