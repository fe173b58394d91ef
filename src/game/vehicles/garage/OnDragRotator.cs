using System.Collections;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Vehicles;

/// <summary>
/// Orbits the garage car while the player drags on the open floor of the screen: sideways turns it about the
/// vertical, up and down tilts the view between <see cref="minYaw"/> and <see cref="maxYaw"/> degrees.
/// </summary>
public class OnDragRotator : Actor, IBeginDragHandler, IDragHandler
{
    public Transform? rotator;
    public float rotationSpeed = 10f;
    public float minYaw = 5f;
    public float maxYaw = 45f;

    protected override void OnStart() => StartRoutine(WaitForCamera());

    private IEnumerator WaitForCamera()
    {
        while (GarageCamera.Instance is not { IsDestroyed: false })
            yield return null;
        rotator = GarageCamera.Instance.Rotator;
    }

    public void OnBeginDrag(PointerEventData data) => GarageCamera.Instance?.ResetScale();

    public void OnDrag(PointerEventData data) => Rotate(data.Delta, Time.Delta);

    /// <summary>One drag step: <paramref name="delta"/> in pixels since the last one, over a frame of <paramref name="dt"/> seconds.</summary>
    public void Rotate(System.Numerics.Vector2 delta, float dt)
    {
        if (rotator is null || rotator.IsDestroyed)
            return;
        var e = rotator.EulerAngles;
        var x = Math.Clamp(e.X - (delta.Y * rotationSpeed * dt), minYaw, maxYaw);
        var y = e.Y + (delta.X * rotationSpeed * dt);
        rotator.EulerAngles = new System.Numerics.Vector3(x, y, e.Z);
    }
}
