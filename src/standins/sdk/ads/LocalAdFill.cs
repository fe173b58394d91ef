namespace Ropeburn.StandIns.Sdk.Ads;

/// <summary>How the local network answers loads and shows: with an ad, with no ad to give, or with an error.</summary>
public enum LocalAdFill
{
    Fill,
    NoFill,
    Fail,
}
