using Ropeburn.Platform.Rendering;

namespace Ropeburn.Platform.Ui;

/// <summary>
/// Ties the canvas into the frame: pointer events in the pointer phase, scalers and layouts in the
/// layout phase, and the draw list at the end of the frame. Installed when the first canvas is made.
/// </summary>
public static class UiSystem
{
    static readonly CanvasDrawer drawer = new();
    static bool installed;

    /// <summary>The canvases as the renderer should draw them this frame, rebuilt at the end of each frame.</summary>
    public static DrawList2D DrawList { get; } = new();

    /// <summary>Adds the canvas's work to the loop; later calls do nothing.</summary>
    public static void Install()
    {
        if (installed) return;
        installed = true;
        ScreenOverlays.Add(DrawList);
        GameLoop.Hooks.Add(LoopPhase.Pointer, "Canvas pointer events", EventSystem.Process);
        GameLoop.Hooks.Add(LoopPhase.Layout, "Canvas layout", RunLayout);
        GameLoop.Hooks.Add(LoopPhase.EndOfFrame, "Canvas draw list", BuildDrawList);
        ScreenOverlays.Add(DrawList);
    }

    /// <summary>Scales each canvas to the window and lays out its layout groups and fitters.</summary>
    public static void RunLayout()
    {
        var canvases = Canvas.Active;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            var root = canvas.IsRoot ? canvas : SwitchedOffRoot(canvas, i);
            if (root == null) continue;
            var scaler = root.GetComponent<CanvasScaler>();
            if (scaler != null && scaler.IsActiveAndEnabled) scaler.Apply();
            else root.FitToScreen();
            LayoutRebuilder.Run(root.RectTransform);
        }
    }

    // A canvas that draws at its own order under a root that is switched off (a top bar kept in sight over a
    // window while its screen sleeps) is still drawn, so its root follows the window too; once, for the first such canvas.
    static Canvas? SwitchedOffRoot(Canvas canvas, int index)
    {
        if (!canvas.OverrideSorting || !canvas.IsActiveAndEnabled) return null;
        var root = canvas.RootCanvas;
        if (root.IsActiveAndEnabled || !root.SceneObject.ActiveInHierarchy) return null;
        var canvases = Canvas.Active;
        for (var i = 0; i < index; i++)
        {
            if (!canvases[i].IsRoot && canvases[i].OverrideSorting && canvases[i].RootCanvas == root) return null;
        }
        return root;
    }

    /// <summary>Fills <see cref="DrawList"/> from the canvases as they are now.</summary>
    public static void BuildDrawList() => drawer.Build(DrawList);

    /// <summary>Fills another list, for tools that draw a canvas themselves.</summary>
    public static void BuildDrawList(DrawList2D target) => new CanvasDrawer().Build(target);
}
