using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Physics;
using Ropeburn.Vehicles;

namespace Ropeburn.Gameplay;

/// <summary>
/// A wheel that has come off a beaten car and is a ball of its own in the physics world. It starts inside the
/// wheel arch of the wreck it left, so it passes through that wreck until the two have parted; from then on they
/// knock into each other like anything else. After <see cref="lifetime"/> seconds of scaled time it is cleared
/// away, since it would lie in the next rival's way, and when the car is set up for a duel again it goes back
/// where it was mounted.
/// </summary>
public class LooseWheel : Actor
{
    public SphereCollider? ball;
    public Rigidbody? body;
    public WheelCollider? wheel;
    public float lifetime = 5f;

    /// <summary>Where the wheel was mounted on its car, in the car's space.</summary>
    public Transform? mount;
    public Vector3 mountPosition;
    public Quaternion mountRotation = Quaternion.Identity;

    /// <summary>The wreck's own colliders, which the ball passes through until it has left them.</summary>
    public readonly List<Collider> wreck = [];

    private float age;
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

    /// <summary>Mounts the wheel on its car again as it was, a ray-cast wheel once more, and ends the loose wheel.</summary>
    public void PutBack()
    {
        Release();
        // Off first, so that the wheel finds the car's body at once rather than the ball's, which goes at the frame's end.
        if (body is not null)
        {
            body.Enabled = false;
            SceneObject.Destroy(body);
        }
        if (ball is not null)
        {
            ball.Enabled = false;
            SceneObject.Destroy(ball);
        }
        if (mount is not null && !mount.IsDestroyed)
        {
            Transform.SetParent(mount, keepWorld: false);
            Transform.LocalPosition = mountPosition;
            Transform.LocalRotation = mountRotation;
        }
        if (wheel is not null)
            wheel.Enabled = true;
        if (GetComponent<WheelMeshPose>() is { } pose)
            pose.Enabled = true;
        // Done: no clearing away of a wheel that is back on its car.
        Enabled = false;
        SceneObject.SetActive(true);
        SceneObject.Destroy(this);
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

    protected override void OnUpdate()
    {
        age += Time.Delta;
        if (age >= lifetime)
            SceneObject.SetActive(false);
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
