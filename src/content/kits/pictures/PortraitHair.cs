namespace Ropeburn.Content.Kits.Pictures;

/// <summary>Hair styles of the portrait kit.</summary>
public enum PortraitHair
{
    Bald,
    Short,
    Spiky,
    Long,
    Bun,
    Mohawk,
}
