using System.Numerics;
using Ropeburn.Platform;

namespace Ropeburn.Gameplay.Utility;

/// <summary>Turns its object at a set number of degrees per second about each of its own axes.</summary>
public sealed class ConstantSpin : Actor
{
    public Vector3 degreesPerSecond;

    protected override void OnUpdate() => Transform.Rotate(degreesPerSecond * Time.Delta);
}
