namespace Arbolith.CrossPromo;

/// <summary>One entry of a queue response: a banner creative and its files.</summary>
public sealed class BannerQueueResponseElement : QueueResponseElement
{
    public BannerAssetCollection? assets;
}
