namespace Arbolith.Services;

/// <summary>The plugins service's system events.</summary>
public interface ISystemPlugin
{
    event Action? DisableAllTouches;

    event Action? EnableAllTouches;
}
