using System.Numerics;
using Ropeburn.Platform.Rendering;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Vehicles;

/// <summary>A card's button with the settings of picking a part up by dragging; it behaves as a plain button.</summary>
public class PartItemButton : Button
{
    public float pickDistance = 0.1f;
    public Vector3 pickScale = new(0.8f, 0.8f, 0.8f);
    public Camera? mainCamera;
    public Vector2 startViewPort;
    public bool isActive;

    public event Action? onDragged;

    internal void RaiseDragged() => onDragged?.Invoke();
}
