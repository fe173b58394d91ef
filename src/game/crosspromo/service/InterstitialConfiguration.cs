namespace Arbolith.CrossPromo;

/// <summary>The interstitial unit's settings.</summary>
public sealed class InterstitialConfiguration : AdUnitConfiguration
{
}
