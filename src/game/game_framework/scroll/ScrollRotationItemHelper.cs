using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.GameFramework.Scroll;

/// <summary>Turns a list item by how far it has travelled from one marker towards another: <see cref="startValue"/> at the first, <see cref="endValue"/> at the second (Euler degrees).</summary>
public sealed class ScrollRotationItemHelper : Actor
{
    public Transform? starPosition;
    public Transform? endPosition;
    public Vector3 startValue;
    public Vector3 endValue;
    public Transform? trans;
    public ScrollRect? scrollRect;
    public bool isInited;

    public void Init()
    {
        if (isInited)
            return;
        isInited = true;
        scrollRect = GetComponentInParent<ScrollRect>();
        if (scrollRect is null)
        {
            SceneObject.Destroy(this);
            return;
        }
        trans = Transform;
    }

    protected override void OnEnable() => Init();

    protected override void OnUpdate()
    {
        if (trans is null || starPosition is null || endPosition is null)
            return;
        var from = ScrollFadeItemHelper.Flat(starPosition.Position);
        var span = Vector2.Distance(from, ScrollFadeItemHelper.Flat(endPosition.Position));
        var t = span > 0f ? Math.Clamp(Vector2.Distance(from, ScrollFadeItemHelper.Flat(trans.Position)) / span, 0f, 1f) : 0f;
        trans.LocalEulerAngles = Vector3.Lerp(startValue, endValue, t);
    }
}
