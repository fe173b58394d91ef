using System.Numerics;
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Platform.Physics;
using Ropeburn.Platform.Rendering;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Screens;

/// <summary>
/// Turns a tap on the map's 3D miniatures into a click: a press on a collider that takes clicks, released
/// within <see cref="minClickMouseDelta"/> pixels of where it went down, clicks it. A press on the interface
/// is left to the interface; a drag is the camera's.
/// </summary>
public class MiniaturesRaycaster : ActorSingleton<MiniaturesRaycaster>
{
    public float minClickMouseDelta = 10f;
    public Camera? currentCamera;
    public IPointerClickHandler? currentHandler;
    public Vector2 clickDownMousePosition;

    protected override void OnCreate()
    {
        base.OnCreate();
        currentCamera ??= GetComponent<Camera>();
    }

    protected override void OnUpdate()
    {
        if (UIUtils.IsPointerOverUiObject || currentCamera is null)
            return;
        if (Input.GetMouseButtonDown(0))
        {
            currentHandler = null;
            var ray = currentCamera.ScreenPointToRay(Input.MousePosition);
            if (Physics.Raycast(ray.Origin, ray.Direction, out var hit, 500f) && hit.Collider is { } collider)
            {
                currentHandler = collider.SceneObject.GetComponentInParent<IPointerClickHandler>();
                if (currentHandler is not null)
                    clickDownMousePosition = Input.MousePosition;
            }
        }
        if (Input.GetMouseButtonUp(0) && currentHandler is not null
            && Vector2.Distance(clickDownMousePosition, Input.MousePosition) <= minClickMouseDelta)
            currentHandler.OnPointerClick(new PointerEventData(InputFeed.MouseId) { });
    }
}
