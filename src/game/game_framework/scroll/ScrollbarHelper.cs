using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.GameFramework.Scroll;

/// <summary>Passes a scrollbar's drags to the list's <see cref="ScrollRectHelper"/>, so that dragging the bar snaps the list too.</summary>
public sealed class ScrollbarHelper : Actor, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public Action? EndDragEvent;
    public ScrollRectHelper? srh;
    private Scrollbar? _scrollbar;

    public Scrollbar? scrollbar => _scrollbar ??= GetComponent<Scrollbar>();

    public void Init(ScrollRectHelper helper) => srh = helper;

    public void OnBeginDrag(PointerEventData data) => srh?.OnBeginDrag(data);

    public void OnDrag(PointerEventData data) => srh?.OnDrag(data);

    public void OnEndDrag(PointerEventData data) => srh?.OnEndDrag(data);
}
