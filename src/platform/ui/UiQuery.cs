namespace Ropeburn.Platform.Ui;

/// <summary>
/// Finds a control on the canvases as a player would see it: by its object's name or by the text it shows,
/// and only where the pointer would really reach it (on screen, not faded out, not covered). Tools that
/// press controls through real input use it; the game does not.
/// </summary>
public static class UiQuery
{
    static readonly RichTextScratch scratch = new();
    static readonly List<Canvas> canvases = new();

    /// <summary>The window rectangle of the control called or reading <paramref name="nameOrText"/>, or null.</summary>
    public static Rect? Find(string nameOrText)
    {
        // A copy: the pointer test below sorts the canvases again into the shared list.
        canvases.Clear();
        foreach (var c in CanvasWalker.SortedCanvases()) canvases.Add(c);
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var found = FindIn(canvases[i].Transform, nameOrText);
            if (found != null) return found;
        }
        return null;
    }

    static Rect? FindIn(Transform t, string nameOrText)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveInHierarchy) return null;
        if (t is RectTransform rt)
        {
            var label = obj.GetComponent<Label>();
            var matches = obj.Name == nameOrText || (label != null && label.IsActiveAndEnabled && scratch.PlainOf(label) == nameOrText);
            if (matches)
            {
                // A caption stands for the control it sits on.
                var control = obj.GetComponent<Selectable>() != null ? rt : ControlAbove(rt) ?? rt;
                if (Reachable(control)) return control.ScreenRect;
            }
        }
        for (var i = 0; i < t.ChildCount; i++)
        {
            var found = FindIn(t.GetChild(i), nameOrText);
            if (found != null) return found;
        }
        return null;
    }

    static RectTransform? ControlAbove(RectTransform rt)
    {
        for (var t = rt.Parent; t != null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<Canvas>() != null) return null;
            if (t.SceneObject.GetComponent<Selectable>() != null) return t as RectTransform;
        }
        return null;
    }

    /// <summary>The pointer at the control's centre lands on it or on something inside it.</summary>
    static bool Reachable(RectTransform control)
    {
        var r = control.ScreenRect;
        if (r.Width <= 0 || r.Height <= 0 || !Screen.InSafeArea(r.Center)) return false;
        var hit = EventSystem.Raycast(r.Center);
        return hit != null && hit.Transform.IsChildOf(control);
    }

    /// <summary>A label's text without its markup, parsed once per text.</summary>
    sealed class RichTextScratch
    {
        readonly Text.RichText rich = new();
        string last = "";
        string plain = "";

        public string PlainOf(Label label)
        {
            if (!ReferenceEquals(label.Text, last))
            {
                last = label.Text;
                rich.Parse(last, SkiaSharp.SKColors.White, 1, richText: label.RichText);
                plain = rich.Plain;
            }
            return plain;
        }
    }
}
