using System.Text.Json.Nodes;
using Arbolith;
using Arbolith.Localization;
using Ropeburn.Game.Tests.Framework;
using Ropeburn.Platform;

namespace Ropeburn.Game.Tests.Localization;

/// <summary>Starts the framework in a fresh game from the shipped configuration, with parts of it replaced, and keeps the log.</summary>
internal static class LocalizationBoot
{
    public static readonly List<string> Log = [];

    public static string ShippedResources => Path.Combine(AppContext.BaseDirectory, "Resources");

    /// <summary>The shipped configuration with the given top-level nodes put in (a null node removes it).</summary>
    public static string Config(params (string Key, string? Json)[] nodes)
    {
        var root = JsonNode.Parse(File.ReadAllText(Path.Combine(ShippedResources, "Core", "config.json")))!.AsObject();
        foreach (var (key, json) in nodes)
        {
            root.Remove(key);
            if (json is not null)
                root[key] = JsonNode.Parse(json);
        }
        return root.ToJsonString();
    }

    /// <summary>Starts the framework on a device in <paramref name="device"/>, with the shipped translations and data.</summary>
    public static ILocalizationService Start(string config, SystemLanguage device = SystemLanguage.English, string? folder = null)
    {
        FrameworkBoot.Prepare(config, folder);
        Resources.TextFolder = ShippedResources;
        LocalizationService.SystemLanguageSource = () => device;
        EngineLog.MessageLogged += m => Log.Add(m.Severity + ": " + m.Text);
        Core.Initialize();
        Assert.True(Core.IsInitialized, string.Join("\n", Log));
        return Core.Localization!;
    }
}
