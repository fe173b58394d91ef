/*
 * Builds the Config from shipped text and keeps one shared instance in lastLoadedConfig, which
 * ApplyPatch changes directly. LoadConfigText fetches the text and compares it with the built-in
 * hash; LoadConfig then parses it and replays or discards the stored patch. Applying a patch first
 * undoes the stored one through its counter-patch, then merges the new one. The two patch files
 * and the two preference keys describe one patch together, so they are written and cleared as a
 * set.
 */
using Arbolith.FilteredLogger;
using Arbolith.Json;
using Arbolith.Utils;
using Ropeburn.Platform;

namespace Arbolith.Data.Config;

/// <summary>
/// Loads the framework configuration from the shipped text "Core/config", re-applies a stored permanent patch
/// made for this very text, and applies new patches with a counter-patch that restores the shipped values.
/// </summary>
public static class ConfigTools
{
    public const string RelativeConfigPath = "Core/config.json";
    public const TargetDirectory ConfigTargetDirectory = TargetDirectory.PersistentDataPath;
    public const string LastPatchFilename = "lastPatch.json";
    public const string LastCounterPatchFilename = "lastCounterPatch.json";
    public const string PatchedConfigHashKey = "Core_PatchedConfigHash";
    public const string LastPatchIdKey = "Core_LastPatchId";
    public const string ConfigHashTypeName = "Arbolith.Data.Config.ConfigHash";

    private static Config? lastLoadedConfig;

    public static bool IsConfigFileUnchanged { get; private set; }

    public static bool IsHashValid => IsConfigFileUnchanged;

    public static Config LoadConfig() => LoadConfig(false);

    public static Config LoadConfig(bool forceReload)
    {
        if (lastLoadedConfig is not null && !forceReload)
            return lastLoadedConfig;
        // A forced reload puts a new instance in the cache; holders of the previous one keep an
        // object that later patches don't touch. If parsing throws, the old cache entry stays.
        lastLoadedConfig = LoadConfig(LoadConfigText(false));
        return lastLoadedConfig;
    }

    public static Config LoadConfigFromFile() => LoadConfig(LoadConfigText(false));

    public static void ResetConfigCache() => lastLoadedConfig = null;

    public static string? LoadConfigText() => LoadConfigText(false);

    public static string? LoadConfigText(bool checkStreamingAssets)
    {
        if (checkStreamingAssets && FileUtility.FileExists(RelativeConfigPath, TargetDirectory.StreamingAssets)
            && FileUtility.ReadTextFile(RelativeConfigPath, TargetDirectory.StreamingAssets) is { } streamed)
            return streamed;
        // Resource paths carry no extension: "Core/config.json" loses its last 5 characters and is
        // looked up as "Core/config".
        var text = Resources.Load<string>(RelativeConfigPath[..^".json".Length]);
        if (string.IsNullOrEmpty(text))
        {
            Warn("Local config not found");
            return null;
        }
        IsConfigFileUnchanged = ValidateHash(text);
        return text;
    }

    public static Config LoadConfig(string? configText)
    {
        PropertyTree tree;
        try
        {
            tree = Json.Json.GetPropertyTreeFromJson(configText);
        }
        catch (InvalidJsonFormatException)
        {
            Error("Corrupted config file. Check config.json.");
            throw;
        }
        var config = new Config(tree);
        if (HasPatchFiles())
        {
            // The preference holds the built-in hash from the time the patch was stored. A
            // difference means the shipped configuration has changed since, so the patch and its
            // undo values no longer fit and are cleared below.
            if (GetPref(PatchedConfigHashKey) == GetConfigHash())
            {
                var patchText = FileUtility.ReadTextFile(LastPatchFilename, ConfigTargetDirectory);
                if (!string.IsNullOrEmpty(patchText))
                {
                    try
                    {
                        config.Update(Json.Json.GetPropertyTreeFromJson(patchText));
                    }
                    catch (InvalidJsonFormatException e)
                    {
                        // A damaged stored patch must not stop the shipped configuration from loading.
                        Error("Unable to apply patch. Invalid json format. Details in exception:\n" + e);
                    }
                }
            }
            else
            {
                SetPref(PatchedConfigHashKey, string.Empty);
                SetPref(LastPatchIdKey, string.Empty);
                FileUtility.DeleteFile(LastPatchFilename, ConfigTargetDirectory);
                FileUtility.DeleteFile(LastCounterPatchFilename, ConfigTargetDirectory);
            }
        }
        return config;
    }

