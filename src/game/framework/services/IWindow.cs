namespace Arbolith.Services;

/// <summary>A window of the UI service, shown and hidden with or without its transition.</summary>
public interface IWindow
{
    bool IsVisible { get; }

    void Show(Action? successCallback, Action? failCallback);

    void ShowWithoutTransition(Action? successCallback, Action? failCallback);

    void Hide(Action? successCallback, Action? failCallback);

    void HideWithoutTransition(Action? successCallback, Action? failCallback);

    void ShowWithoutTransition();

    void HideWithoutTransition();
}
