using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Screens;

/// <summary>
/// Scales a centred element down, never up, so that what it draws stays clear of the controls in the canvas's two
/// corners: its active <see cref="parts"/> span no more than the canvas's width less <see cref="sideRoom"/> canvas
/// units at each side. A wide window leaves it as built; a narrow one (4:3) shrinks it.
/// </summary>
public class FitBetweenSides : Actor
{
    /// <summary>Canvas units kept free at either side, for the corners' controls and the gap to them.</summary>
    public float sideRoom;

    /// <summary>What the element draws; the inactive ones take no room.</summary>
    public RectTransform[] parts = [];

    private Canvas? canvas;

    protected override void OnCreate() => canvas = GetComponentInParent<Canvas>()?.RootCanvas;

    protected override void OnLateUpdate()
    {
        if (canvas is null || canvas.Transform is not RectTransform area)
            return;
        var left = float.MaxValue;
        var right = float.MinValue;
        foreach (var part in parts)
        {
            if (part is null || !part.SceneObject.ActiveInHierarchy)
                continue;
            var r = part.ScreenRect;
            left = MathF.Min(left, r.X);
            right = MathF.Max(right, r.XMax);
        }
        if (right <= left)
            return;
        var scale = Scale(right - left, Transform.LocalScale.X, area.ScreenRect.Width, sideRoom * canvas.ScaleFactor);
        if (scale != Transform.LocalScale.X)
            Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    /// <summary>
    /// The scale at which parts now <paramref name="drawnWidth"/> pixels wide (at <paramref name="currentScale"/>) fit a
    /// window <paramref name="windowWidth"/> pixels wide less <paramref name="sidePixels"/> at each side; at most 1.
    /// </summary>
    public static float Scale(float drawnWidth, float currentScale, float windowWidth, float sidePixels)
    {
        var room = windowWidth - (2f * sidePixels);
        if (drawnWidth <= 0f || currentScale <= 0f)
            return 1f;
        return Math.Clamp(room * currentScale / drawnWidth, 0.1f, 1f);
    }
}
