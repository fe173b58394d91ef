namespace Ropeburn.Platform.Audio;

/// <summary>Where a mixer voice stands.</summary>
internal enum VoiceMode
{
    Free,
    Playing,

    /// <summary>Reached the end of a clip that does not loop; silent, but still owned by its source.</summary>
    Finished,

    /// <summary>Cut off (stopped, restarted, or left out): fading to silence before it frees its slot.</summary>
    Tail,
}
