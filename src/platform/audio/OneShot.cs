namespace Ropeburn.Platform.Audio;

/// <summary>A clip fired through a source without taking it over; it plays to its end beside the source's own clip.</summary>
internal struct OneShot
{
    internal AudioClip Clip;
    internal float VolumeScale;
    internal float Time;
    internal int Id;
}
