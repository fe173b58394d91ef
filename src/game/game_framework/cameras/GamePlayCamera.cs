using System.Numerics;
using Ropeburn.GameFramework.Maths;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.Platform.Ui;
using Ropeburn.Screens;

namespace Ropeburn.GameFramework.Cameras;

/// <summary>
/// The gameplay camera: it maps world positions onto the main canvas (in canvas units from its centre),
/// matches its far plane and background to the scene's fog, and flies to a new position and view point
/// along a sine ease-in-out. Main thread only.
/// </summary>
public sealed class GamePlayCamera : Actor
{
    private const float LookDistance = 10f;

    private static GamePlayCamera? instance;

    private Camera? thisCamera;
    private RectTransform? _mcRect;
    private bool isAnimating;
    private Vector3 animStartPos, animEndPos, animStartLookPos, animEndLookPos;
    private float animCounter;
    private float animDuration;
    private Action? onAnimCompleted;

    public Vector3 zeroScreenPos = new(0f, 0f, 10f);
    public Vector3 upScreenPos = new(0f, 10f, 10f);

    public static GamePlayCamera? Instance
    {
        get
        {
            if (instance is null || instance.IsDestroyed)
            {
                instance = SceneObject.FindFirst<GamePlayCamera>();
                instance?.Init();
            }
            return instance;
        }
    }

    public Camera? Camera => thisCamera;

    public bool IsAnimating => isAnimating;

    /// <summary>The world vector that points 10 pixels up the screen at depth 10.</summary>
    public Vector3 WorldUp => thisCamera is null ? Vector3.Zero : thisCamera.ScreenToWorldPoint(upScreenPos) - thisCamera.ScreenToWorldPoint(zeroScreenPos);

    public void Init()
    {
        thisCamera = GetComponent<Camera>();
        if (thisCamera is not null && RenderSettings.Fog)
        {
            thisCamera.FarClipPlane = RenderSettings.FogEndDistance;
            thisCamera.BackgroundColor = RenderSettings.FogColor;
        }
    }

    private RectTransform? CanvasRect
    {
        get
        {
            if (_mcRect is not null && !_mcRect.IsDestroyed)
                return _mcRect;
            // Looked up only while a main canvas exists, so that one made later is still found.
            _mcRect = MainCanvas.Instance?.RectTransform;
            return _mcRect;
        }
    }

    public Vector2 ScreenPos(Transform? target) => target is null ? Vector2.Zero : ScreenPos(target.Position);

    public Vector2 ScreenPos(Vector3 worldPosition)
    {
        var rect = CanvasRect;
        if (rect is null || thisCamera is null)
            return Vector2.Zero;
        var p = thisCamera.WorldToScreenPoint(worldPosition);
        var q = TransformScreenPos(new Vector2(p.X, p.Y));
        return q - (CanvasSize(rect) / 2f);
    }

    public Vector2 TransformScreenPos(Vector2 p)
    {
        var rect = CanvasRect;
        if (rect is null)
            return Vector2.Zero;
        var size = CanvasSize(rect);
        // The canvas covers the window's safe area, not the bars beside it.
        var area = rect.ScreenRect;
        if (area.Width <= 0 || area.Height <= 0)
            return Vector2.Zero;
        return new Vector2((p.X - area.X) / area.Width * size.X, (p.Y - area.Y) / area.Height * size.Y);
    }

    public Vector3 ViewPortScreen(Vector3 worldPosition) => thisCamera?.WorldToViewportPoint(worldPosition) ?? Vector3.Zero;

    public Vector3 ViewportToCanvasPosition(Vector3 viewport)
    {
        var rect = CanvasRect;
        if (rect is null)
            return Vector3.Zero;
        var size = CanvasSize(rect);
        return new Vector3((viewport.X - 0.5f) * size.X, (viewport.Y - 0.5f) * size.Y, 0f);
    }

    // A root canvas stretches over the window, so its own rectangle is its size.
    private static Vector2 CanvasSize(RectTransform rect) => rect.Rect.Size;

    public void PlayAnimcation(Vector3 endPos, Vector3 endLookAt, float duration, Action? onCompleted)
    {
        onAnimCompleted = onCompleted;
        if (duration <= 0f)
        {
            isAnimating = false;
            var call = onAnimCompleted;
            onAnimCompleted = null;
            call?.Invoke();
            return;
        }
        var t = Transform;
        isAnimating = true;
        animStartPos = t.Position;
        animEndPos = endPos;
        animStartLookPos = t.Position + (t.Forward * LookDistance);
        animEndLookPos = endLookAt;
        animCounter = 0f;
        animDuration = duration;
    }

    public void StopAnimation() => isAnimating = false;

    public void AnimationCompleted()
    {
        isAnimating = false;
        var call = onAnimCompleted;
        onAnimCompleted = null;
        call?.Invoke();
    }

    protected override void OnEnable()
    {
        instance = this;
        Init();
    }

    protected override void OnUpdate()
    {
        if (!isAnimating)
            return;
        animCounter += Time.Delta;
        var ratio = animCounter / animDuration;
        var t = Transform;
        t.Position = EasingFunction.EaseInOutSine(animStartPos, animEndPos, ratio);
        t.LookAt(EasingFunction.EaseInOutSine(animStartLookPos, animEndLookPos, ratio));
        if (animCounter > animDuration)
            AnimationCompleted();
    }
}
