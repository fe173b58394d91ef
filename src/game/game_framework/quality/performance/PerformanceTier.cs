namespace Performance;

/// <summary>A named device tier, filled from the quality level names by the editor operation of the configuration.</summary>
public sealed class PerformanceTier(string id)
{
    public string id = id;
}
