namespace Ropeburn.Content.Kits.Pictures;

/// <summary>The drawn icons of the interface.</summary>
public enum Icon
{
    Coin,
    Video,
    Lock,
    Star,
    Wrench,
    SprayCan,
    Fuel,
    Gear,
    Speaker,
    SpeakerOff,
    Flag,
    Hand,
}
