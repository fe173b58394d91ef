using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.GameFramework.Scroll;

/// <summary>Scales (or sizes) a list item by its distance from the scroll view's centre: <see cref="endValue"/> at the centre, <see cref="startValue"/> from <see cref="distanceToEndValue"/> on.</summary>
public sealed class ScrollScaleItemHelper : Actor
{
    public ScrollRect? scrollRect;
    public Vector3 startValue = Vector3.One;
    public Vector3 endValue = Vector3.One;
    public float distanceToEndValue = 1f;
    public bool useRectValue;
    public Transform? trans;
    public RectTransform? rectTrans;
    public Transform? scrollParent;
    public LayoutElement? layoutEle;
    public Vector3 targetValue;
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
        rectTrans = Transform as RectTransform;
        scrollParent = scrollRect.Transform;
        layoutEle = GetComponent<LayoutElement>();
    }

    protected override void OnEnable() => Init();

    protected override void OnUpdate()
    {
        if (trans is null || scrollParent is null)
            return;
        var d = Vector2.Distance(ScrollFadeItemHelper.Flat(trans.Position), ScrollFadeItemHelper.Flat(scrollParent.Position));
        targetValue = Vector3.Lerp(startValue, endValue, Math.Clamp(1f - (d / distanceToEndValue), 0f, 1f));
        if (!useRectValue)
        {
            trans.LocalScale = targetValue;
            return;
        }
        if (rectTrans is not null)
            rectTrans.SizeDelta = new Vector2(targetValue.X, targetValue.Y);
        if (layoutEle is not null)
        {
            layoutEle.MinWidth = layoutEle.PreferredWidth = targetValue.X;
            layoutEle.MinHeight = layoutEle.PreferredHeight = targetValue.Y;
        }
    }
}
