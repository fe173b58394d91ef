using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.GameFramework;

/// <summary>
/// A window's template. A template's root is a plain object, so the window itself is built on a canvas
/// rectangle below it, stretched over its parent; the windows manager lifts that rectangle onto its canvas.
/// <paramref name="build"/> fills the rectangle and puts the window and its panel on it.
/// </summary>
public sealed class WindowTemplate(string name, Action<SceneObject> build) : Template(name)
{
    protected override void Build(SceneObject root)
    {
        var rect = RectTransform.Create(Name, root.Transform);
        rect.AnchorMin = System.Numerics.Vector2.Zero;
        rect.AnchorMax = System.Numerics.Vector2.One;
        rect.SizeDelta = System.Numerics.Vector2.Zero;
        build(rect.SceneObject);
    }
}
