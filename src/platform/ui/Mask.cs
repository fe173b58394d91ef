namespace Ropeburn.Platform.Ui;

/// <summary>
/// Cuts everything below it to the rectangle of its object. The clip is the rectangle's window box, so a
/// rounded panel clips its children square at the corners; its own graphic shows unless
/// <see cref="ShowMaskGraphic"/> is off.
/// </summary>
public sealed class Mask : Actor
{
    public bool ShowMaskGraphic { get; set; } = true;
}
