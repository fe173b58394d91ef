namespace Ropeburn.Platform.Physics;

/// <summary>Where a touch between two colliders is in its life.</summary>
internal enum ContactPhase
{
    Enter,
    Stay,
    Exit,
}
