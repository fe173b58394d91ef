/*
 * Pins an interface element to a world point by moving its anchors to the point's viewport
 * position. Creation zeroes the offset from the anchors and runs the Init hook, enabling picks up
 * the main camera, and UpdatePosition does nothing until both have happened.
 */
using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Screens;

/// <summary>An interface element pinned to a point of the 3D world, optionally kept inside the screen and moved smoothly.</summary>
public class DynamicUiElement : Actor
{
    public bool clampToScreenEdge;
    public float screenOffset = 0.05f;
    public bool smoothMovement;
    public Camera? mainCamera;

    private RectTransform? rectTransform;
    private bool isInited;

    protected override void OnCreate()
    {
        rectTransform = Transform as RectTransform;
        if (rectTransform is not null)
            rectTransform.AnchoredPosition = Vector2.Zero;
        Init();
        isInited = true;
    }

    protected override void OnEnable() => mainCamera = Camera.Main;

    protected virtual void Init()
    {
    }

    public void UpdatePosition(Vector3 worldPosition)
    {
        if (!isInited || rectTransform is null || mainCamera is null)
            return;
        var v = mainCamera.WorldToViewportPoint(worldPosition);
        var point = new Vector2(v.X, v.Y);
        // With an offset of 0.05, an x of 1.3 is held at 0.95.
        if (clampToScreenEdge)
            point = Vector2.Clamp(point, new Vector2(screenOffset), new Vector2(1f - screenOffset));
        // Each call covers a tenth of the remaining way, 0.2 towards 0.7 giving 0.25, so the speed
        // depends on how often it is called.
        if (smoothMovement)
            point = Vector2.Lerp(rectTransform.AnchorMin, point, 0.1f);
        rectTransform.AnchorMin = point;
        rectTransform.AnchorMax = point;
    }
}
