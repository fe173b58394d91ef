/*
 * Wraps the derived class's two synchronous steps in guards, so each runs only from the state it
 * fits. A call in the wrong state logs a warning and changes nothing.
 */
using Arbolith.FilteredLogger;

namespace Arbolith;

/// <summary>The base of synchronous framework services: initialized once the derived step returns.</summary>
public abstract class CoreService : ICoreService
{
    public virtual bool IsInitialized { get; protected set; }

    void ICoreServiceBase.Initialize()
    {
        if (IsInitialized)
        {
            Log.WarningFormat("Cannot initialize service of type '{0}'. It's already initialized.", GetType().FullName);
            return;
        }
        Initialize();
        // Reached only when the step returns; if it throws, the service still counts as not
        // initialized.
        IsInitialized = true;
    }

    void ICoreServiceBase.Deinitialize()
    {
        if (!IsInitialized)
        {
            Log.WarningFormat("Cannot deinitialize service of type '{0}'. It is not initialized.", GetType().FullName);
            return;
        }
        Deinitialize();
        IsInitialized = false;
    }

    protected abstract void Initialize();

    protected abstract void Deinitialize();
}
