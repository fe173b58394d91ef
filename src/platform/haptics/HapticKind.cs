namespace Ropeburn.Platform.Haptics;

/// <summary>The impacts a haptics device can play.</summary>
public enum HapticKind
{
    Light,
    Medium,
    Heavy,
    Soft,
    Success,
}
