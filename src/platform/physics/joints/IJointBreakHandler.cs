namespace Ropeburn.Platform.Physics;

/// <summary>A component told when a joint on its object breaks, with the force (newtons) that broke it.</summary>
public interface IJointBreakHandler
{
    void OnJointBreak(float breakForce);
}
