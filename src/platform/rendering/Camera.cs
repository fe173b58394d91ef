using System.Numerics;

namespace Ropeburn.Platform.Rendering;

/// <summary>
/// A view into the scene: where it looks from, what it sees (layers, near and far planes) and where the picture
/// goes (a rectangle of the window, or a render texture). It also maps between world, viewport (0..1 from the
/// bottom left) and screen pixels (origin bottom left), which input and interface code rely on.
/// Cameras draw in order of <see cref="Depth"/>, lowest first.
/// </summary>
public sealed class Camera : Actor
{
    /// <summary>The tag that marks the camera <see cref="Main"/> returns.</summary>
    public const string MainCameraTag = "MainCamera";

    static readonly List<Camera> enabledCameras = [];

    float fieldOfView = 60f;
    float nearClipPlane = 0.3f;
    float farClipPlane = 1000f;
    float orthographicSize = 5f;

    /// <summary>Every camera that is active and enabled, in the order they were enabled.</summary>
    public static IReadOnlyList<Camera> AllCameras => enabledCameras;

    /// <summary>The first enabled camera tagged "MainCamera", or none.</summary>
    public static Camera? Main
    {
        get
        {
            for (int i = 0; i < enabledCameras.Count; i++)
            {
                if (enabledCameras[i].Tag == MainCameraTag)
                    return enabledCameras[i];
            }
            return null;
        }
    }

    public bool Orthographic { get; set; }

    /// <summary>Half the view's height in world units, for an orthographic camera.</summary>
    public float OrthographicSize
    {
        get => orthographicSize;
        set => orthographicSize = MathF.Max(1e-4f, value);
    }

    /// <summary>The vertical field of view in degrees, for a perspective camera.</summary>
    public float FieldOfView
    {
        get => fieldOfView;
        set => fieldOfView = Math.Clamp(value, 1e-2f, 179f);
    }

    public float NearClipPlane
    {
        get => nearClipPlane;
        set => nearClipPlane = MathF.Max(1e-4f, value);
    }

    /// <summary>Never closer than a hair past the near plane, so the depth range is never empty.</summary>
    public float FarClipPlane
    {
        get => MathF.Max(farClipPlane, nearClipPlane + 1e-3f);
        set => farClipPlane = value;
    }

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Sky;

    public Color BackgroundColor { get; set; } = new(0.19f, 0.30f, 0.47f, 1f);

    /// <summary>Draw order among cameras: lower first, so a higher one draws over it.</summary>
    public float Depth { get; set; }

    /// <summary>Bit n set means the camera sees objects on layer n.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>The part of the target the camera fills, in viewport units (0..1 from the bottom left).</summary>
    public Rect ViewportRect { get; set; } = new(0, 0, 1, 1);

    /// <summary>Where the picture goes instead of the window, or none.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>Width over height; follows the pixel rectangle unless set.</summary>
    public float Aspect
    {
        get
        {
            if (aspectOverride > 0f)
                return aspectOverride;
            var r = PixelRect;
            return r.Height > 0f ? r.Width / r.Height : 1f;
        }
        set => aspectOverride = value;
    }

    float aspectOverride = -1f;

    /// <summary>Raised just before this camera draws, inside the renderer's frame.</summary>
    public event Action<Camera>? PreRender;

    /// <summary>Raised just after this camera has drawn.</summary>
    public event Action<Camera>? PostRender;

    /// <summary>The size in pixels of what the camera draws into: its render texture, else the screen.</summary>
    public Vector2 TargetSize => TargetTexture is { } rt ? new Vector2(rt.Width, rt.Height) : new Vector2(Screen.Width, Screen.Height);

    /// <summary>
    /// The rectangle the camera fills, in pixels of its target. On the window, the viewport is a part of the
    /// screen's safe area, so the view keeps its shape in a window of any shape.
    /// </summary>
    public Rect PixelRect => Place(ViewportRect, TargetTexture is { } rt ? new Rect(0, 0, rt.Width, rt.Height) : Screen.SafeArea);

