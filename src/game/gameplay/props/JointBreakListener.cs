using Ropeburn.Platform;
using Ropeburn.Platform.Physics;

namespace Ropeburn.Gameplay.Props;

/// <summary>Passes on that a joint of its object broke.</summary>
public sealed class JointBreakListener : Actor, IJointBreakHandler
{
    public Action? Broken;

    public void OnJointBreak(float breakForce) => Broken?.Invoke();
}
