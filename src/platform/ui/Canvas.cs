using System.Numerics;

namespace Ropeburn.Platform.Ui;

/// <summary>
/// The root of a 2D interface drawn over the 3D view, in window pixels. Its rectangle always covers its
/// <see cref="Area"/> (the screen's safe area, less the band a banner holds along its bottom), at a scale set by
/// its <see cref="CanvasScaler"/>, so children measure in reference units.
/// Canvases draw in <see cref="SortOrder"/> (higher on top); switching one off hides it and stops its
/// pointer events. A canvas below another one draws with it unless it overrides the sorting.
/// </summary>
public sealed class Canvas : Actor
{
    static readonly List<Canvas> active = new();

    float scaleFactor = 1f;

    /// <summary>Canvases that are switched on, in the order they came.</summary>
    public static IReadOnlyList<Canvas> Active => active;

    public int SortOrder { get; set; }

    /// <summary>
    /// Units along the bottom of the safe area that this canvas holds for itself (a banner's strip). While it is
    /// switched on, every other root canvas lays out above the tallest such band.
    /// </summary>
    public float BottomBand { get; set; }

    /// <summary>For a canvas under another: draw at its own sort order instead of in place.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>Window pixels per canvas unit. The scaler sets it; without one it stays as set here.</summary>
    public float ScaleFactor
    {
        get => IsRoot ? scaleFactor : RootCanvas.ScaleFactor;
        set => scaleFactor = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, $"Canvas '{Name}' needs a positive scale");
    }

    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"Canvas '{Name}' sits on an object without a RectTransform; make it with RectTransform.Create.");

    /// <summary>True when no canvas is above this one.</summary>
    public bool IsRoot => FindParentCanvas() == null;

    /// <summary>The top canvas of this one's tree.</summary>
    public Canvas RootCanvas
    {
        get
        {
            var c = this;
            while (c.FindParentCanvas() is { } parent) c = parent;
            return c;
        }
    }

    /// <summary>
    /// Whether an object of an interface is drawn now: it is active, and the canvas it draws with is on. That is the
    /// nearest switched-on canvas above it that keeps its own order, else the top canvas of its tree.
    /// </summary>
    public static bool Draws(Transform t)
    {
        if (!t.SceneObject.ActiveInHierarchy) return false;
        Canvas? top = null;
        for (Transform? at = t; at != null; at = at.Parent)
        {
            var c = at.SceneObject.GetComponent<Canvas>();
            if (c == null) continue;
            if (c.OverrideSorting && c.IsActiveAndEnabled) return true;
            top = c;
        }
        return top != null && top.IsActiveAndEnabled;
    }

    /// <summary>Whether this canvas draws at its own order: it is a root, or it overrides the sorting.</summary>
    internal bool SortsItself => OverrideSorting || IsRoot;

    /// <summary>
    /// Makes a canvas object that fills the window, with a scaler at the given reference resolution. By
    /// default the height decides the scale: a landscape screen is always as many units tall as the
    /// reference, and from 4:3 to 21:9 only its width changes (960 to 1680 units at 1280x720).
    /// </summary>
    public static Canvas Create(string name, Vector2 referenceResolution, float matchWidthOrHeight = 1f, int sortOrder = 0)
    {
        var rt = RectTransform.Create(name);
        var canvas = rt.SceneObject.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        var scaler = rt.SceneObject.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = referenceResolution;
        scaler.MatchWidthOrHeight = matchWidthOrHeight;
        scaler.Apply();
        return canvas;
    }

    Canvas? FindParentCanvas()
    {
        for (var t = Transform.Parent; t != null; t = t.Parent)
        {
            var c = t.SceneObject.GetComponent<Canvas>();
            if (c != null) return c;
        }
        return null;
    }

    protected internal override void OnCreate() => UiSystem.Install();

    protected internal override void OnEnable()
    {
        active.Add(this);
        FitToScreen();
    }

    protected internal override void OnDisable() => active.Remove(this);

    /// <summary>
    /// Where this root canvas lays out, in window pixels: the screen's safe area, above the band of any banner
    /// that is switched on, unless this canvas is such a banner itself.
    /// </summary>
    public Rect Area
    {
        get
        {
            var safe = Screen.SafeArea;
            if (BottomBand > 0) return safe;
            var band = MathF.Min(BandPixels(), safe.Height * 0.5f);
            return band > 0 ? new Rect(safe.X, safe.Y + band, safe.Width, safe.Height - band) : safe;
        }
    }

    /// <summary>The height in window pixels of the tallest band a switched-on banner canvas holds.</summary>
    public static float BandPixels()
    {
        var band = 0f;
        for (var i = 0; i < active.Count; i++)
        {
            var c = active[i];
            if (c.BottomBand > 0 && c.IsRoot && c.IsActiveAndEnabled)
                band = MathF.Max(band, c.BottomBand * c.BandScale());
        }
        return MathF.Ceiling(band);
    }

    // A band's canvas scales with the safe area as a whole, whatever its scaler was last applied to.
    float BandScale()
    {
        var scaler = GetComponent<CanvasScaler>();
        var safe = Screen.SafeArea;
        return scaler != null && scaler.IsActiveAndEnabled ? scaler.ScaleFor(safe.Width, safe.Height) : scaleFactor;
    }

    /// <summary>Covers its area: the root's rectangle is the area divided by the scale, centred on it.</summary>
    internal void FitToScreen()
    {
        if (!IsRoot) return;
        var rt = RectTransform;
        var s = scaleFactor;
        var area = Area;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.Zero;
        rt.Pivot = new Vector2(0.5f);
        rt.SizeDelta = new Vector2(area.Width / s, area.Height / s);
        var centre = new Vector3(area.X + (area.Width * 0.5f), area.Y + (area.Height * 0.5f), 0);
        if (rt.Parent is { } parent)
        {
            // A canvas kept below a scene object (a car's read-outs below its spawn) still covers its area: its
            // pose is set in the world, so the object's place, turn and size do not carry over to it.
            var ps = parent.LossyScale;
            rt.LocalScale = new Vector3(s / ps.X, s / ps.Y, 1 / ps.Z);
            rt.Rotation = Quaternion.Identity;
            rt.Position = centre;
            return;
        }
        if (rt.LocalScale != new Vector3(s, s, 1)) rt.LocalScale = new Vector3(s, s, 1);
        if (rt.LocalPosition != centre) rt.LocalPosition = centre;
        if (rt.LocalRotation != Quaternion.Identity) rt.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Brings every canvas's scale and layout up to date now, as the layout phase would.</summary>
    public static void ForceUpdateCanvases() => UiSystem.RunLayout();
}
