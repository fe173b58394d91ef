namespace Ropeburn.Platform;

/// <summary>Where the preference store found its values when it was opened.</summary>
public enum PrefsSource
{
    /// <summary>Neither file could be read: the game starts from its defaults.</summary>
    None,

    Main,

    /// <summary>The main file was missing or damaged, and the last good one was taken.</summary>
    Backup,
}
