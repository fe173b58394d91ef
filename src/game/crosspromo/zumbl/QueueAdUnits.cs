namespace Arbolith.CrossPromo;

/// <summary>The four creative lists of a queue response; a list the server left out stays null.</summary>
public sealed class QueueAdUnits
{
    public BannerQueueResponseElement?[]? banners;
    public InterstitialQueueResponseElement?[]? interstitials;
    public RewardedQueueResponseElement?[]? rewarded;
    public EmbeddedSquareQueueResponseElement?[]? embeddedSquares;
}
