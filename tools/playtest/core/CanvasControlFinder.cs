using System.Text.RegularExpressions;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Playtest.Core;

/// <summary>
/// Finds an interface control (a button, toggle or slider) by its object name or by the text of a label on
/// it, ignoring case and markup, and gives its rectangle on the screen. Only controls that can be pressed count.
/// </summary>
public sealed partial class CanvasControlFinder : IControlFinder
{
    public int Order => 10;

    public Rect? Find(string nameOrText)
    {
        var controls = new List<Selectable>();
        SceneObject.FindAll(controls);
        var labels = new List<Label>();
        foreach (var control in controls)
        {
            if (!control.IsActiveAndEnabled || !control.IsInteractable())
                continue;
            var matches = string.Equals(control.Name, nameOrText, StringComparison.OrdinalIgnoreCase);
            if (!matches)
            {
                labels.Clear();
                control.GetComponentsInChildren(labels);
                foreach (var label in labels)
                {
                    if (string.Equals(Plain(label.Text), nameOrText, StringComparison.OrdinalIgnoreCase))
                        matches = true;
                }
            }
            if (!matches)
                continue;
            var r = control.SceneObject.GetComponent<RectTransform>()?.ScreenRect;
            var screen = new Rect(0, 0, Screen.Width, Screen.Height);
            if (r is { } rect && rect.Intersect(screen) is { Width: > 0, Height: > 0 } visible)
                return visible;
        }
        return null;
    }

    private static string Plain(string text) => Markup().Replace(text, string.Empty).Trim();

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Markup();
}
