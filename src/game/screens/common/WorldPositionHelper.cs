/*
 * Projects a 3D target through a camera and writes the result to this element's anchored position
 * in OnLateUpdate. Init resolves the camera, parent, target and root canvas; StartAnim and
 * StopAnim both call it, then set the running flag. Movement needs both flags and all references,
 * otherwise the frame is skipped.
 */
using System.Numerics;
using Ropeburn.GameFramework.Cameras;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Screens;

/// <summary>Keeps an interface element over a 3D object, as a camera sees it, after every frame's updates while started.</summary>
public class WorldPositionHelper : Actor
{
    public Transform? parentToSet;
    public Camera? camera3D;
    public Transform? targetObject3D;

    private RectTransform? canvas2D;
    private RectTransform? rectTrans;
    private bool isInited;
    private bool isStarted;

    public bool IsInited => isInited;

    public bool IsStarted => isStarted;

    /// <summary>Canvas units of a world position on a canvas rectangle, from its pivot; depth is ignored.</summary>
    public static Vector2 WorldToCanvasPosition(RectTransform canvas, Camera camera, Vector3 position)
    {
        // Viewport coordinates run from 0 to 1 across the view. With x 0.75, canvas width 1000 and
        // pivot 0.5, the result is 750 - 500 = 250.
        var v = camera.WorldToViewportPoint(position);
        var size = canvas.SizeDelta;
        var pivot = canvas.Pivot;
        return new Vector2((v.X * size.X) - (size.X * pivot.X), (v.Y * size.Y) - (size.Y * pivot.Y));
    }

    public void Init(Transform? targetObject)
    {
        // After a successful Init a new target passed here is ignored; targetObject3D can be set
        // directly instead.
        if (isInited)
            return;
        rectTrans = Transform as RectTransform;
        if (camera3D is null && CameraGui3D.Instance is { } gui)
            camera3D = gui.cameraGui3D;
        // Must precede the canvas lookup below, which searches upward from the new parent.
        if (parentToSet is not null && Transform.Parent != parentToSet)
            Transform.SetParent(parentToSet, keepWorld: false);
        if (targetObject is not null)
            targetObject3D = targetObject;
        canvas2D = GetComponentInParent<RootCanvas>()?.Canvas?.RectTransform;
        // Without a root canvas above, Init stays open and the next call tries again.
        isInited = canvas2D is not null;
    }

    public void StartAnim()
    {
        Init(null);
        // Set even if Init failed, so a later successful Init is enough to begin the movement.
        isStarted = true;
    }

    public void StopAnim()
    {
        Init(null);
        isStarted = false;
    }

    protected override void OnLateUpdate()
    {
        if (!isInited || !isStarted || canvas2D is null || camera3D is null || targetObject3D is null || rectTrans is null)
            return;
        rectTrans.AnchoredPosition = WorldToCanvasPosition(canvas2D, camera3D, targetObject3D.Position);
    }
}
