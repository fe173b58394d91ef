namespace Arbolith.CrossPromo;

/// <summary>Handles a tap on a house ad; the service tries targets from the highest priority until one answers true.</summary>
public interface IClickTarget
{
    int Priority { get; }

    void Initialize();

    void Deinitialize();

    Task<bool> ExecuteClick(AdUnit adUnit, DisplayedAdInfo info);
}
