namespace Ropeburn.Platform.Animation;

/// <summary>What a <see cref="TimelinePlayer"/> does at the end of its timeline.</summary>
public enum TimelineWrap
{
    /// <summary>Stops and leaves the last pose.</summary>
    Hold,

    /// <summary>Starts again from the beginning.</summary>
    Loop,

    /// <summary>Stops and goes back to the first pose.</summary>
    None,
}
