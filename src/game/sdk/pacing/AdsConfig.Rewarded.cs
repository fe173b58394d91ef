using Ropeburn.GameFramework;
using Ropeburn.Screens;

namespace Ropeburn.Sdk.Pacing;

/// <summary>The rewarded side of the policy: one placement per kind of video, and the toast when none can be played.</summary>
public sealed partial class AdsConfig
{
    /// <summary>The info toast that tells the player no video is available; the windows manager's own when left empty.</summary>
    public WindowConfig? infoMessage;

    /// <summary>The rewarded placements; the first entry of a kind serves it.</summary>
    public List<VideoAdConfig> videoAdsConfigs = [];

    /// <summary>The toast's text (a translation key) and its time on screen in seconds.</summary>
    public string videoNotAvailableMessage = string.Empty;
    public float videoNotAvailableMessageDuration = 2f;

    public string VideoNotAvailableMessage => videoNotAvailableMessage;

    public float VideoNotAvailableMessageDuration => videoNotAvailableMessageDuration;

    /// <summary>
    /// Plays a rewarded video of the kind. The caller learns the outcome only through the callbacks: displayed, then
    /// success when it was watched to the end, or failed. A kind without a placement does nothing and calls nothing.
    /// </summary>
    public void ShowVideoAd(VideoAdEnum kind, Action? onDisplayed, Action? onSuccess, Action? onFailed)
    {
        if (Find(kind) is { } entry)
            entry.Show(onDisplayed, onSuccess, onFailed);
    }

    /// <summary>Whether a video of the kind can be played now; false for a kind without a placement.</summary>
    public bool IsAvailable(VideoAdEnum kind) => Find(kind)?.IsAvailable ?? false;

    /// <summary>Tells the player that no video can be played now.</summary>
    internal void ShowVideoNotAvailable()
    {
        InfoMessage.message = videoNotAvailableMessage;
        InfoMessage.duration = videoNotAvailableMessageDuration;
        (infoMessage ?? WindowsManager.Generic.infoMessage)?.Show();
    }

    private VideoAdConfig? Find(VideoAdEnum kind)
    {
        foreach (var entry in videoAdsConfigs)
        {
            if (entry.Type == kind)
            {
                entry.owner = this;
                return entry;
            }
        }
        return null;
    }
}
