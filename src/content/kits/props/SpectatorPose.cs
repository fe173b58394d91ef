namespace Ropeburn.Content.Kits.Props;

/// <summary>How a spectator stands: arms down, waving one arm, or both arms up cheering.</summary>
public enum SpectatorPose
{
    Standing,
    Waving,
    Cheering,
}
