/*
 * Subscribes to the draw events of the camera on its own object from creation to destruction.
 * Before a draw it saves five global fog and ambient values and writes its own; after the draw it
 * writes the saved ones back. The dirty flag pairs the two steps, so a draw that skipped the swap
 * restores nothing.
 */
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;

namespace Ropeburn.GameFramework.Cameras;

/// <summary>
/// Gives its camera a fog and ambient light of its own: the scene's settings are swapped in just before the
/// camera draws and put back just after, so every other camera sees the scene's.
/// </summary>
public sealed class CameraRenderSettings : Actor
{
    public bool fogEnabled;
    public Color fogColor = new(1f, 1f, 1f, 1f);
    public float fogStartDistance;
    public float fogEndDistance = 50f;
    public Color ambientLight = new(0.5f, 0.5f, 0.5f, 1f);

    private bool global_fogEnabled;
    private Color global_fogColor;
    private float global_fogStartDistance;
    private float global_fogEndDistance;
    private Color global_ambientLight;
    private bool dirty;
    private Camera? _cam;
    /// <summary>
    /// The camera subscribed to at creation, kept so that destruction unsubscribes from that same
    /// one.
    /// </summary>
    private Camera? hooked;

    private Camera? Cam => _cam ??= GetComponent<Camera>();

    protected override void OnCreate()
    {
        hooked = Cam;
        if (hooked is null)
            return;
        hooked.PreRender += OnPreRender;
        hooked.PostRender += OnPostRender;
    }

    protected override void OnDestroy()
    {
        if (hooked is null)
            return;
        hooked.PreRender -= OnPreRender;
        hooked.PostRender -= OnPostRender;
    }

    internal void OnPreRender(Camera camera)
    {
        var cam = Cam;
        // The subscription outlasts disabling, so the enabled state has to be checked at each
        // draw.
        if (cam is null || !cam.IsActiveAndEnabled || !IsActiveAndEnabled)
            return;
        // Saving must precede the writes below, or this component's own values would later be
        // restored as the scene's.
        global_fogEnabled = RenderSettings.Fog;
        global_fogColor = RenderSettings.FogColor;
        global_fogStartDistance = RenderSettings.FogStartDistance;
        global_fogEndDistance = RenderSettings.FogEndDistance;
        global_ambientLight = RenderSettings.AmbientLight;
        RenderSettings.Fog = fogEnabled;
        RenderSettings.FogColor = fogColor;
        RenderSettings.FogStartDistance = fogStartDistance;
        RenderSettings.FogEndDistance = fogEndDistance;
        RenderSettings.AmbientLight = ambientLight;
        dirty = true;
    }

    internal void OnPostRender(Camera camera)
    {
        // Tests the flag rather than the enabled state, so a swap is still undone if the component
        // is disabled in mid-draw.
        if (!dirty)
            return;
        RenderSettings.Fog = global_fogEnabled;
        RenderSettings.FogColor = global_fogColor;
        RenderSettings.FogStartDistance = global_fogStartDistance;
        RenderSettings.FogEndDistance = global_fogEndDistance;
        RenderSettings.AmbientLight = global_ambientLight;
        dirty = false;
    }
}
