namespace Arbolith.CrossPromo;

/// <summary>Builds what the targets are told about a creative handed out for a placement.</summary>
internal static class AdInfo
{
    public static DisplayedAdInfo For(string placement, AdData data) => new()
    {
        placementIdentifier = placement,
        creationId = data.creationId,
        promotedAppId = data.internalIdentifier,
        promotedAppName = data.name,
        clickTrackingUrl = data.clickUrl,
        impressionTrackingUrl = data.impressionUrl,
        promotedMediaType = data.mediaType,
    };

    /// <summary>A fresh ad id: a random GUID in its 36-character text form.</summary>
    public static string NewId() => Guid.NewGuid().ToString("D");

    /// <summary>"true" or "false" in any case, with surrounding white space; anything else is false.</summary>
    public static bool ParseFlag(string? data) => bool.TryParse(data?.Trim(), out var b) && b;
}
