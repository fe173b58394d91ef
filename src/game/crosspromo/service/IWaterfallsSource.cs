namespace Arbolith.CrossPromo;

/// <summary>Where the creatives come from: a source pushes one waterfall per unit into the unit controllers.</summary>
public interface IWaterfallsSource
{
    void Initialize(Func<AdUnit, IAdUnitController?> getAdController);

    void Deinitialize();

    Task<IAdSignature> GetSkAdNetworkSignatureAsync(string promotedAppId, AdUnit adUnit, ushort fidelityType);
}
