/*
 * Relays native interstitial reports to the controller by ad id, between Initialize and
 * Deinitialize; outside that span they are only logged.
 */
using Arbolith.FilteredLogger;
using Ropeburn.Platform;

namespace Arbolith.CrossPromo;

/// <summary>The named receiver of the native interstitial view's messages; it logs each one and forwards it to the controller.</summary>
public sealed class InterstitialCommunication : Component
{
    public InterstitialController? controller;

    public void Initialize(InterstitialController interstitials) => controller = interstitials;

    public void Deinitialize() => controller = null;

    public void OnAdShown(string id)
    {
        Log.InfoFormat("[CP] Managed - OnAdShown `{0}`", id);
        controller?.OnAdExecuted(id, true);
    }

    public void OnAdFailedToShow(string id)
    {
        Log.InfoFormat("[CP] Managed - OnAdFailedToShow `{0}`", id);
        // A failed show takes the same route as a successful one, with false as the result.
        controller?.OnAdExecuted(id, false);
    }

    public void OnAdClicked(string id)
    {
        Log.InfoFormat("[CP] Managed - OnAdClicked `{0}`", id);
        controller?.OnAdClicked(id);
    }

    public void OnAdHidden(string id)
    {
        Log.InfoFormat("[CP] Managed - OnAdHidden `{0}`", id);
        // Closing has its own route, apart from the show result.
        controller?.OnAdHidden(id);
    }
}
