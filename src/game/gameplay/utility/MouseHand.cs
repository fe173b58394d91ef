/*
 * Each update reads mouse button 0: a press shows the picture and places it, a hold moves it and a
 * release hides it. Without an image nothing happens.
 */
using System.Numerics;
using Ropeburn.GameFramework.Cameras;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Gameplay.Utility;

/// <summary>A hand picture that shows while the pointer is held and follows it, as on a recording of the game being played.</summary>
public sealed class MouseHand : Actor
{
    public Image? image;
    public Vector3 startPos;

    protected override void OnCreate()
    {
        if (image is null)
            return;
        startPos = image.Transform.Position;
        // Otherwise the picture, lying under the pointer, could catch clicks meant for what is
        // below it.
        image.RaycastTarget = false;
    }

    protected override void OnUpdate()
    {
        if (image is null)
            return;
        if (Input.GetMouseButtonDown(0))
        {
            image.SceneObject.SetActive(true);
            Place();
        }
        else if (Input.GetMouseButtonUp(0))
            image.SceneObject.SetActive(false);
        else if (Input.GetMouseButton(0))
            Place();
    }

    private void Place()
    {
        if (!CameraGUI.InstanceExists || CameraGUI.Instance?.cameraGUI is not { } camera)
            return;
        var p = camera.ScreenToWorldPoint(new Vector3(Input.MousePosition, 0f));
        // Only X and Y follow the pointer; the depth stays the one read at creation.
        image!.Transform.Position = new Vector3(p.X, p.Y, startPos.Z);
    }
}
