namespace Ropeburn.Platform.Ui;

/// <summary>
/// Runs the layout pass of one canvas: for widths and then heights, every group sums its children's
/// sizes from the leaves up, then fitters and groups set sizes and places from the root down. Heights
/// come second because a label's height depends on the width it was given.
/// </summary>
public static class LayoutRebuilder
{
    static readonly List<RectTransform> nodes = new();

    public static void Run(RectTransform root)
    {
        nodes.Clear();
        Collect(root);
        if (nodes.Count == 0) return;
        for (var axis = 0; axis < 2; axis++)
        {
            for (var i = nodes.Count - 1; i >= 0; i--)
            {
                var group = nodes[i].SceneObject.GetComponent<LayoutGroup>();
                if (group != null && group.IsActiveAndEnabled)
                {
                    group.CollectChildren();
                    group.Calculate(axis);
                }
            }
            for (var i = 0; i < nodes.Count; i++)
            {
                var obj = nodes[i].SceneObject;
                var fitter = obj.GetComponent<ContentSizeFitter>();
                if (fitter != null && fitter.IsActiveAndEnabled) fitter.Fit(axis);
                var group = obj.GetComponent<LayoutGroup>();
                if (group != null && group.IsActiveAndEnabled) group.SetChildren(axis);
            }
        }
        nodes.Clear();
    }

    static void Collect(RectTransform rt)
    {
        var obj = rt.SceneObject;
        if (!obj.ActiveInHierarchy) return;
        if (obj.GetComponent<LayoutGroup>() != null || obj.GetComponent<ContentSizeFitter>() != null) nodes.Add(rt);
        for (var i = 0; i < rt.ChildCount; i++)
        {
            if (rt.GetChild(i) is RectTransform child) Collect(child);
        }
    }
}
