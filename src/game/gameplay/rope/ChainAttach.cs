using Ropeburn.Platform;
using Ropeburn.Platform.Physics;

namespace Ropeburn.Gameplay;

/// <summary>Ties one end of the rope to the body of the car loaded below it.</summary>
public class ChainAttach : Actor
{
    public RopeAttachment? myAttachment;
    public Car? car;

    public void Attach()
    {
        car = GetComponentInChildren<Car>(includeInactive: true);
        if (myAttachment is not null && car?.GetComponentInChildren<Body>(includeInactive: true) is { } body)
            myAttachment.Target = body.Transform;
    }
}
