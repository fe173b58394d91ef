using System.Text.Json;
using Ropeburn.Platform;
using Ropeburn.Platform.Bridge;

namespace Ropeburn.StandIns.Sdk.RemoteConfig;

/// <summary>
/// The native remote-configuration class, answered from "remote-config.json" in the data folder: a JSON object
/// whose members are the remote keys. No file is a successful fetch of nothing; a file that is not a JSON object
/// is a failed fetch with a warning that names the file. Answers are messages to the receiver object, which the
/// bridge delivers on a later frame.
/// </summary>
public static class RemoteConfigStandIn
{
    public const string ClassName = "com.northgale.sdk.firebaseremoteconfig.NativeFirebaseRemoteConfig";
    public const string Receiver = "FirebaseRemoteConfig";

    private static readonly object Gate = new();
    private static List<KeyValuePair<string, string>> fetched = [];

    public static void Register()
    {
        var definition = new NativeClassDefinition(ClassName);
        definition.StaticMethods["getInstance"] = _ => CreateInstance();
        NativeBridge.Register(definition);
    }

    private static NativeInstance CreateInstance()
    {
        var instance = new NativeInstance(ClassName);
        instance.Methods["initialize"] = _ =>
        {
            NativeBridge.SendMessage(Receiver, "OnInitializeSucceeded", string.Empty);
            return null;
        };
        instance.Methods["fetch"] = _ =>
        {
            Fetch();
            return null;
        };
        instance.Methods["getRemoteConfigs"] = _ => ListOfEntries();
        return instance;
    }

    private static void Fetch()
    {
        var path = StandInFiles.InDataFolder(StandInFiles.RemoteConfig);
        try
        {
            // Only a plain file is read: a pipe would never end and a link may point anywhere. Whatever else stands
            // there is set aside, and that fetch fails rather than passing for an empty one.
            if (DataFiles.ReadAllText(path) is not { } text)
            {
                Store([]);
                NativeBridge.SendMessage(Receiver, "OnFetchSucceeded", string.Empty);
                return;
            }
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("its root is not an object");
            var entries = new List<KeyValuePair<string, string>>();
            foreach (var p in doc.RootElement.EnumerateObject())
                entries.Add(new(p.Name, TextOf(p.Value)));
            Store(entries);
            NativeBridge.SendMessage(Receiver, "OnFetchSucceeded", string.Empty);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"Remote configuration: {StandInFiles.RemoteConfig} could not be read ({e.Message}); the fetch failed");
            NativeBridge.SendMessage(Receiver, "OnFetchFailed", e.Message);
        }
    }

    // A string's text is the string itself; numbers and flags keep the text they were written with.
    private static string TextOf(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString() ?? string.Empty,
        JsonValueKind.Null => string.Empty,
        _ => value.GetRawText(),
    };

    private static void Store(List<KeyValuePair<string, string>> entries)
    {
        lock (Gate)
            fetched = entries;
    }

    private static NativeInstance ListOfEntries()
    {
        List<KeyValuePair<string, string>> entries;
        lock (Gate)
            entries = fetched;
        var list = new NativeInstance("java.util.List");
        list.Methods["size"] = _ => entries.Count;
        list.Methods["get"] = args =>
        {
            var i = Convert.ToInt32(args[0], System.Globalization.CultureInfo.InvariantCulture);
            var entry = new NativeInstance("RemoteConfigEntry");
            entry.Fields["key"] = entries[i].Key;
            entry.Fields["value"] = entries[i].Value;
            return entry;
        };
        return list;
    }
}
