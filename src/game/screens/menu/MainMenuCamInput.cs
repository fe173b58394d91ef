using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Screens;

/// <summary>
/// A held control that moves something along the world's forward axis, one way per control, while its local
/// z stays within limits. Speed in world units a second, scaled time.
/// </summary>
public class MainMenuCamInput : Actor, IPointerDownHandler, IPointerUpHandler
{
    public bool forward = true;
    public float input;
    public float moveSpeed = 5f;
    public Transform? whatToMove;
    public float minZ;
    public float maxZ = 40f;
    public bool canGoForward;
    public bool canGoBackward;

    public void OnPointerDown(PointerEventData data) => input = 1f;

    public void OnPointerUp(PointerEventData data) => input = 0f;

    protected override void OnUpdate()
    {
        if (whatToMove is null)
            return;
        var z = whatToMove.LocalPosition.Z;
        canGoForward = z < maxZ;
        canGoBackward = z > minZ;
        var step = input * moveSpeed * Time.Delta;
        if (forward && canGoForward)
            whatToMove.Position += Vector3.UnitZ * step;
        else if (!forward && canGoBackward)
            whatToMove.Position -= Vector3.UnitZ * step;
    }
}
