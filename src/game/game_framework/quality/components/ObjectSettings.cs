namespace Ropeburn.GameFramework;

/// <summary>Whether an object is shown at one quality level.</summary>
public sealed class ObjectSettings
{
    public string name = "";

    /// <summary>Kept for content; the activation reads <see cref="enableStatusOnAndroid"/>.</summary>
    public bool enableStatus = true;

    public bool enableStatusOnAndroid = true;

    public bool CanEnable => enableStatusOnAndroid;
}
