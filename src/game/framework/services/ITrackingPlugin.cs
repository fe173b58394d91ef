namespace Arbolith.Services;

/// <summary>The plugins service's event tracking.</summary>
public interface ITrackingPlugin
{
    void LogEvent(string eventName);
}
