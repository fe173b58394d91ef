namespace Arbolith.CrossPromo;

/// <summary>One entry of a queue response: an interstitial creative and its files.</summary>
public sealed class InterstitialQueueResponseElement : QueueResponseElement
{
    public InterstitialAssetCollection? assets;
}
