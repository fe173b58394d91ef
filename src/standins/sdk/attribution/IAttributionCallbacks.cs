namespace Ropeburn.StandIns.Sdk.Attribution;

/// <summary>What the attribution service calls back with; each call arrives on the main thread on a later frame.</summary>
public interface IAttributionCallbacks
{
    void onConversionDataSuccess(string data);

    void onConversionDataFail(string error);

    void onAppOpenAttribution(string data);

    void onAppOpenAttributionFailure(string error);

    void onInviteLinkGenerated(string link);

    void onInviteLinkGeneratedFailure(string error);

    void onOpenStoreLinkGenerated(string link);
}
