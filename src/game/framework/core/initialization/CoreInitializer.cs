/*
 * Drives a start from Initialize through LoadLocalConfig and an optional remote configuration
 * handler to InitializeServices, which builds, orders and creates the service records.
 * InitializeNext then walks the records by a shared index, Advance judges each result, and Finish
 * sets the flags and answers the callbacks. Deinitialize walks the same list backwards through
 * DeinitializeFrom and drops the configuration at the end. The configuration must be loaded before
 * services are collected, and created services survive a failed start, so the next one reuses
 * them.
 */
using System.Reflection;
using System.Text;
using Arbolith.Data.Config;
using Arbolith.FilteredLogger;
using Arbolith.Services;
using Arbolith.Utils;

namespace Arbolith.Initialization;

/// <summary>
/// The engine behind the facade: finds every service class in the registry, picks the configured class of each
/// configurable kind, orders them by their declared dependencies, creates them all, fills the facade's slots,
/// and initializes them one after another, waiting for asynchronous ones. Main thread only.
/// </summary>
/// <typeparam name="TCoreServiceInterface">The interface that makes a class one of these services.</typeparam>
/// <typeparam name="TTypeConfigurableCoreServiceInitializer">The record made for each configurable kind.</typeparam>
/// <typeparam name="TTypeConfigurationAttribute">The mark on an interface that makes it a configurable kind.</typeparam>
public sealed class CoreInitializer<TCoreServiceInterface, TTypeConfigurableCoreServiceInitializer, TTypeConfigurationAttribute>
    where TCoreServiceInterface : class, ICoreServiceBase
    where TTypeConfigurableCoreServiceInitializer : TypeConfigurableCoreServiceInitializer<TCoreServiceInterface>
    where TTypeConfigurationAttribute : Attribute
{
    private readonly Type coreClassType;
    private readonly List<PropertyInfo> coreProperties;
    private readonly List<CoreServiceInitializer<TCoreServiceInterface>> coreServiceInitializers = [];
    /// <summary>
    /// Callers that asked for a start while one was under way; Finish answers them after the caller
    /// that began it, then forgets them.
    /// </summary>
    private readonly List<Action<bool>> waitingCallbacks = [];
    private IRemoteConfigHandler? remoteConfigHandler;
    private PropertyInfo? remoteConfigHandlerPropertyInfo;
    private Action<bool>? initializationCallback;
    private Action? deinitializationCallback;
    /// <summary>
    /// Position of the service being initialized. It stays put while an asynchronous service is
    /// awaited, equals the record count when all are done, and is set back to 0 by Finish.
    /// </summary>
    private int currentlyInitializedServiceIndex;
    private ServicesFacadeConfig? servicesFacadeConfig;
    /// <summary>
    /// True from the creation of the instances until a deinitialization that clears them. While
    /// true, a start skips collecting, ordering and creating.
    /// </summary>
    private bool servicesCreated;

    public CoreInitializer(Type coreClassType)
    {
        this.coreClassType = coreClassType;
        coreProperties = [];
        foreach (var p in coreClassType.GetProperties(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
        {
            // A private setter counts as writable, so "private set" slots are kept, while computed
            // properties such as Core.Locale drop out.
            if (p.CanWrite)
                coreProperties.Add(p);
        }
    }

    public bool IsInitialized { get; private set; }

    public bool IsInitializing { get; private set; }

    public bool IsDeinitializing { get; private set; }

    public Config? Config { get; private set; }

    /// <summary>
    /// Falls back to a default object when nothing is loaded, so reading a setting needs no null
    /// check; LoadLocalConfig replaces it.
    /// </summary>
    public ServicesFacadeConfig FacadeConfig => servicesFacadeConfig ??= new ServicesFacadeConfig();

    /// <summary>The service records in initialization order; empty before a start-up ordered them.</summary>
    public IReadOnlyList<CoreServiceInitializer<TCoreServiceInterface>> Services => coreServiceInitializers;

    /// <summary>Keeps a callback to be answered when the initialization under way ends.</summary>
    public void AddWaitingCallback(Action<bool>? callback)
    {
        if (callback is not null)
            waitingCallbacks.Add(callback);
    }

    public void LoadLocalConfig()
    {
        // Repeated calls are expected: Core.AutoStart, Core.Initialize and Initialize below each
        // make one. Only the first loads, until deinitialization sets Config back to null.
        if (Config is not null)
            return;
        // The slot is looked up before loading, so a facade class without one fails before any
        // configuration is read.
        var property = coreProperties.Find(static p => p.PropertyType == typeof(Config))
            ?? throw new ArgumentException($"Type '{coreClassType}' does not contain public static Config property and as such is not fit to be treated as 'Core' class.");
        var config = ConfigTools.LoadConfig();
        property.SetValue(null, config);
        Config = config;
        servicesFacadeConfig = config.GetDeserializedPropertyTree<ServicesFacadeConfig>(ServicesFacadeConfig.ConfigKey);
    }

    public void Initialize(Action<bool>? callback)
    {
        if (IsInitialized)
        {
            Log.Warning("Core is already initialized. Cannot initialize it again until it's deinitialized.");
            return;
        }
        if (IsInitializing)
        {
            Log.Warning("Core is in process of initialization. Cannot Initialize it again until current initialization process fails or until it's deinitialized.");
            return;
        }
        // Set before any work, because Core.Initialize checks it to queue later callers instead of
        // beginning a second start.
        IsInitializing = true;
        initializationCallback = callback;
        try
        {
            LoadLocalConfig();
        }
        catch
        {
            // A configuration that cannot be read ends the start-up; nobody is left waiting.
            Finish(false);
            throw;
        }
        // The handler is optional: without a slot, a resolvable type name or a class of the right
        // interface, the start goes on without one.
        remoteConfigHandlerPropertyInfo = coreProperties.Find(static p => p.PropertyType == typeof(IRemoteConfigHandler));
        if (remoteConfigHandlerPropertyInfo is not null && ReflectionUtility.GetTypeIncludingFormerNames(FacadeConfig.remoteConfigHandlerTypeName) is { } handlerType
            && typeof(IRemoteConfigHandler).IsAssignableFrom(handlerType) && ReflectionUtility.CreateInstance(handlerType) is IRemoteConfigHandler handler)
        {
            remoteConfigHandler = handler;
            remoteConfigHandlerPropertyInfo.SetValue(null, handler);
            if (FacadeConfig.waitForRemoteConfig)
            {
                // The services start only when the handler calls back. Until then this method has
                // returned and IsInitializing stays true.
                handler.Initialize(InitializeServices);
                return;
            }
            handler.Initialize(null);
        }
        InitializeServices();
        // InitializeServices returns as soon as one service has to be awaited, so this can run
        // before the start has finished.
        if (GetSlot<IPluginsService>() is { } plugins && !ConfigTools.IsConfigFileUnchanged)
            plugins.Tracking.LogEvent("core_config_hash_mismatch");
    }

    public T? GetService<T>() where T : class
    {
        // The list is in initialization order once sorted, so the earliest match wins. A record
        // without an instance is passed over, but an instance that is not yet initialized can be
        // returned.
        foreach (var r in coreServiceInitializers)
        {
            if (r.ServiceType is not null && typeof(T).IsAssignableFrom(r.ServiceType) && r.ServiceInstance is T t)
                return t;
        }
        return null;
    }

    private void InitializeServices()
    {
        // The policy is set up anew on each start, ahead of the services. Without a diagnostics
        // node null is passed, which makes Exceptions raise errors.
        Exceptions.Initialize(Config is { } c && c.ContainsPropertyTreeKey(DiagnosticsConfig.ConfigKey) ? c.GetPropertyTree(DiagnosticsConfig.ConfigKey) : null);
        if (servicesCreated)
        {
            // A start after a failed one keeps the services it made; those already initialized report so at once.
            currentlyInitializedServiceIndex = 0;
            InitializeNext();
            return;
        }
        coreServiceInitializers.Clear();
        var collected = new List<Type>(ReflectionUtility.GetInheritingTypes(typeof(TCoreServiceInterface), true, true));
        var kinds = new List<CoreServiceInitializer<TCoreServiceInterface>>();
        var kindTypes = new List<Type>();
        foreach (var t in collected)
        {
            if (!t.IsDefined(typeof(TTypeConfigurationAttribute), false))
                continue;
            // Noted even when no instance can be created for the kind, so the loop below still
            // leaves out the classes that implement it.
            kindTypes.Add(t);
            // The record class is a type parameter, so it is built by reflection and must have a
            // constructor that accepts the kind's type and the configuration.
            var record = (TTypeConfigurableCoreServiceInitializer)Activator.CreateInstance(typeof(TTypeConfigurableCoreServiceInitializer), t, Config)!;
            record.Initialize();
            if (record.CanCreateInstance)
                kinds.Add(record);
        }
        foreach (var t in collected)
        {
            // Classes of a configurable kind are skipped, as only the configured one may run. With
            // two classes behind one marked interface, neither is added here; the kind's own
            // record stands for them.
            if (t.IsInterface || t.IsAbstract || kindTypes.Exists(k => k.IsAssignableFrom(t)))
                continue;
            coreServiceInitializers.Add(new TypeCoreServiceInitializer<TCoreServiceInterface>(t));
        }
        coreServiceInitializers.AddRange(kinds);
        foreach (var r in coreServiceInitializers)
            r.CorePropertyInfo = coreProperties.Find(p => p.PropertyType == r.ServiceIdentifyingType);

        List<CoreServiceInitializer<TCoreServiceInterface>> ordered;
        string? requirementsError;
        try
        {
            (ordered, requirementsError) = Order(coreServiceInitializers);
        }
        catch (Exception e)
        {
            // With the list empty and servicesCreated still false, a later start collects
            // everything afresh.
            coreServiceInitializers.Clear();
            Finish(false);
            throw new InvalidOperationException("Core initialization failed. Cyclic dependency between services found. " + $"Details can be found in inner exception:\n'{e.Message}'", e);
        }
        coreServiceInitializers.Clear();
        coreServiceInitializers.AddRange(ordered);
        if (requirementsError is not null)
        {
            // Unmet requirements are logged and reported as a false result, not thrown, and no
            // service has been created at this point.
            Log.Error(requirementsError);
            Finish(false);
            return;
        }
        // All instances are made before the first is initialized, so a service can already look up
        // the others during its own step.
        foreach (var r in coreServiceInitializers)
            r.CreateServiceInstance();
        servicesCreated = true;
        currentlyInitializedServiceIndex = 0;
        InitializeNext();
    }

    private (List<CoreServiceInitializer<TCoreServiceInterface>>, string?) Order(List<CoreServiceInitializer<TCoreServiceInterface>> records)
    {
        string? error = null;
        var deps = new Dictionary<CoreServiceInitializer<TCoreServiceInterface>, List<CoreServiceInitializer<TCoreServiceInterface>>>();
        foreach (var r in records)
        {
            var list = new List<CoreServiceInitializer<TCoreServiceInterface>>();
            var missing = new List<string>(r.UnresolvedRequiredServices);
            var redundant = new List<(Type, List<CoreServiceInitializer<TCoreServiceInterface>>)>();
            foreach (var required in r.RequiredServices)
            {
                // A required type needs exactly one match. If a service requires IAudioService
                // with one record and IStoreService with two, the first becomes a dependency and
                // the second is listed as redundant; with no record it would be missing.
                var matches = records.FindAll(c => Satisfies(c, required));
                if (matches.Count == 1)
                    list.Add(matches[0]);
                else if (matches.Count == 0)
                    missing.Add(required.ToString());
                else
                    redundant.Add((required, matches));
            }
            // These types only affect order: no match is fine, several all count, and the record
            // itself is left out so that it cannot depend on itself.
            foreach (var after in r.InitializeAfterServices)
                list.AddRange(records.FindAll(c => c != r && Satisfies(c, after)));
            deps[r] = list;
            // Only the first faulty record's message is kept, but the loop goes on because the
            // sort needs a dependency list for each record.
            if ((missing.Count > 0 || redundant.Count > 0) && error is null)
                error = RequirementsMessage(r, missing, redundant);
        }
        // Sorting happens even when requirements are unmet, so a cycle is thrown before the
        // message could be returned.
        return (records.TopologicalSort(r => deps[r], throwOnCycle: true), error);
    }

    /// <summary>
    /// Types must match exactly, by class or identifying type. Only a dependency marked obsolete
    /// also matches through inheritance, in either direction, so a list naming an old interface
    /// keeps working.
    /// </summary>
    private static bool Satisfies(CoreServiceInitializer<TCoreServiceInterface> c, Type d) =>
        c.ServiceType == d || c.ServiceIdentifyingType == d
        || (d.IsDefined(typeof(ObsoleteAttribute), false) && (d.IsAssignableFrom(c.ServiceIdentifyingType) || c.ServiceIdentifyingType.IsAssignableFrom(d)));

    private static string RequirementsMessage(CoreServiceInitializer<TCoreServiceInterface> r, List<string> missing, List<(Type Type, List<CoreServiceInitializer<TCoreServiceInterface>> Records)> redundant)
    {
        var sb = new StringBuilder("Cannot Initialize Core. Services required by '").Append(r).Append("' are not set up correctly.");
        if (missing.Count > 0)
        {
            sb.Append("\nMissing required services: ");
            for (var i = 0; i < missing.Count; i++)
                sb.Append(i > 0 ? ", " : string.Empty).Append('\'').Append(missing[i]).Append('\'');
            sb.Append('.');
        }
        if (redundant.Count > 0)
        {
            sb.Append("\nRedundant implementations found of required service types:");
            foreach (var (type, records) in redundant)
            {
                sb.Append('\n').Append('\'').Append(type).Append("': ");
                for (var i = 0; i < records.Count; i++)
                    sb.Append(i > 0 ? ", " : string.Empty).Append('\'').Append(records[i]).Append('\'');
            }
        }
        sb.Append("\nCheck Service Facade Config Node, install missing services or remove redundant implementations of services.");
        return sb.ToString();
    }

    private void InitializeNext()
    {
        // Results that arrive during the call are handled by this loop, not by recursion, so many
        // synchronous services do not deepen the stack. With services 0 and 1 synchronous and 2
        // asynchronous, the loop advances to index 2 and returns; the late callback advances to 3
        // and calls InitializeNext, which goes straight to Finish(true).
        while (currentlyInitializedServiceIndex < coreServiceInitializers.Count)
        {
            var record = coreServiceInitializers[currentlyInitializedServiceIndex];
            var waiting = true;
            bool? inline = null;
            record.InitializeService(result =>
            {
                // Still inside InitializeService: the result is only noted, and the loop acts on
                // it after the call returns.
                if (waiting)
                {
                    inline = result;
                    return;
                }
                if (Advance(record, result))
                    InitializeNext();
            });
            waiting = false;
            // No result yet, so the loop ends here and the callback resumes it. A false result is
            // not null and goes on to Advance.
            if (inline is not { } done)
                return;
            if (!Advance(record, done))
                return;
        }
        Finish(true);
    }

    private bool Advance(CoreServiceInitializer<TCoreServiceInterface> record, bool result)
    {
        Log.InfoFormat("Initialize service of type '{0}'", record.ServiceType);
        // A failure is tolerated when the record does not demand success or the configuration
        // lists the class's full name; the start then moves on as after a success.
        if (result || !record.FailCoreInitializationOnServiceInitializationFail || FacadeConfig.ignoredInitializationFailureTypes.Contains(record.ServiceType?.FullName ?? string.Empty))
        {
            currentlyInitializedServiceIndex++;
            return true;
        }
        Log.ErrorFormat("Core initialization failed. Service that failed to initialize is '{0}'", record.ServiceType?.FullName);
        // Finish has answered the callbacks and reset the index by the time false is returned, so
        // callers must stop there.
        Finish(false);
        return false;
    }

    private void Finish(bool result)
    {
        Log.InfoFormat("'{0}' initialization finished with {1}.", coreClassType.Name, result ? "success" : "failure");
        IsInitializing = false;
        IsInitialized = result;
        currentlyInitializedServiceIndex = 0;
        // Flags are set and callbacks taken out of the fields before any is invoked, so a callback
        // can begin a new start after a failure without its own callback being lost.
        var callback = initializationCallback;
        initializationCallback = null;
        var waiting = waitingCallbacks.ToArray();
        waitingCallbacks.Clear();
        callback?.Invoke(result);
        foreach (var w in waiting)
            w(result);
    }

    public void Deinitialize(bool clearServiceInstances, Action? callback)
    {
        if (!IsInitialized)
        {
            Log.Warning("Cannot start deinitialization process until Core is initialized.");
            // A refused call still answers its callback, so a caller that waits for the end goes
            // on.
            callback?.Invoke();
            return;
        }
        if (IsDeinitializing)
        {
            Log.Warning("Core is being deinitialized. Cannot start another deinitialization process until current one is finished.");
            callback?.Invoke();
            return;
        }
        IsDeinitializing = true;
        deinitializationCallback = callback;
        Log.InfoFormat("Deinitializing Core class of type '{0}'", coreClassType);
        // Last to first, so a service stops before those it depends on.
        DeinitializeFrom(coreServiceInitializers.Count - 1, clearServiceInstances);
    }

    private void DeinitializeFrom(int index, bool clear)
    {
        // Each service's callback leads to the next lower index: three services go 2, 1, 0 and
        // then -1, which ends the walk. An empty list starts at -1.
        if (index < 0)
        {
            void Done()
            {
                // Without clearing, records and instances stay and the next start only initializes
                // them again. Core.Deinitialize always clears; Core.ShutDown lets its caller
                // choose.
                if (clear)
                {
                    foreach (var r in coreServiceInitializers)
                        r.ClearServiceInstance();
                    coreServiceInitializers.Clear();
                    servicesCreated = false;
                    remoteConfigHandlerPropertyInfo?.SetValue(null, null);
                    remoteConfigHandler = null;
                }
                Config?.ClearWeakReferences();
                coreProperties.Find(static p => p.PropertyType == typeof(Config))?.SetValue(null, null);
                // Must become null, or LoadLocalConfig would return early on the next start and
                // leave the facade's slot empty.
                Config = null;
                servicesFacadeConfig = null;
                ConfigTools.ResetConfigCache();
                Exceptions.Deinitialize();
                IsInitialized = false;
                IsDeinitializing = false;
                // Taken out and invoked last, when the flags are already reset, so the callback
                // may start the framework again.
                var callback = deinitializationCallback;
                deinitializationCallback = null;
                callback?.Invoke();
            }
            if (remoteConfigHandler is not null)
                remoteConfigHandler.Deinitialize(Done);
            else
                Done();
            return;
        }
        var record = coreServiceInitializers[index];
        Log.InfoFormat("Deinitialize service of type '{0}'", record.ServiceType);
        record.DeinitializeService(() => DeinitializeFrom(index - 1, clear));
    }

    private T? GetSlot<T>() where T : class
    {
        foreach (var p in coreProperties)
        {
            // Compares the declared property type exactly; null means that there is no such slot
            // or that it is empty.
            if (p.PropertyType == typeof(T))
                return p.GetValue(null) as T;
        }
        return null;
    }
}
