using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Screens;

/// <summary>Scales an element drawn at <see cref="originSize"/> to fill its parent's rectangle, every frame.</summary>
public class FitInParentScaller : Actor
{
    public Vector2 originSize = new(100f, 100f);

    private RectTransform? rect;
    private RectTransform? parent;

    protected override void OnCreate()
    {
        rect = Transform as RectTransform;
        parent = Transform.Parent as RectTransform;
    }

    protected override void OnUpdate()
    {
        if (parent is null)
            return;
        var size = parent.Rect.Size;
        // The depth is flattened on purpose: the element is a flat picture.
        Transform.LocalScale = new Vector3(size.X / originSize.X, size.Y / originSize.Y, 0f);
        Transform.LocalPosition = Vector3.Zero;
        _ = rect;
    }
}
