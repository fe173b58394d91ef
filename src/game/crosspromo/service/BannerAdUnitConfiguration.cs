namespace Arbolith.CrossPromo;

/// <summary>The banner unit's settings.</summary>
public sealed class BannerAdUnitConfiguration : AdUnitConfiguration
{
}
