namespace Ropeburn.StandIns.Sdk.Attribution;

/// <summary>How the local attribution service answers a start.</summary>
public enum AttributionAnswer
{
    Organic,
    Fail,
    None,
}
