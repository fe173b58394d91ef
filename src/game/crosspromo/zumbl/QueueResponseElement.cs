namespace Arbolith.CrossPromo;

/// <summary>What every creative of a queue response carries besides its files.</summary>
public abstract class QueueResponseElement
{
    public string appId = string.Empty;
    public string appName = string.Empty;
    public string clickUrl = string.Empty;
    public string impressionUrl = string.Empty;
    public string mediaType = string.Empty;
}
