/*
 * Wraps the derived class's two steps in guards, state and events. The explicit interface methods
 * check IsInitialized, raise the "Will" event, then run the protected step, whose callback records
 * the outcome and raises the closing event. Nothing here limits how long that callback may take.
 */
using Arbolith.FilteredLogger;

namespace Arbolith;

/// <summary>The base of asynchronous framework services: the derived step calls back with its result, maybe frames later.</summary>
public abstract class AsyncCoreService : IAsyncCoreService
{
    public event Action? WillInitialize;

    public event Action? InitializationSucceeded;

    public event Action? InitializationFailed;

    public event Action? WillDeinitialize;

    public event Action? Deinitialized;

    public virtual bool IsInitialized { get; protected set; }

    void ICoreServiceBase.Initialize()
    {
        // A repeated start only logs: no event is raised, so a listener waiting for an outcome
        // hears nothing from this call.
        if (IsInitialized)
        {
            Log.WarningFormat("Cannot initialize service of type '{0}'. It's already initialized.", GetType().FullName);
            return;
        }
        WillInitialize?.Invoke();
        Initialize(result =>
        {
            // The state is stored before the event, so listeners already read the new value. A
            // false result leaves the service open to another try.
            IsInitialized = result;
            if (result)
                InitializationSucceeded?.Invoke();
            else
                InitializationFailed?.Invoke();
        });
    }

    void ICoreServiceBase.Deinitialize()
    {
        if (!IsInitialized)
        {
            Log.WarningFormat("Cannot deinitialize service of type '{0}'. It is not initialized.", GetType().FullName);
            IsInitialized = false;
            // A caller waiting for the end of deinitialization goes on.
            Deinitialized?.Invoke();
            return;
        }
        WillDeinitialize?.Invoke();
        Deinitialize(() =>
        {
            IsInitialized = false;
            Deinitialized?.Invoke();
        });
    }

    protected abstract void Initialize(Action<bool> callback);

    protected abstract void Deinitialize(Action callback);
}
