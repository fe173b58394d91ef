namespace Arbolith.Services;

/// <summary>The plugins service's remote configuration.</summary>
public interface IRemoteConfigPlugin
{
    event Action? NewConfigDownloaded;

    string GetParameter(string key, string defaultValue);
}
