namespace Ropeburn.GameFramework;

/// <summary>How busy the scene sounds: ambient layers grow loud in their own state and fade in the others.</summary>
public enum AmbientSoundState
{
    NONE = 0,
    IDLE = 1,
    ACTION = 2,
}
