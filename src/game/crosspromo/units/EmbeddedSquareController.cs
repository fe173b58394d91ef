namespace Arbolith.CrossPromo;

/// <summary>Hands out embedded squares: a creative needs its video on the device, not a host page. Squares are not kept.</summary>
public sealed class EmbeddedSquareController : AdUnitControllerBase
{
    public override AdUnit SupportedAdUnit => AdUnit.EmbeddedSquare;

    public override IAd? GetAdForPlacement(string placement)
    {
        if (!IsAvailable || FindQueue(placement) is not { } queue || queue.GetNextReadyQueueElement(false, true) is not { } data)
            return null;
        return new EmbeddedSquare(data.localContentAssetUrl, true, AdInfo.For(placement, data));
    }
}
