using System.Globalization;
using Ropeburn.Platform;

namespace Ropeburn.Sdk.Remote;

/// <summary>
/// The game's way into remote values, with typed getters. Every reader keeps its compiled-in default when a key
/// is missing, when its value does not convert, or when no fetch has succeeded yet. Numbers are read in the
/// invariant format, as the service writes them, whatever the player's language.
/// </summary>
public static class RemoteConfig
{
    public static IRemoteConfig remoteConfig = new LumoSDKRemoteConfigWrapper();

    /// <summary>A fetch has succeeded in this run.</summary>
    public static bool IsReady => remoteConfig.IsReady;

    /// <summary>Raised after every successful fetch.</summary>
    public static event Action RemoteConfigReady
    {
        add => remoteConfig.FetchSuccess += value;
        remove => remoteConfig.FetchSuccess -= value;
    }

    public static string GetRemoteValue(string key) => IsReady ? remoteConfig.GetValueForKey(key) ?? string.Empty : string.Empty;

    public static bool HasKey(string key) => GetRemoteValue(key).Length > 0;

    public static void GetRemoteValue(string key, ref bool value)
    {
        var text = GetRemoteValue(key);
        if (text.Length == 0)
            return;
        if (bool.TryParse(text, out var parsed))
            value = parsed;
        else
            CannotParse(key, text);
    }

    public static void GetRemoteValue(string key, ref int value)
    {
        var text = GetRemoteValue(key);
        if (text.Length == 0)
            return;
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed))
            value = parsed;
        else
            CannotParse(key, text);
    }

    public static void GetRemoteValue(string key, ref float value)
    {
        var text = GetRemoteValue(key);
        if (text.Length == 0)
            return;
        // Too many digits read as infinity, which no duration, count or bonus can be.
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) && float.IsFinite(parsed))
            value = parsed;
        else
            CannotParse(key, text);
    }

    public static void GetRemoteValue(string key, ref string value)
    {
        var text = GetRemoteValue(key);
        if (text.Length > 0)
            value = text;
    }

    /// <summary>Enumerations are not converted from remote text; the reader always keeps its default.</summary>
    public static void GetRemoteValue<T>(string key, ref T value)
        where T : struct, Enum
    {
        var text = GetRemoteValue(key);
        if (text.Length > 0)
            CannotParse(key, text);
    }

    /// <summary>The longest stretch of a remote value that a log line quotes.</summary>
    public const int QuotedLength = 64;

    /// <summary>
    /// A remote value as a log line quotes it: whole when short, else its start and its length. A value of a
    /// megabyte, quoted whole by every reader, would push everything else out of the size-bound log.
    /// </summary>
    public static string Quote(string text) => text.Length <= QuotedLength
        ? text
        : string.Create(CultureInfo.InvariantCulture, $"{text.AsSpan(0, QuotedLength)}… ({text.Length} characters)");

    /// <summary>Logs that a remote value does not convert, quoting it as <see cref="Quote"/> does.</summary>
    public static void CannotParse(string key, string text) => EngineLog.Info(string.Format(CultureInfo.InvariantCulture, "Can't parse {0} with value {1}", key, Quote(text)));
}
