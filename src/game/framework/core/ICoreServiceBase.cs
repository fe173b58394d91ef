namespace Arbolith;

/// <summary>What every framework service offers the start-up: its state and its two steps.</summary>
public interface ICoreServiceBase
{
    bool IsInitialized { get; }

    void Initialize();

    void Deinitialize();
}
