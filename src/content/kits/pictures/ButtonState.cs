namespace Ropeburn.Content.Kits.Pictures;

/// <summary>How a button looks now: at rest, under the pointer, or held down.</summary>
public enum ButtonState
{
    Normal,
    Hover,
    Pressed,
}
