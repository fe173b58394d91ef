using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.GameFramework.Scroll;

/// <summary>
/// A list item's effect that follows where the item stands in its scroll view. It sets itself up once, when first
/// enabled, and removes itself when the item lies in no scroll view.
/// </summary>
public abstract class ScrollItemEffect : Actor
{
    public ScrollRect? scrollRect;
    public Transform? trans;
    public bool isInited;

    /// <summary>Whether an assigned scroll view is kept; otherwise the nearest one among the item and its parents is taken.</summary>
    protected virtual bool KeepsAssignedScrollRect => true;

    public void Init()
    {
        if (isInited)
            return;
        isInited = true;
        scrollRect = KeepsAssignedScrollRect && scrollRect is not null ? scrollRect : GetComponentInParent<ScrollRect>();
        if (scrollRect is null)
        {
            SceneObject.Destroy(this);
            return;
        }
        trans = Transform;
        OnInit(scrollRect);
    }

    /// <summary>The effect's own set-up, once the scroll view is known.</summary>
    protected virtual void OnInit(ScrollRect scroll)
    {
    }

    protected override void OnEnable() => Init();

    /// <summary>1 at <paramref name="centre"/>, falling linearly to 0 at <paramref name="distanceToEnd"/> and beyond, by the x and y of world positions.</summary>
    protected static float Closeness(Transform item, Transform centre, float distanceToEnd) =>
        Math.Clamp(1f - (Vector2.Distance(Flat(item.Position), Flat(centre.Position)) / distanceToEnd), 0f, 1f);

    protected static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
