namespace Arbolith.CrossPromo;

/// <summary>One entry of a queue response: an embedded-square creative and its files.</summary>
public sealed class EmbeddedSquareQueueResponseElement : QueueResponseElement
{
    public EmbeddedSquareAssetCollection? assets;
}