    /// <summary>A viewport rectangle (0..1, clamped) placed in an area of pixels.</summary>
    public static Rect Place(Rect viewport, Rect area)
    {
        var v = viewport;
        float x0 = area.X + (Math.Clamp(v.X, 0f, 1f) * area.Width);
        float y0 = area.Y + (Math.Clamp(v.Y, 0f, 1f) * area.Height);
        float x1 = area.X + (Math.Clamp(v.XMax, 0f, 1f) * area.Width);
        float y1 = area.Y + (Math.Clamp(v.YMax, 0f, 1f) * area.Height);
        return new Rect(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }

    public int PixelWidth => (int)PixelRect.Width;
    public int PixelHeight => (int)PixelRect.Height;

    /// <summary>The camera's pose without scale: camera space (x right, y up, z forward) to world.</summary>
    public Matrix4x4 CameraToWorldMatrix => Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);

    /// <summary>World to camera space; row vectors, as everywhere in System.Numerics.</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            Matrix4x4.Invert(CameraToWorldMatrix, out var m);
            return m;
        }
    }

    /// <summary>Camera space to clip space, with depth from -1 at the near plane to 1 at the far plane.</summary>
    public Matrix4x4 ProjectionMatrix => Orthographic
        ? Projection.Orthographic(orthographicSize, Aspect, nearClipPlane, FarClipPlane)
        : Projection.Perspective(fieldOfView, Aspect, nearClipPlane, FarClipPlane);

    /// <summary>The viewport point (0..1 across the view) of a world position; z is its depth in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, WorldToCameraMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), ProjectionMatrix);
        // A point exactly in the camera's plane has no perspective image; keep it finite.
        float w = MathF.Abs(clip.W) < 1e-12f ? 1e-12f : clip.W;
        return new Vector3((clip.X / w * 0.5f) + 0.5f, (clip.Y / w * 0.5f) + 0.5f, view.Z);
    }

    /// <summary>The screen point (pixels from the bottom left) of a world position; z is its depth in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var r = PixelRect;
        return new Vector3(r.X + (viewport.X * r.Width), r.Y + (viewport.Y * r.Height), viewport.Z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var r = PixelRect;
        return new Vector3(
            r.Width > 0f ? (screen.X - r.X) / r.Width : 0f,
            r.Height > 0f ? (screen.Y - r.Y) / r.Height : 0f,
            screen.Z);
    }

    /// <summary>The world point at viewport position (x, y) and at depth z in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport) =>
        Vector3.Transform(ViewportToCameraPoint(viewport.X, viewport.Y, viewport.Z), CameraToWorldMatrix);

    /// <summary>The world point at screen position (x, y) in pixels and at depth z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    /// <summary>The ray from the near plane through a viewport point.</summary>
    public Ray ViewportPointToRay(Vector3 viewport)
    {
        var toWorld = CameraToWorldMatrix;
        var near = Vector3.Transform(ViewportToCameraPoint(viewport.X, viewport.Y, nearClipPlane), toWorld);
        var far = Vector3.Transform(ViewportToCameraPoint(viewport.X, viewport.Y, nearClipPlane + 1f), toWorld);
        return new Ray(near, far - near);
    }

    /// <summary>The ray from the near plane through a screen point in pixels; what a tap at that point touches.</summary>
    public Ray ScreenPointToRay(Vector2 screen) => ViewportPointToRay(ScreenToViewportPoint(new Vector3(screen, 0f)));

    public Ray ScreenPointToRay(Vector3 screen) => ScreenPointToRay(new Vector2(screen.X, screen.Y));

    Vector3 ViewportToCameraPoint(float vx, float vy, float depth)
    {
        float nx = (vx * 2f) - 1f;
        float ny = (vy * 2f) - 1f;
        float halfHeight = Orthographic ? orthographicSize : depth * MathF.Tan(fieldOfView * MathX.Deg2Rad * 0.5f);
        return new Vector3(nx * halfHeight * Aspect, ny * halfHeight, depth);
    }

    /// <summary>Whether this camera draws objects on <paramref name="layer"/>.</summary>
    public bool Sees(int layer) => (CullingMask & (1 << layer)) != 0;

    internal void RaisePreRender() => PreRender?.Invoke(this);

    internal void RaisePostRender() => PostRender?.Invoke(this);

    protected internal override void OnEnable()
    {
        if (!enabledCameras.Contains(this))
            enabledCameras.Add(this);
    }

    protected internal override void OnDisable() => enabledCameras.Remove(this);

    protected internal override void OnDestroy() => enabledCameras.Remove(this);
}
