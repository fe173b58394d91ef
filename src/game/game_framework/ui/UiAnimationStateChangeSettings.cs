namespace Ropeburn.GameFramework;

/// <summary>Placed among a state change's arguments, scales how long the panels take to show and hide (0: at once).</summary>
public sealed class UiAnimationStateChangeSettings(float showHideDurationMultipler = 1f)
{
    public readonly float showHideDurationMultipler = showHideDurationMultipler;

    public float ShowHideDurationMultipler => showHideDurationMultipler;
}
