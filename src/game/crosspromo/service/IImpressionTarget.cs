namespace Arbolith.CrossPromo;

/// <summary>Records an impression somewhere; the service tries targets from the highest priority until one answers true.</summary>
public interface IImpressionTarget
{
    int Priority { get; }

    void Initialize();

    void Deinitialize();

    Task<bool> ExecuteImpression(AdUnit adUnit, DisplayedAdInfo info);
}
