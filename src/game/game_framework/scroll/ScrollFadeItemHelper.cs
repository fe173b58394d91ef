using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.GameFramework.Scroll;

/// <summary>Fades a list item by its distance from the scroll view's centre: <see cref="endValue"/> at the centre, <see cref="startValue"/> from <see cref="distanceToEndValue"/> on.</summary>
public sealed class ScrollFadeItemHelper : ScrollItemEffect
{
    public float startValue;
    public float endValue = 1f;
    public float distanceToEndValue = 1f;
    public CanvasGroup? canvasGroup;
    public Transform? scrollParent;

    protected override void OnInit(ScrollRect scroll)
    {
        scrollParent = scroll.Transform;
        canvasGroup = GetComponent<CanvasGroup>() ?? SceneObject.AddComponent(new CanvasGroup { BlocksRaycasts = false });
    }

    protected override void OnUpdate()
    {
        if (canvasGroup is null || trans is null || scrollParent is null)
            return;
        canvasGroup.Alpha = MathX.LerpUnclamped(startValue, endValue, Closeness(trans, scrollParent, distanceToEndValue));
    }
}
