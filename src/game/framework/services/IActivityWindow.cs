namespace Arbolith.Services;

/// <summary>The window shown while an activity runs; tells when someone else cancels its show.</summary>
public interface IActivityWindow : IWindow
{
    event Action? ShowCancelled;
}
