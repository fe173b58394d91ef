namespace Ropeburn.StandIns.CrossPromo;

/// <summary>The three native web views the stand-in draws.</summary>
public enum CreativeKind
{
    Banner,
    Interstitial,
    Rewarded,
}
