namespace Arbolith.Assets;

/// <summary>The base URL of an assets server.</summary>
[Serializable]
public class AssetsServerConfig
{
    public string url = string.Empty;
}
