using System.Numerics;

namespace Ropeburn.Gameplay;

/// <summary>One framing of the duel: where the camera stands, where it looks, how wide it sees.</summary>
public readonly record struct CameraShot(string Name, Vector3 Position, Vector3 LookAt, float FieldOfView, float GlideSeconds);
