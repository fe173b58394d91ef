namespace Ropeburn.Platform.Animation;

/// <summary>Which clock an animator plays on.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Scaled game time: slows and stops with the time scale.</summary>
    Normal,

    /// <summary>Unscaled time, for interfaces that move while the game is slowed or stopped.</summary>
    UnscaledTime,
}
