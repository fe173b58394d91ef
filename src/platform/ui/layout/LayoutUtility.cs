namespace Ropeburn.Platform.Ui;

/// <summary>
/// The minimum, preferred and flexible size of a rectangle on one axis (0 width, 1 height), from what
/// sits on its object: a layout element overrides, else a layout group's totals, else its graphic's
/// own size (a label's text, an image's sprite).
/// </summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rt, int axis) => Get(rt, axis, LayoutSize.Min);

    public static float GetPreferredSize(RectTransform rt, int axis) =>
        MathF.Max(Get(rt, axis, LayoutSize.Min), Get(rt, axis, LayoutSize.Preferred));

    public static float GetFlexibleSize(RectTransform rt, int axis) => Get(rt, axis, LayoutSize.Flexible);

    static float Get(RectTransform rt, int axis, LayoutSize kind)
    {
        var obj = rt.SceneObject;
        var element = obj.GetComponent<LayoutElement>();
        if (element != null && element.IsActiveAndEnabled)
        {
            var v = element.Get(axis, kind);
            if (v >= 0) return v;
        }
        var group = obj.GetComponent<LayoutGroup>();
        if (group != null && group.IsActiveAndEnabled)
        {
            return group.Total(axis, kind);
        }
        if (kind == LayoutSize.Preferred)
        {
            var graphic = obj.GetComponent<Graphic>();
            if (graphic != null && graphic.IsActiveAndEnabled)
            {
                var size = graphic.PreferredSize;
                var v = RectTransform.Axis(size, axis);
                return v >= 0 ? v : 0;
            }
        }
        return 0;
    }

    /// <summary>Whether a parent's layout places this child.</summary>
    public static bool TakesPart(RectTransform rt)
    {
        if (!rt.SceneObject.ActiveSelf) return false;
        var element = rt.SceneObject.GetComponent<LayoutElement>();
        return element == null || !element.IsActiveAndEnabled || !element.IgnoreLayout;
    }
}
