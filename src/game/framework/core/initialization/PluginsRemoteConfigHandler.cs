using Arbolith.Data.Config;
using Arbolith.Services;

namespace Arbolith.Initialization;

/// <summary>
/// The default remote-config handler: once the framework has started, takes a configuration patch from the
/// plugins service's remote configuration and applies it permanently, again whenever new values arrive. It
/// never holds the services back. Without a plugins service it does nothing.
/// </summary>
public sealed class PluginsRemoteConfigHandler : IRemoteConfigHandler
{
    private string coreDiffKey = string.Empty;
    private IPluginsService? plugins;
    private IRemoteConfigPlugin? remote;

    public void Initialize(Action? configDownloadedCallback)
    {
        coreDiffKey = Core.Config?.GetDeserializedPropertyTree<PluginsRemoteHandlerConfig>(PluginsRemoteHandlerConfig.ConfigKey)?.coreDiffKey ?? string.Empty;
        if (coreDiffKey.Length > 0)
            Core.InitializationSucceeded += OnCoreInitialized;
        configDownloadedCallback?.Invoke();
    }

    public void Deinitialize(Action? callback)
    {
        Core.InitializationSucceeded -= OnCoreInitialized;
        if (plugins is not null)
            plugins.Initialized -= OnPluginsInitialized;
        if (remote is not null)
            remote.NewConfigDownloaded -= TryPatch;
        callback?.Invoke();
    }

    private void OnCoreInitialized()
    {
        plugins = Core.Plugins;
        if (plugins is null)
            return;
        if (plugins.IsInitialized)
            OnPluginsInitialized();
        else
            plugins.Initialized += OnPluginsInitialized;
    }

    private void OnPluginsInitialized()
    {
        if (plugins is null)
            return;
        plugins.Initialized -= OnPluginsInitialized;
        TryPatch();
        remote = plugins.Config;
        remote.NewConfigDownloaded += TryPatch;
    }

    private void TryPatch()
    {
        var text = plugins?.Config.GetParameter(coreDiffKey, string.Empty) ?? string.Empty;
        if (text.Length > 0)
            ConfigTools.ApplyPatch(text, permanent: true);
    }
}
