using System.Numerics;
using Ropeburn.Platform;

namespace Ropeburn.Vehicles;

/// <summary>Keeps its object at a point between two others, <see cref="lerp"/> of the way from the first.</summary>
public class TransformLerp : Actor
{
    public float lerp;
    public Transform? trans1;
    public Transform? trans2;

    protected override void OnUpdate()
    {
        if (trans1 is null || trans2 is null)
            return;
        Transform.Position = Vector3.Lerp(trans1.Position, trans2.Position, Math.Clamp(lerp, 0f, 1f));
    }
}
