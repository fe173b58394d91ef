/*
 * Maps the item's distance from the scroll view to a vector between the two end values each frame,
 * and writes it to the local scale or, with useRectValue, to the rect and layout sizes. The base
 * class calls OnInit once, which finds the targets that OnUpdate writes to.
 */
using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.GameFramework.Scroll;

/// <summary>Scales (or sizes) a list item by its distance from the scroll view's centre: <see cref="endValue"/> at the centre, <see cref="startValue"/> from <see cref="distanceToEndValue"/> on.</summary>
public sealed class ScrollScaleItemHelper : ScrollItemEffect
{
    public Vector3 startValue = Vector3.One;
    public Vector3 endValue = Vector3.One;
    public float distanceToEndValue = 1f;
    public bool useRectValue;
    public RectTransform? rectTrans;
    public Transform? scrollParent;
    public LayoutElement? layoutEle;
    public Vector3 targetValue;

    protected override void OnInit(ScrollRect scroll)
    {
        rectTrans = Transform as RectTransform;
        scrollParent = scroll.Transform;
        layoutEle = GetComponent<LayoutElement>();
    }

    protected override void OnUpdate()
    {
        if (trans is null || scrollParent is null)
            return;
        // With distanceToEndValue 200, an item 50 units from the centre has closeness 0.75, so a
        // start of 0.5 and an end of 1 give 0.875.
        targetValue = Vector3.Lerp(startValue, endValue, Closeness(trans, scrollParent, distanceToEndValue));
        if (!useRectValue)
        {
            trans.LocalScale = targetValue;
            return;
        }
        if (rectTrans is not null)
            rectTrans.SizeDelta = new Vector2(targetValue.X, targetValue.Y);
        if (layoutEle is not null)
        {
            // Minimum and preferred size get the same value, so a layout group that sizes its
            // children by them follows the effect.
            layoutEle.MinWidth = layoutEle.PreferredWidth = targetValue.X;
            layoutEle.MinHeight = layoutEle.PreferredHeight = targetValue.Y;
        }
    }
}
