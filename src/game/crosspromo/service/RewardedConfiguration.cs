namespace Arbolith.CrossPromo;

/// <summary>The rewarded unit's settings.</summary>
public sealed class RewardedConfiguration : AdUnitConfiguration
{
}
