using Ropeburn.Platform;
using Ropeburn.Platform.Physics;

namespace Ropeburn.Gameplay;

/// <summary>
/// A wheel that has come off a beaten car and is a ball of its own in the physics world. It starts inside the
/// wheel arch of the wreck it left, so it passes through that wreck until the two have parted; from then on they
/// knock into each other like anything else.
/// </summary>
public class LooseWheel : Actor
{
    public SphereCollider? ball;

    /// <summary>The wreck's own colliders, which the ball passes through until it has left them.</summary>
    public readonly List<Collider> wreck = [];

    private bool apartChecked;

    /// <summary>Lets the ball pass through the wreck's colliders until their boxes no longer meet.</summary>
    public void KeepClearOf(IEnumerable<Collider> colliders)
    {
        if (ball is null)
            return;
        foreach (var c in colliders)
        {
            if (c == ball || c is WheelCollider || c.IsTrigger)
                continue;
            wreck.Add(c);
            Physics.IgnoreCollision(ball, c);
        }
    }

    protected override void OnPhysicsStep()
    {
        if (ball is null || wreck.Count == 0)
            return;
        // The boxes are as of the last step; the first check waits for one, so that the ball has a box at all.
        if (!apartChecked)
        {
            apartChecked = true;
            return;
        }
        var box = ball.Bounds;
        foreach (var c in wreck)
        {
            if (!c.IsDestroyed && c.IsActiveAndEnabled && box.Intersects(c.Bounds))
                return;
        }
        Release();
    }

    protected override void OnDestroy() => Release();

    private void Release()
    {
        if (ball is not null)
        {
            foreach (var c in wreck)
                Physics.IgnoreCollision(ball, c, false);
        }
        wreck.Clear();
    }
}
