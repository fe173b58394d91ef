using Arbolith.Data.Config;
using Ropeburn.Platform;

namespace Arbolith;

/// <summary>
/// The framework's exception policy: an error is raised when the "throwExceptions" value of the diagnostics
/// configuration is true, else it is written to the engine's error log and passed over. Off until set up.
/// </summary>
public static class Exceptions
{
    private static SmartProperty<string>? watched;
    private static string policyValue = "false";

    /// <summary>Raised with each error that the policy did not raise.</summary>
    public static event Action<Exception>? WouldThrow;

    public static bool IsOn => string.Equals(policyValue.ToLowerInvariant(), "true", StringComparison.Ordinal);

    public static void Initialize(PropertyTree? diagnostics)
    {
        Deinitialize();
        if (diagnostics is null)
        {
            policyValue = "true";
            return;
        }
        var property = diagnostics.GetProperty("throwExceptions");
        if (property is null)
        {
            // A diagnostics node without its one value is a configuration error; raising stays the safe default.
            EngineLog.Error("The \"diagnostics\" configuration has no \"throwExceptions\" value; errors will be raised.");
            policyValue = "true";
            return;
        }
        watched = property;
        policyValue = property.Value ?? "false";
        property.ValueChanged += OnValueChanged;
    }

    public static void Deinitialize()
    {
        if (watched is not null)
            watched.ValueChanged -= OnValueChanged;
        watched = null;
    }

    public static void Throw(Exception error)
    {
        if (IsOn)
            throw error;
        WouldThrow?.Invoke(error);
        EngineLog.Error("Exception has not been thrown! " + error);
    }

    private static void OnValueChanged(string value) => policyValue = value ?? "false";
}
