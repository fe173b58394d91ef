using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Playtest.Core;

/// <summary>
/// Finds an interface element on an active canvas: first by its object's name, then by the text of a label
/// (the whole text, ignoring case), which gives the button around the label when there is one. A control that
/// takes no press now (switched off, or under a group that is) is not there for a player, and is not found.
/// </summary>
public sealed class CanvasControlFinder : IControlFinder
{
    readonly List<Label> labels = [];

    public int Order => 0;

    public Rect? Find(string nameOrText)
    {
        if (SceneObject.Find(nameOrText) is { } obj && obj.ActiveInHierarchy && obj.Transform is RectTransform rect)
            return obj.GetComponent<Selectable>() is { } own && !own.IsInteractable() ? null : rect.ScreenRect;

        labels.Clear();
        SceneObject.FindAll(labels);
        foreach (var label in labels)
        {
            if (!label.IsActiveAndEnabled || !string.Equals(label.Text.Trim(), nameOrText.Trim(), StringComparison.OrdinalIgnoreCase))
                continue;
            var control = label.GetComponentInParent<Selectable>();
            if (control != null && !control.IsInteractable())
                continue;
            var target = control != null ? control.Transform : label.Transform;
            if (target is RectTransform r)
                return r.ScreenRect;
        }
        return null;
    }
}
