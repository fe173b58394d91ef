using System.Numerics;
using Ropeburn.Platform;

namespace Ropeburn.Gameplay;

/// <summary>Offsets of the camera for the tap-to-play and count-down views; it has no behaviour of its own.</summary>
public class CameraPositioner : Actor
{
    public Vector3 tapToPlayOffset;
    public Vector3 countDownOffset;
}
