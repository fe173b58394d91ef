namespace Arbolith.Assets;

/// <summary>The assets node under its second class name.</summary>
public class AssetsConfig : AssetsConfigNode
{
}
