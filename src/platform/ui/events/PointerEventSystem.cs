using System.Numerics;

namespace Ropeburn.Platform.Ui;

/// <summary>
/// The pointer-event system as a scene component, for code that wants the system to be something in the scene: it
/// answers from <see cref="EventSystem"/>, which the frame loop runs with or without one, and carries its settings.
/// The mouse, touches and keys reach the system from <see cref="Input"/>, so no input module sits beside it.
/// </summary>
public sealed class PointerEventSystem : Component
{
    /// <summary>Whether pointer events are sent at all; off, presses and hovers reach nothing.</summary>
    public bool Enabled
    {
        get => EventSystem.Enabled;
        set => EventSystem.Enabled = value;
    }

    /// <summary>How far a press moves before it becomes a drag, in window pixels at 96 dpi.</summary>
    public float DragThreshold
    {
        get => EventSystem.DragThreshold;
        set => EventSystem.DragThreshold = value;
    }

    /// <summary>Whether the pointer (-1 for any, 0 for the mouse, else a finger) is over a graphic that takes hits.</summary>
    public bool IsPointerOverUi(int pointerId = -1) => EventSystem.IsPointerOverUi(pointerId);

    /// <summary>The topmost graphic at a window point, or null.</summary>
    public Graphic? Raycast(Vector2 screenPoint) => EventSystem.Raycast(screenPoint);
}
