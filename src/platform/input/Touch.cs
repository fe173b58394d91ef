using System.Numerics;

namespace Ropeburn.Platform;

/// <summary>
/// One touch on the screen this frame: the left mouse button, a finger, or a held Space (which has no position).
/// Positions are in window pixels with the origin at the bottom left.
/// </summary>
public readonly record struct Touch(int Id, Vector2 Position, Vector2 Delta, TouchPhase Phase, bool HasPosition);
