namespace Arbolith.Initialization;

/// <summary>Class names per configurable service kind, as the configuration file lists them; start-up reads the tree itself.</summary>
[Serializable]
public class ServicesConfig
{
    public string assetsServiceType = string.Empty;
    public string advertsServiceType = string.Empty;
    public string audioServiceType = string.Empty;
    public string dataServiceType = string.Empty;
    public string localizationServiceType = string.Empty;
    public string loggerConfiguratorServiceType = string.Empty;
    public string pluginsServiceType = string.Empty;
    public string stateServiceType = string.Empty;
    public string storeServiceType = string.Empty;
    public string dateTimeServiceType = string.Empty;
}
