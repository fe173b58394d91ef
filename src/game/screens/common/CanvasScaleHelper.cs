using System.Collections;
using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Screens;

/// <summary>Puts fixed rectangle values on its rectangle once the first frame has ended, over whatever the layout did.</summary>
public class CanvasScaleHelper : Actor
{
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta;
    public Vector2 anchorMin;
    public Vector2 anchorMax = Vector2.One;

    private RectTransform? rect;

    protected override void OnStart() => StartRoutine(ApplyAfterFirstFrame());

    private IEnumerator ApplyAfterFirstFrame()
    {
        yield return WaitEndOfFrame.Instance;
        rect ??= Transform as RectTransform;
        if (rect is null)
            yield break;
        rect.AnchoredPosition = anchoredPosition;
        rect.SizeDelta = sizeDelta;
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
    }
}
