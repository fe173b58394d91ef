using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Screens;

/// <summary>Takes the pointer-down of a native ad's picture, so it reaches nothing behind it; it does nothing else.</summary>
public class NativeAdClickHandler : Actor, IPointerDownHandler
{
    public void OnPointerDown(PointerEventData data)
    {
    }
}
