using Arbolith.FilteredLogger;

namespace Arbolith.CrossPromo;

/// <summary>
/// The common part of the web-view house ads: one creative whose host page and content file are on the device,
/// its one impression, its clicks and the misuse check. The native layer's reports reach it through its unit
/// controller, on the main thread.
/// </summary>
public abstract class WebViewAd : IAd
{
    public const string DisposedMessage = "This ad is disposed and should no longer be used. Request new ad through the service.";

    protected bool isDestroyed;
    protected bool impressionTracked;
    protected readonly string identifier;
    protected readonly string localHostAssetUrl;
    protected readonly string localContentAssetUrl;
    protected readonly DisplayedAdInfo currentlyDisplayedAdInfo;

    protected WebViewAd(string identifier, string localHostAssetUrl, string localContentAssetUrl, DisplayedAdInfo info)
    {
        this.identifier = identifier;
        this.localHostAssetUrl = localHostAssetUrl;
        this.localContentAssetUrl = localContentAssetUrl;
        currentlyDisplayedAdInfo = info;
    }

    public event Action? Shown;

    public event Action? Hidden;

    public event Action? ShowFailed;

    public event Action? Clicked;

    /// <summary>The id the controller made and the native layer reports with.</summary>
    public string Identifier => identifier;

    public bool IsDestroyed => isDestroyed;

    public DisplayedAdInfo Info => currentlyDisplayedAdInfo;

    protected abstract AdUnit Unit { get; }

    public abstract void Show();

    public abstract void Hide();

    public abstract void Destroy();

    /// <summary>Runs the click targets, then raises <see cref="Clicked"/>; never throws.</summary>
    public void Click() => Detached.Run(ClickAsync, "a house-ad click");

    public void Impress()
    {
        if (impressionTracked)
            return;
        impressionTracked = true;
        if (Core.GetService<CrossPromoService>() is { } service)
            service.ExecuteImpression(Unit, currentlyDisplayedAdInfo);
    }

    /// <summary>The native show report: a success counts the impression first.</summary>
    public void OnAdExecuted(bool success)
    {
        if (success)
        {
            Impress();
            RaiseShown();
        }
        else
        {
            RaiseShowFailed();
        }
    }

    public bool CanBeUsed()
    {
        if (!isDestroyed)
            return true;
        Exceptions.Throw(new InvalidOperationException(DisposedMessage));
        return false;
    }

    /// <summary>The document the native view fills the host page from.</summary>
    protected string DisplayDocument() => Json.Json.SerializeToString(new Dictionary<string, string> { ["$asset_path_0$"] = localContentAssetUrl });

    protected void RaiseShown() => Shown?.Invoke();

    protected void RaiseHidden() => Hidden?.Invoke();

    protected void RaiseShowFailed() => ShowFailed?.Invoke();

    /// <summary>A native show that throws must still end in an event, or its caller would wait for ever.</summary>
    protected void ReportNativeFailure(Exception e, string kind)
    {
        Log.ErrorFormat("[CP] Could not show {0} with id {1}.\n{2}", kind, identifier, e);
        RaiseShowFailed();
    }

    private async Task ClickAsync()
    {
        try
        {
            var service = Core.GetService<CrossPromoService>() ?? throw new InvalidOperationException("The cross-promotion service is not available");
            await service.ExecuteClickAsync(Unit, currentlyDisplayedAdInfo);
            Clicked?.Invoke();
        }
        catch (Exception e)
        {
            Log.ErrorFormat("[CP] Exception during click.\n{0}", e);
        }
    }
}
