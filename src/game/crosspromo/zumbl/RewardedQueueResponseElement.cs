namespace Arbolith.CrossPromo;

/// <summary>One entry of a queue response: a rewarded creative and its files.</summary>
public sealed class RewardedQueueResponseElement : QueueResponseElement
{
    public RewardedAssetCollection? assets;
}
