using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.GameFramework.Scroll;

/// <summary>Fades a list item by its distance from the scroll view's centre: <see cref="endValue"/> at the centre, <see cref="startValue"/> from <see cref="distanceToEndValue"/> on.</summary>
public sealed class ScrollFadeItemHelper : Actor
{
    public ScrollRect? scrollRect;
    public float startValue;
    public float endValue = 1f;
    public float distanceToEndValue = 1f;
    public CanvasGroup? canvasGroup;
    public Transform? trans;
    public Transform? scrollParent;
    public bool isInited;

    public void Init()
    {
        if (isInited)
            return;
        isInited = true;
        scrollRect ??= GetComponentInParent<ScrollRect>();
        if (scrollRect is null)
        {
            SceneObject.Destroy(this);
            return;
        }
        trans = Transform;
        scrollParent = scrollRect.Transform;
        canvasGroup = GetComponent<CanvasGroup>() ?? SceneObject.AddComponent(new CanvasGroup { BlocksRaycasts = false });
    }

    protected override void OnEnable() => Init();

    protected override void OnUpdate()
    {
        if (canvasGroup is null || trans is null || scrollParent is null)
            return;
        var d = Vector2.Distance(Flat(trans.Position), Flat(scrollParent.Position));
        canvasGroup.Alpha = MathX.LerpUnclamped(startValue, endValue, Math.Clamp(1f - (d / distanceToEndValue), 0f, 1f));
    }

    internal static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
