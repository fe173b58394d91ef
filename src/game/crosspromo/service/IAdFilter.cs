namespace Arbolith.CrossPromo;

/// <summary>Decides whether a creative may be shown at all (for example not when its app is already installed).</summary>
public interface IAdFilter
{
    void Initialize();

    void Deinitialize();

    bool CanShowAd(AdFilterArgs args);
}
