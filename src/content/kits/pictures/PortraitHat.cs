namespace Ropeburn.Content.Kits.Pictures;

/// <summary>Hats of the portrait kit.</summary>
public enum PortraitHat
{
    None,
    Cap,
    Cowboy,
    Beanie,
    Helmet,
}
