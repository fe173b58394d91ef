namespace Arbolith;

/// <summary>The start-up's hook for remote configuration: told to start before the services and to stop after them.</summary>
public interface IRemoteConfigHandler
{
    void Initialize(Action? configDownloadedCallback);

    void Deinitialize(Action? callback);
}