    public static void ApplyPatch(string patchText, bool permanent)
    {
        var config = LoadConfig();
        var id = GetChecksum(patchText);
        var lastId = GetPref(LastPatchIdKey);
        // Patches are compared by a checksum of the raw text, so the same patch with other
        // whitespace counts as new. The file check lets a patch be applied again once its file is
        // gone.
        if (lastId.Length > 0 && lastId == id && HasPatchFiles())
        {
            Log.Info("New patch is identical to currently applied one");
            return;
        }
        // Parsing comes before any change, so malformed text leaves both the configuration and the
        // stored files as they were.
        PropertyTree patch;
        try
        {
            patch = Json.Json.GetPropertyTreeFromJson(patchText);
        }
        catch (InvalidJsonFormatException e)
        {
            Log.ErrorFormat("Unable to apply patch. Invalid json format. Details in exception:\n{0}", e);
            return;
        }
        if (HasPatchFiles() && GetPref(PatchedConfigHashKey) == GetConfigHash())
        {
            var counterText = FileUtility.ReadTextFile(LastCounterPatchFilename, ConfigTargetDirectory);
            // Without the undo values the old patch can't be taken out, and merging over it would
            // leave its values mixed with the new ones.
            if (string.IsNullOrEmpty(counterText))
            {
                Log.Error("Can't load last patch's counter-patch. To prevent data corruption, merge won't happen!");
                return;
            }
            PropertyTree previous;
            try
            {
                previous = Json.Json.GetPropertyTreeFromJson(counterText);
            }
            catch (InvalidJsonFormatException e)
            {
                Log.ErrorFormat("Unable to apply patch. Invalid json format. Details in exception:\n{0}", e);
                return;
            }
            // The undo tree must be computed before the updates, which overwrite values it reads.
            // Say a ships as 1 and b as 5, and the old patch a=2 left the counter-patch a=1. A new
            // patch a=3, b=6 then stores a=1 from that counter-patch and b=5 from the live
            // configuration.
            if (permanent)
                Store(ThreeWayMerge(patch, previous, config), patchText, id);
            // Undoing first returns keys that the old patch changed and the new one omits to their
            // shipped values. A patch that isn't permanent leaves the stored files alone, so a
            // later reload brings the old patch back.
            config.Update(previous);
            config.Update(patch);
            return;
        }
        if (permanent)
            Store(ThreeWayMerge(patch, config, config), patchText, id);
        config.Update(patch);
    }

    /// <summary>A tree of the patch's shape holding, for each key, the value to restore: the earlier counter-patch's, else the configuration's, else "null".</summary>
    public static PropertyTree ThreeWayMerge(PropertyTree source, PropertyTree? firstCheck, PropertyTree? secondCheck)
    {
        var result = new PropertyTree { HasSequentialLayout = source.HasSequentialLayout };
        foreach (var (key, sub) in source.PropertyTrees)
        {
            var a = SubTree(firstCheck, key);
            var b = SubTree(secondCheck, key);
            // A branch absent from both sides is recorded as "null", the one value that
            // PropertyTree.Merge lets replace a sub-tree, so the undo can take out a branch the
            // patch added.
            if (a is null && b is null)
                result.AddProperty(key, new JsonProperty("null", JsonObjectType.Null));
            else
                result.AddPropertyTree(key, ThreeWayMerge(sub, a, b));
        }
        foreach (var (key, _) in source.Properties)
        {
            var found = Value(firstCheck, key) ?? Value(secondCheck, key);
            // A copy keeps the result independent of the live property, whose value changes when
            // the patch is applied.
            result.AddProperty(key, found is null ? new JsonProperty("null", JsonObjectType.Null) : Copy(found));
        }
        return result;
    }

    public static string GetConfigHash()
    {
        // The hash is looked up by type name at run time, and an absent type or field gives an
        // empty string instead of a failure.
        var type = ReflectionUtility.GetType(ConfigHashTypeName);
        var field = type?.GetField("HashValue", System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static);
        return field?.GetValue(null) as string ?? string.Empty;
    }

    public static string GetChecksum(string data) => CryptographyUtility.MD5(data);

    public static bool ValidateHash(string configText) => GetChecksum(configText) == GetConfigHash();

    internal static void Forget() => lastLoadedConfig = null;

    private static void Store(PropertyTree counterPatch, string patchText, string id)
    {
        try
        {
            // HasPatchFiles looks at the patch file alone, so the counter-patch is written ahead
            // of it. An I/O failure skips the remaining steps and is logged; the caller still
            // applies the patch in memory.
            FileUtility.WriteTextFile(LastCounterPatchFilename, Json.Json.GetJsonFromPropertyTree(counterPatch), ConfigTargetDirectory);
            FileUtility.WriteTextFile(LastPatchFilename, patchText, ConfigTargetDirectory);
            SetPref(LastPatchIdKey, id);
            SetPref(PatchedConfigHashKey, GetConfigHash());
        }
        catch (IOException)
        {
            Log.Error("Could not save patch on the disk because of I/O Exception");
        }
    }

    /// <summary>
    /// The tree's own lookup reads '/' as a path, so a key containing it is treated as missing
    /// here.
    /// </summary>
    private static PropertyTree? SubTree(PropertyTree? tree, string key) =>
        tree is not null && !key.Contains('/') && tree.ContainsPropertyTreeKey(key) ? tree.GetPropertyTree(key) : null;

    private static SmartProperty<string>? Value(PropertyTree? tree, string key)
    {
        if (tree is null)
            return null;
        foreach (var (k, p) in tree.Properties)
        {
            if (k == key)
                return p;
        }
        return null;
    }

    private static SmartProperty<string> Copy(SmartProperty<string> p) =>
        p is JsonProperty jp ? new JsonProperty(jp.Value, jp.ObjectType) : new SmartProperty<string>(p.Value);

    private static bool HasPatchFiles() => Application.PersistentDataPath.Length > 0 && FileUtility.FileExists(LastPatchFilename, ConfigTargetDirectory);

    /// <summary>
    /// With no preference folder, reads give an empty string and writes are dropped.
    /// </summary>
    private static string GetPref(string key) => Prefs.Folder is null ? string.Empty : Prefs.GetString(key, string.Empty);

    private static void SetPref(string key, string value)
    {
        if (Prefs.Folder is not null)
            Prefs.SetString(key, value);
    }

    private static void Warn(string text)
    {
        if (Log.Exists)
            Log.Warning(text);
        else
            EngineLog.Warning(text);
    }

    private static void Error(string text)
    {
        if (Log.Exists)
            Log.Error(text);
        else
            EngineLog.Error(text);
    }
}
