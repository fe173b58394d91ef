using Ropeburn.Platform;

namespace Arbolith.CrossPromo;

/// <summary>The last resort for a tap: opens the click-tracking address itself, when it is a web or store address.</summary>
public sealed class DefaultClickTarget : IClickTarget
{
    public int Priority => -1000;

    public void Initialize()
    {
    }

    public void Deinitialize()
    {
    }

    public Task<bool> ExecuteClick(AdUnit adUnit, DisplayedAdInfo info)
    {
        if (string.IsNullOrEmpty(info.clickTrackingUrl) || !SafeAddress.CanOpen(info.clickTrackingUrl))
            return Task.FromResult(false);
        App.OpenUrl(info.clickTrackingUrl);
        return Task.FromResult(true);
    }
}
