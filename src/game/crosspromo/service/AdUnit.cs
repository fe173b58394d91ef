namespace Arbolith.CrossPromo;

/// <summary>The kinds of house ad: a square inside the game's own screen, and the three web-view formats.</summary>
public enum AdUnit
{
    EmbeddedSquare = 0,
    Banner = 1,
    Interstitial = 2,
    Rewarded = 3,
}
