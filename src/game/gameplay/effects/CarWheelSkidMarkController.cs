using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Physics;

namespace Ropeburn.Gameplay;

/// <summary>Lays skid marks behind a rear wheel while it touches the ground and the car burns rubber.</summary>
public class CarWheelSkidMarkController : Actor, ILevelReset, ILevelStart
{
    // Just above the ground, so that the mark does not flicker into it.
    private const float MarkLift = 0.05f;

    public bool isBurningGum;
    public WheelCollider? wheelCollider;
    public SkidMark? skidMark;
    public Transform? skidMarkHolder;
    public bool hasSkidMark;
    public float groundHeight;
    public Vector3 prevPosition;
    public bool isMovingForward;

    protected override void OnStart()
    {
        if (wheelCollider is not null && wheelCollider.Transform.ChildCount > 0)
            skidMarkHolder = wheelCollider.Transform.GetChild(0);
    }

    // The probe starts inside the car's own body, which a ray reports as hit where it starts; the ground is the
    // first thing below that belongs to something else.
    private static readonly RaycastHit[] Hits = new RaycastHit[8];

    public void OnLevelStart()
    {
        var own = GetComponentInParent<Rigidbody>();
        var count = Physics.RaycastNonAlloc(Transform.Position, -Transform.Up, Hits);
        for (var i = 0; i < count; i++)
        {
            var body = Hits[i].Collider?.AttachedRigidbody;
            if (own is not null && body == own)
                continue;
            groundHeight = Hits[i].Point.Y;
            break;
        }
    }

    public void OnLevelReset()
    {
        hasSkidMark = false;
        isBurningGum = false;
        SkidMarksPool.Instance?.Restore();
    }

    protected override void OnUpdate()
    {
        if (wheelCollider is not null && wheelCollider.IsGrounded && isBurningGum)
            LayMark();
        else
            hasSkidMark = false;
    }

    private void LayMark()
    {
        if (skidMarkHolder is null)
            return;
        if (!hasSkidMark || skidMark is null)
        {
            if (SkidMarksPool.Instance is not { } pool)
                return;
            skidMark = pool.pool.GetItem();
            hasSkidMark = true;
        }
        var z = skidMarkHolder.Position.Z;
        var d = prevPosition.Z - z;
        if ((d < 0f && !isMovingForward) || (d > 0f && isMovingForward))
        {
            isMovingForward = d < 0f;
            hasSkidMark = false;
        }
        prevPosition = new Vector3(skidMarkHolder.Position.X, groundHeight + MarkLift, z);
        skidMark.Transform.Position = prevPosition;
        skidMark.Transform.Rotation = skidMarkHolder.LocalRotation;
    }
}
