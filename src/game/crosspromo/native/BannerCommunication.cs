/*
 * Passes native banner reports on to the controller by ad id, with shown and failed sharing
 * OnAdExecuted and differing in its flag. Initialize must supply the controller first; without
 * one, a message is logged and goes no further.
 */
using Arbolith.FilteredLogger;
using Ropeburn.Platform;

namespace Arbolith.CrossPromo;

/// <summary>The named receiver of the native banner view's messages; it logs each one and forwards it to the banner controller.</summary>
public sealed class BannerCommunication : Component
{
    public BannerController? controller;

    public void Initialize(BannerController banners) => controller = banners;

    /// <summary>
    /// Cuts forwarding only; the controller itself is left untouched.
    /// </summary>
    public void Deinitialize() => controller = null;

    public void OnBannerShown(string id)
    {
        Log.InfoFormat("[CP] Managed - OnBannerShown `{0}`", id);
        controller?.OnAdExecuted(id, true);
    }

    public void OnBannerFailedToShow(string id)
    {
        Log.InfoFormat("[CP] Managed - OnBannerFailedToShow `{0}`", id);
        controller?.OnAdExecuted(id, false);
    }

    public void OnBannerClicked(string id)
    {
        Log.InfoFormat("[CP] Managed - OnBannerClicked `{0}`", id);
        controller?.OnAdClicked(id);
    }

    public void OnBannerOverriden(string id)
    {
        Log.InfoFormat("[CP] Managed - OnBannerOverriden `{0}`", id);
        // Forwarded separately from an unload, so the controller can tell a replaced banner from
        // an unloaded one.
        controller?.OnAdOverriden(id);
    }

    public void OnBannerUnloaded(string id)
    {
        Log.InfoFormat("[CP] Managed - OnBannerUnloaded `{0}`", id);
        controller?.OnBannerUnloaded(id);
    }
}
