using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;

namespace Ropeburn.Screens;

/// <summary>
/// Scrolls the map camera along the world's z axis as the player drags: a full screen height of drag moves it
/// <see cref="deltaMultiplier"/> world units, dragging up towards smaller z. After a release the last frame's
/// movement carries on, shrinking by 1 + <see cref="moveDrag"/> each frame. The camera's z stays within
/// <see cref="minZ"/> and <see cref="maxZ"/>. A press that starts on the interface drags nothing.
/// </summary>
public class MapCameraMover : Actor
{
    private const float StopSpeed = 0.05f;

    public float deltaMultiplier = 1f;
    public float moveDrag = 0.5f;
    public float minZ = 2f;
    public float maxZ = 40f;
    public Camera? currentCamera;
    public Vector3 startViewportPoint;

    /// <summary>World units a frame.</summary>
    public Vector3 velocity;

    public Vector3 currentRayCastPos;
    public bool canDragScreen;

    protected override void OnCreate() => currentCamera ??= GetComponent<Camera>();

    protected override void OnUpdate()
    {
        SimulateVelocity(!canDragScreen);
        if (Input.GetMouseButtonDown(0))
            OnMouseButtonDown();
        if (Input.GetMouseButton(0))
            DraggingScreen();
        if (Input.GetMouseButtonUp(0))
            OnMouseButtonUp();
        ClampToBounds();
    }

    /// <summary>Carries the last movement on, or stops it once both its x and z are slow.</summary>
    public void SimulateVelocity(bool move)
    {
        if (velocity.X > -StopSpeed && velocity.X < StopSpeed && velocity.Z > -StopSpeed && velocity.Z < StopSpeed)
        {
            velocity = Vector3.Zero;
            return;
        }
        if (move)
            Transform.Position += velocity;
        velocity /= MathF.Abs(moveDrag) + 1f;
    }

    public void OnMouseButtonDown()
    {
        if (UIUtils.IsPointerOverUiObject || currentCamera is null)
            return;
        canDragScreen = true;
        startViewportPoint = currentCamera.ScreenToViewportPoint(new Vector3(Input.MousePosition, 0f));
    }

    public void DraggingScreen()
    {
        if (canDragScreen)
            Dragging();
    }

    public void Dragging()
    {
        if (currentCamera is null)
            return;
        var now = currentCamera.ScreenToViewportPoint(new Vector3(Input.MousePosition, 0f));
        var move = new Vector3(0f, 0f, (startViewportPoint.Y - now.Y) * deltaMultiplier);
        Transform.Position += move;
        velocity = move;
        startViewportPoint = now;
    }

    public void OnMouseButtonUp() => canDragScreen = false;

    public void ClampToBounds()
    {
        var p = Transform.Position;
        var z = Math.Clamp(p.Z, minZ, maxZ);
        if (z != p.Z)
            Transform.Position = new Vector3(p.X, p.Y, z);
    }
}
