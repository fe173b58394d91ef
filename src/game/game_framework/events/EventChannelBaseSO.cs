namespace Ropeburn.GameFramework.Events;

/// <summary>The base of the channels that carry a notification between objects that do not know each other; holds a note for whoever sets it up.</summary>
public class EventChannelBaseSO
{
    public string description = string.Empty;
}
