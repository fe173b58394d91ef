using System.Numerics;

namespace Ropeburn.Platform.Ui;

/// <summary>
/// One pointer as the canvas sees it, handed to every pointer handler: where it is (window pixels,
/// bottom-left origin), how far it moved this frame, where it went down, and which objects it is over,
/// pressing and dragging. A handler may mark it <see cref="Used"/>.
/// </summary>
public sealed class PointerEventData
{
    public PointerEventData(int pointerId)
    {
        PointerId = pointerId;
    }

    /// <summary>0 for the mouse, the finger's id for a touch.</summary>
    public int PointerId { get; }

    public Vector2 Position { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel movement of this frame in canvas units, y up.</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>The topmost graphic under the pointer and its object.</summary>
    public Graphic? CurrentGraphic { get; internal set; }
    public SceneObject? CurrentObject => CurrentGraphic?.SceneObject;

    public SceneObject? PointerEnter { get; internal set; }
    public SceneObject? PointerPress { get; internal set; }
    public SceneObject? RawPointerPress { get; internal set; }
    public SceneObject? PointerDrag { get; internal set; }

    public bool IsPressed { get; internal set; }
    public bool Dragging { get; internal set; }
    public bool EligibleForClick { get; internal set; }
    public int ClickCount { get; internal set; }
    internal double ClickTime { get; set; }

    public bool Used { get; private set; }

    public void Use() => Used = true;

    internal void Reset() => Used = false;

    internal readonly List<SceneObject> Hovered = new();
}
