namespace Arbolith;

/// <summary>A framework service that reports the end of its initialization and deinitialization later, through events.</summary>
public interface IAsyncCoreService : ICoreService
{
    event Action? WillInitialize;

    event Action? InitializationSucceeded;

    event Action? InitializationFailed;

    event Action? WillDeinitialize;

    event Action? Deinitialized;
}
