namespace Ropeburn.Content.Kits.Pictures;

/// <summary>Mouths of the portrait kit.</summary>
public enum PortraitMouth
{
    Grin,
    Smirk,
    Open,
    Moustache,
}
