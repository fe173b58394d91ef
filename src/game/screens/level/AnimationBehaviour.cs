namespace Ropeburn.Screens;

/// <summary>Whether the progress bar animates its filling: never, the first time only, or every time.</summary>
public enum AnimationBehaviour
{
    NoAnimation = 0,
    PlayOnce = 1,
    PlayAlways = 2,
}
