namespace Arbolith.CrossPromo;

/// <summary>One ad unit's queues and ads: fed by the waterfall source, asked by the service.</summary>
public interface IAdUnitController
{
    bool IsAvailable { get; }

    void Initialize();

    void Deinitialize();

    /// <summary>A new ad for the placement, or null when none is ready.</summary>
    IAd? GetAdForPlacement(string placement);

    void SetWaterfallsData(List<WaterfallEntry> entries);

    bool IsAdAvailableForPlacement(string placement);

    void AdvanceQueue(string placement);
}
