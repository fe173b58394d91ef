namespace Ropeburn.Content.Kits.Pictures;

/// <summary>Eyes of the portrait kit.</summary>
public enum PortraitEyes
{
    Round,
    Sleepy,
    Angry,
}
