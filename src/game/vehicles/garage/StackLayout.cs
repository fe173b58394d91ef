using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Vehicles;

/// <summary>
/// Lines up the active children of a row or column at a fixed pitch, from the start edge, and sizes the rectangle
/// to hold them, so that a scroll view over it knows how far it can go. Tiles made from templates have plain roots,
/// which the layout groups leave alone.
/// </summary>
public class StackLayout : Actor
{
    public bool vertical;
    public float pitch = 140f;
    public float padding = 12f;

    protected override void OnLateUpdate()
    {
        var count = 0;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            if (!child.SceneObject.ActiveSelf)
                continue;
            var along = padding + (pitch * (count + 0.5f));
            var at = vertical ? new Vector3(0f, -along, 0f) : new Vector3(along, 0f, 0f);
            if (child is RectTransform rt)
                rt.AnchoredPosition = new Vector2(at.X, at.Y);
            else if (child.LocalPosition != at)
                child.LocalPosition = at;
            count++;
        }
        if (Transform is RectTransform self)
        {
            var length = (padding * 2f) + (pitch * count);
            var size = self.SizeDelta;
            var wanted = vertical ? new Vector2(size.X, length) : new Vector2(length, size.Y);
            if (wanted != size)
                self.SizeDelta = wanted;
        }
    }
}
