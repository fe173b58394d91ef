using Arbolith.FilteredLogger;

namespace Arbolith.CrossPromo;

/// <summary>
/// A house banner in the native banner view. The SDK's rotation shows, hides and shows it again; <see cref="Destroy"/>
/// unloads it. Showing a destroyed banner raises the misuse error to the caller.
/// </summary>
public sealed class Banner : WebViewAd
{
    public Banner(string identifier, string localHostAssetUrl, string localContentAssetUrl, DisplayedAdInfo info)
        : base(identifier, localHostAssetUrl, localContentAssetUrl, info)
    {
    }

    protected override AdUnit Unit => AdUnit.Banner;

    public override void Show()
    {
        if (!CanBeUsed())
            return;
        var document = DisplayDocument();
        Log.Info("[CP] Show banner with id " + identifier + ".\nHost asset " + localHostAssetUrl + "\nContents:" + document);
        try
        {
            CorShowBannerWithData(identifier, localHostAssetUrl, document);
        }
        catch (Exception e)
        {
            ReportNativeFailure(e, "banner");
        }
    }

    public override void Hide()
    {
        Log.Info("[CP] Hide banner");
        CorHideBanner();
        RaiseHidden();
    }

    public override void Destroy()
    {
        isDestroyed = true;
        CorUnloadBanner();
    }

    public void OnBannerExecuted(bool success) => OnAdExecuted(success);

    /// <summary>Marks the banner gone without unloading it: another banner has taken the native view.</summary>
    public void DestroyInternal() => isDestroyed = true;

    public static void CorShowBannerWithData(string bannerId, string htmlContentPath, string displayContent) =>
        WebViewCalls.ShowBanner(bannerId, htmlContentPath, displayContent);

    public static void CorHideBanner() => WebViewCalls.HideBanner();

    public static void CorUnloadBanner() => WebViewCalls.UnloadBanner();
}
