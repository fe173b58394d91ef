namespace Ropeburn.Platform.Tweening;

/// <summary>How a looping tween begins each further loop.</summary>
public enum LoopType
{
    /// <summary>Jump back to the start value and play forward again.</summary>
    Restart,

    /// <summary>Play backward on every second loop, so the value swings between start and end.</summary>
    Yoyo,

    /// <summary>Each loop continues from where the last ended, adding the same change again.</summary>
    Incremental,
}
