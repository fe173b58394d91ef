using Arbolith.FilteredLogger;

namespace Arbolith.CrossPromo;

/// <summary>A full-screen house ad in the native interstitial view; gone once the native layer reports it hidden.</summary>
public sealed class Interstitial : WebViewAd
{
    public Interstitial(string identifier, string localHostAssetUrl, string localContentAssetUrl, DisplayedAdInfo info)
        : base(identifier, localHostAssetUrl, localContentAssetUrl, info)
    {
    }

    protected override AdUnit Unit => AdUnit.Interstitial;

    /// <summary>Fire-and-forget: a failure inside never reaches the caller.</summary>
    public override void Show() => Detached.Run(ShowAsync, "an interstitial show");

    public override void Hide()
    {
        RaiseHidden();
        isDestroyed = true;
    }

    public override void Destroy() => isDestroyed = true;

    /// <summary>The native layer reported the view closed.</summary>
    internal void OnHiddenReported()
    {
        RaiseHidden();
        isDestroyed = true;
    }

    private Task ShowAsync()
    {
        if (!CanBeUsed())
            return Task.CompletedTask;
        var document = DisplayDocument();
        Log.Info("[CP] Show interstitial with id " + identifier + ".\nHost asset " + localHostAssetUrl + "\nContents:" + document);
        try
        {
            WebViewCalls.ShowInterstitial(identifier, localHostAssetUrl, document);
        }
        catch (Exception e)
        {
            ReportNativeFailure(e, "interstitial");
        }
        return Task.CompletedTask;
    }
}
