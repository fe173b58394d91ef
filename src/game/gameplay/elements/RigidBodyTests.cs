/*
 * Frame updates handle the key and the one-second timer, while physics steps apply the push;
 * isStarted links the two. Space is ignored while a push is running.
 */
using Ropeburn.Platform;
using Ropeburn.Platform.Physics;

namespace Ropeburn.Gameplay.Elements;

/// <summary>A developer's push test: Space sets the body free and pushes it at a point for one second, then holds it still again.</summary>
public sealed class RigidBodyTests : Actor
{
    public Rigidbody? rigidbody;
    public Transform? forcePoint;
    public bool isStarted;
    public float counter;
    public float force = 1f;

    protected override void OnStart() => rigidbody = GetComponent<Rigidbody>();

    protected override void OnUpdate()
    {
        if (rigidbody is null)
            return;
        if (isStarted)
        {
            counter += Time.Delta;
            if (counter >= 1f)
            {
                rigidbody.IsKinematic = true;
                isStarted = false;
            }
        }
        else if (Input.GetKeyDown(Key.Space))
        {
            rigidbody.IsKinematic = false;
            counter = 0f;
            isStarted = true;
        }
    }

    protected override void OnPhysicsStep()
    {
        if (!isStarted || rigidbody is null || forcePoint is null)
            return;
        // Scaling by step time, gravity and mass makes the push a multiple of the body's weight,
        // whatever the step length. With force 1, mass 10, gravity 9.81 and a step of 0.02 s, each
        // impulse is 1.962, or 98.1 over a full second.
        var push = forcePoint.Forward * (Time.FixedDelta * force * Physics.Gravity.Length());
        rigidbody.AddForceAtPosition(push * rigidbody.Mass, forcePoint.Position, ForceMode.Impulse);
    }
}
