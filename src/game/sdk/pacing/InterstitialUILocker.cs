using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Sdk.Pacing;

/// <summary>
/// Blocks touches on its canvas while an interstitial has been decided but not yet requested, so a tap in that short
/// pause cannot start something the ad would then cover.
/// </summary>
public sealed class InterstitialUILocker : Actor
{
    public CanvasGroup? canvasGroup;

    protected override void OnUpdate()
    {
        if (canvasGroup is not null)
            canvasGroup.BlocksRaycasts = AdsConfig.Instance?.InterstitialWillShow ?? false;
    }
}
