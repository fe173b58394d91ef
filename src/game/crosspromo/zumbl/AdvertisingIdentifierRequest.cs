using Arbolith.FilteredLogger;

namespace Arbolith.CrossPromo;

/// <summary>
/// The connector's use of the platform's advertising-identifier request (the privacy layer's): it answers whether
/// it is supported, and when it is, later calls back with the identifier, whether tracking is enabled, and an
/// error text. The identifier is a personal value and is only ever logged masked.
/// </summary>
public static class AdvertisingIdentifierRequest
{
    public const string ZeroIdentifier = "00000000-0000-0000-0000-000000000000";

    /// <summary>The platform's request; true when supported. Tests put their own platform here.</summary>
    internal static Func<Action<string, bool, string>, bool> Request { get; set; } = Arbolith.Privacy.AdvertisingIdentifier.Request;

    public static bool RequestAsync(Action<string, bool, string> callback)
    {
        try
        {
            return Request(callback);
        }
        catch (Exception e)
        {
            Log.WarningFormat("[zumbl] The advertising-identifier request failed: {0}", e.Message);
            return false;
        }
    }

    /// <summary>The identifier for a log: its first four characters, the rest hidden.</summary>
    public static string Mask(string? identifier)
    {
        if (string.IsNullOrEmpty(identifier))
            return string.Empty;
        return identifier.Length <= 4 ? new string('*', identifier.Length) : identifier[..4] + new string('*', identifier.Length - 4);
    }
}
