using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.Platform.Ui;
using Ropeburn.Screens;

namespace Ropeburn.GameFramework;

/// <summary>
/// Keeps a canvas kept for popups (and the camera that draws it) switched off while none of its panels is up,
/// so that an empty overlay costs nothing. The canvas is on exactly while at least one of its panels is shown
/// or on its way in or out.
/// </summary>
public class PopupCanvasController : Actor
{
    public bool dontDisableCamera;
    public bool searchAllUiAnims;

    private readonly List<UiAnimation> uiAnims = [];
    private readonly List<UiAnimation> watched = [];
    private readonly HashSet<UiAnimation> visible = [];
    private readonly Dictionary<UiAnimation, (Action Show, Action Hidden)> handlers = [];
    private Canvas? canvas;
    private Camera? renderCamera;
    private CanvasScaler? scaler;
    private GraphicRaycaster? raycaster;

    /// <summary>How many of its panels are up now.</summary>
    public int activeCount => visible.Count;

    /// <summary>The camera that draws the popup canvas, when it has one of its own. Set by the content.</summary>
    public Camera? RenderCamera
    {
        get => renderCamera;
        init => renderCamera = value;
    }

    /// <summary>Switches the canvas, its scaler, its pointer ray caster and (unless told not to) its camera.</summary>
    public void SetCanvas(bool state)
    {
        if (canvas is not null)
            canvas.Enabled = state;
        if (scaler is not null)
            scaler.Enabled = state;
        if (raycaster is not null)
            raycaster.Enabled = state;
        if (!dontDisableCamera && renderCamera is not null)
            renderCamera.Enabled = state;
    }

    protected override void OnCreate()
    {
        canvas = GetComponent<Canvas>();
        scaler = GetComponent<CanvasScaler>();
        raycaster = GetComponent<GraphicRaycaster>();
        SceneObject.GetComponentsInChildren(uiAnims, includeInactive: true);
        foreach (var panel in uiAnims)
        {
            if (!panel.UseGameStateToShowHide && !searchAllUiAnims)
                continue;
            var p = panel;
            var pair = (Show: (Action)(() => OnPanelShow(p)), Hidden: (Action)(() => OnPanelHidden(p)));
            handlers[panel] = pair;
            panel.OnShow.AddListener(pair.Show);
            panel.OnHideEnd.AddListener(pair.Hidden);
            watched.Add(panel);
        }
        SetCanvas(false);
    }

    protected override void OnDestroy()
    {
        foreach (var panel in watched)
        {
            if (panel.IsDestroyed || !handlers.TryGetValue(panel, out var pair))
                continue;
            panel.OnShow.RemoveListener(pair.Show);
            panel.OnHideEnd.RemoveListener(pair.Hidden);
        }
    }

    // Panels are counted by identity, so an unmatched hide end (a panel hidden at its set-up) or a show that
    // interrupts a hide cannot leave the canvas in the wrong state.
    private void OnPanelShow(UiAnimation panel)
    {
        if (visible.Count == 0)
            SetCanvas(true);
        visible.Add(panel);
    }

    private void OnPanelHidden(UiAnimation panel)
    {
        visible.Remove(panel);
        if (visible.Count == 0)
            SetCanvas(false);
    }
}
