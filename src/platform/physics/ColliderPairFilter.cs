using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Ropeburn.Platform.Physics;

/// <summary>
/// Decides in the broad phase which shapes may touch. Triggers never do: the engine has no triggers, so
/// their pairs are kept out of the solver here and their overlaps tested by <see cref="TriggerTracker"/>.
/// </summary>
internal sealed class ColliderPairFilter(PhysicsWorld world) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b)
            return false;
        var ca = world.ColliderOf(a);
        var cb = world.ColliderOf(b);
        if (ca is null || cb is null)
            return true;
        return !ca.IsTrigger && !cb.IsTrigger && world.MayCollide(ca, cb);
    }
}
