using System.Globalization;

namespace Ropeburn.Sdk;

/// <summary>The SDK services' own log: formats the text and hands it to the game's debug log.</summary>
public static class SdkLog
{
    public static void Info(string message) => Debug.Log(message);

    public static void InfoFormat(string format, params object?[] args) => Debug.Log(string.Format(CultureInfo.InvariantCulture, format, args));

    public static void Warning(string message) => Debug.LogWarning(message);

    public static void WarningFormat(string format, params object?[] args) => Debug.LogWarning(string.Format(CultureInfo.InvariantCulture, format, args));

    public static void Error(string message) => Debug.LogError(message);

    public static void ErrorFormat(string format, params object?[] args) => Debug.LogError(string.Format(CultureInfo.InvariantCulture, format, args));
}
