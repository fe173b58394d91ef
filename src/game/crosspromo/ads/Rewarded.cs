using Arbolith.FilteredLogger;

namespace Arbolith.CrossPromo;

/// <summary>
/// A rewarded house ad in the native rewarded view. When the view closes, <see cref="GrantReward"/> says whether the
/// user earned the reward, and <see cref="HiddenWithResult"/> comes before <see cref="IAd.Hidden"/>.
/// </summary>
public sealed class Rewarded : WebViewAd
{
    public Rewarded(string identifier, string localHostAssetUrl, string localContentAssetUrl, DisplayedAdInfo info)
        : base(identifier, localHostAssetUrl, localContentAssetUrl, info)
    {
    }

    public event Action<bool>? HiddenWithResult;

    public bool GrantReward { get; private set; }

    protected override AdUnit Unit => AdUnit.Rewarded;

    /// <summary>Fire-and-forget: a failure inside never reaches the caller.</summary>
    public override void Show() => Detached.Run(ShowAsync, "a rewarded show");

    public void HideWithResult(bool grantReward)
    {
        GrantReward = grantReward;
        isDestroyed = true;
        HiddenWithResult?.Invoke(grantReward);
        RaiseHidden();
    }

    public override void Hide() => HideWithResult(false);

    public override void Destroy() => isDestroyed = true;

    private Task ShowAsync()
    {
        if (!CanBeUsed())
            return Task.CompletedTask;
        var document = DisplayDocument();
        Log.Info("[CP] Show rewarded with id " + identifier + ".\nHost asset " + localHostAssetUrl + "\nContents:" + document);
        try
        {
            WebViewCalls.ShowRewarded(identifier, localHostAssetUrl, document, new RewardedAndroidListner());
        }
        catch (Exception e)
        {
            ReportNativeFailure(e, "rewarded ad");
        }
        return Task.CompletedTask;
    }
}
