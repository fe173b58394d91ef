namespace Arbolith.CrossPromo;

/// <summary>The server's answer to a queue request: one list of creatives per unit.</summary>
public sealed class QueueResponse
{
    public string appId = string.Empty;
    public QueueAdUnits? queueAdUnits;
}
