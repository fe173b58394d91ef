namespace Arbolith.Assets;

/// <summary>The assets service's older interface name.</summary>
public interface AssetsModule : IAssetsService
{
}
